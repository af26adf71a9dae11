/*
 * Shows a popup over the game for one product and turns the player's choice into a
 * PurchaseOutcome. Show adds the view to the overlay, OnCreate pauses the scene, and both buttons
 * and the popup's own cancel end in Finish. LocalBilling refuses other purchases until the answer
 * comes, so each way out must go through Finish.
 */
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Asks the player to confirm a purchase. The game stands still behind it, as behind a phone's own sheet.</summary>
public sealed class PurchaseSheet : View
{
    readonly Product _product;
    readonly Action<PurchaseOutcome> _answer;

    PurchaseSheet(Product product, Action<PurchaseOutcome> answer) => (_product, _answer) = (product, answer);

    internal static void Show(Product product, Action<PurchaseOutcome> answer) =>
        World.Current.Overlay.Canvas.Add(new PurchaseSheet(product, answer));

    /// <summary>
    /// A product without a "shop/ID" term is shown by its bare id.
    /// </summary>
    protected override Widget Build() =>
        Ui.Popup("billing/title", Cancel,
            Ui.Card(Ui.Row(
                Ui.Icon("shop", 120),
                Ui.Heading().Showing(Terms.Get($"shop/{_product.Id}") ?? _product.Id).Left().Growing(),
                Ui.Heading().Showing($"{_product.LocalizedPrice} {_product.IsoCurrencyCode}"))),
            Ui.Well(Ui.Lines(Ui.Text("billing/no_charge"), Ui.Caption("billing/stand_in").Wrapping())),
            Ui.Row(Ui.Button(Tone.Red, "billing/cancel", Cancel), Ui.Button(Tone.Green, "billing/buy", () => Finish(PurchaseOutcome.Paid))))
            .Set(frame => frame.Ribbon.Tone = Tone.Grey);

    protected override void OnCreate() => World.Current.Scene.Paused = true;

    void Cancel() => Finish(PurchaseOutcome.Failed(PurchaseFailureReason.UserCancelled));

    void Finish(PurchaseOutcome outcome)
    {
        Destroy();
        World.Current.Scene.Paused = false;
        // Last, so that whoever handles the outcome finds the sheet gone and the scene running.
        _answer(outcome);
    }
}
