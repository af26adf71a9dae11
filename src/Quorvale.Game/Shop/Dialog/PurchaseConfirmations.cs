/*
 * Asks the player to confirm a purchase and reports the answer through a callback. Open in each
 * subclass prepares the ware and calls Ask, which stores the callback, shows the price and opens
 * the popup. Buy and Close both end in Answer. Nothing is bought here: the spending is left to the
 * caller's callback.
 */
namespace Quorvale.Game.Shop;

/// <summary>Shows a ware once more and asks before gems are spent on it.</summary>
public abstract class PurchaseConfirmation : PopupBase
{
    readonly Label _titleText = Ui.Title();
    readonly GemPrice _costText = new(56);
    Action<bool>? _callback;

    protected abstract Widget Ware { get; }

    public void Buy() => Answer(true);

    /// <summary>
    /// Hides the base class's Close, so that closing the popup by its frame also tells the callback
    /// no.
    /// </summary>
    public new void Close() => Answer(false);

    /// <summary>
    /// Wraps a callback that only wants to hear a yes: a no, or a null callback, does nothing.
    /// </summary>
    protected static Action<bool> WhenConfirmed(Action? callback) => confirmed => (confirmed ? callback : null)?.Invoke();

    protected void Ask(string title, int cost, Action<bool>? callback)
    {
        (_titleText.Text, _callback) = (title, callback);
        _costText.Show(cost, " ?");
        Open();
    }

    protected override Widget Build() =>
        Ui.Popup(_titleText, Close,
            new Stall(Tone.Purple).Tall(420).With(new Spotlight(Ware, 1000)),
            Ui.Row(Ui.Heading("shop/buy_for"), _costText),
            Ui.Button(Tone.Green, "shop/buy", Buy));

    protected override void OnCloseDialog() => Close();

    void Answer(bool confirmed)
    {
        _callback?.Invoke(confirmed);
        // This has to be the base method, as the Close above would call Answer again without end.
        // The callback has already run by now, while the popup was still open.
        base.Close();
    }
}

public sealed class ConfirmationBoosterGachaPurchaseView : PurchaseConfirmation
{
    public enum Type { None = 0, BoosterGachaSmall = 10, BoosterGachaBig = 12 }

    readonly Image _picture = Ui.Picture("pictures/pack_small", 380);

    protected override Widget Ware => _picture;

    public void Open(Type type, string name, int cost, Action? callback)
    {
        // None matches neither test and leaves the picture as it last was, at first the small
        // pack.
        if (type == Type.BoosterGachaSmall) _picture.Show("pictures/pack_small");
        if (type == Type.BoosterGachaBig) _picture.Show("pictures/pack_big");
        Ask(name, cost, WhenConfirmed(callback));
    }
}

public sealed class ConfirmationInstagoldPurchaseView : PurchaseConfirmation
{
    readonly InstagoldTemplateView _instagoldTemplateView = new() { Zoom = 1.8f };

    protected override Widget Ware => _instagoldTemplateView.WithoutGround();

    public void Open(int cost, double gold, InstagoldDefinition instagoldDefinition, Action? callback)
    {
        // The template is filled before Ask, because Ask opens the popup.
        _instagoldTemplateView.Initialize(instagoldDefinition, gold);
        Ask(ScriptLocalization.shop.instant_gold, cost, WhenConfirmed(callback));
    }
}

public sealed class ConfirmationOfferPurchaseView : PurchaseConfirmation
{
    readonly Image _picture = Ui.Picture(null, 370);

    protected override Widget Ware => _picture;

    public void Open(int cost, string title, Action<bool>? callback, OfferTemplate template)
    {
        _picture.Show(template.Picture);
        // The callback goes in unwrapped, so this caller hears a no as well as a yes.
        Ask(title, cost, callback);
    }
}
