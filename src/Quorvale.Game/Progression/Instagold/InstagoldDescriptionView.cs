/*
 * Shows a popup that explains what an instant-gold item pays: four sizes of icon, then the payout
 * as a product of factors and a table of time spans. Build places the two labels, and OnEnable
 * writes their texts each time the popup is enabled.
 */
using static Quorvale.Game.Core.ScriptLocalization.shop;

namespace Quorvale.Game.Progression;

/// <summary>Explains how much gold an instant-gold item pays.</summary>
public sealed class InstagoldDescriptionView : PopupBase
{
    readonly Label _descriptionB = Ui.Paragraph();
    readonly Label _descriptionC = Ui.Paragraph();

    protected override Widget Build() =>
        Ui.Popup("shop/instant_gold", Close,
            Ui.Row(Enumerable.Range(0, 4).Select(size => Ui.Showcase(Ui.Icon($"instagold_{size}", 150)))),
            Ui.Paragraph("shop/instant_gold_description_a"),
            Ui.Well(_descriptionB),
            // The text ends in a line break, which would leave its last line empty.
            Ui.Card(_descriptionC.Spaced(new Edges(Top: 8, Bottom: -38))));

    protected override void OnEnable()
    {
        // The factor 10 is typed in here and matches IdleToFullFlow in Helper_Instagold, which
        // CalculateInstagold multiplies by, so the two must change together.
        _descriptionB.Text = $"{instant_gold_description_b_1}<br>x 10<br>x {instant_gold_description_b_2}<br>"
            + $"x {instant_gold_description_b_3}<br>----------<br>= {instant_gold}";
        _descriptionC.Text = $"3h = 3h {instant_gold_description_c_1}<br>12h = 12h {instant_gold_description_c_1}<br>"
            + $"3d = 3d {instant_gold_description_c_2}<br>7d = 7d {instant_gold_description_c_2}<br>";
    }
}
