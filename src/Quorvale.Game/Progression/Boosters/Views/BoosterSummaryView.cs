/*
 * Writes out how the income multiplier comes about: regular families are added to a subtotal, and
 * ad families then multiply it. The text is rebuilt on opening and on each booster event, so the
 * times left keep moving while the popup is enabled.
 */
namespace Quorvale.Game.Progression;

/// <summary>The sum behind the income multiplier, line by line.</summary>
public sealed class BoosterSummaryView : PopupBase
{
    readonly Label _description = Ui.Lettering().InSize(42).Wrapping().Left();

    /// <summary>
    /// This hides the base method rather than overriding it, so the text is filled first only when
    /// the call is made through this type.
    /// </summary>
    public new void Open()
    {
        CreateDescription();
        base.Open();
    }

    public void CreateDescription()
    {
        var regular = Helper_Boosters.GetAllActiveSpecificBoosters(BoosterType.All);
        var ads = Helper_Boosters.GetAllActiveSpecificBoosters(BoosterType.Ad);
        // Without a regular family the subtotal is 1, not 0, so that ads still have something to
        // multiply. Regular x2 and x3 give 5, and an ad x2 makes the total 10.
        var subtotal = regular.Count > 0 ? regular.Sum(family => family.BoosterDefinition.Multiplier) : 1;
        // The total is asked for, not worked out from the lines above, so it is the factor that
        // the other views show.
        var total = Helper_Boosters.GetBoosterMultiplier();
        _description.Text = Lines(regular, "+", ScriptLocalization.boost.booster_normal, ScriptLocalization.boost.no_booster_active)
            + $"{Sign("=")} <color=yellow>{subtotal.ToMultiplierText()} </color><br><br>"
            + Lines(ads, "x", ScriptLocalization.ads.name, ScriptLocalization.boost.no_adbooster_active)
            + $"{Sign("----------")}<br>"
            + $"{Sign("=")} <color=green>{total.ToMultiplierText()} {ScriptLocalization.misc.total}</color><br>";
    }

    protected override Widget Build() =>
        Ui.Popup("boost/multiplier", Close, Ui.Paragraph("boost/summary_hint"), Ui.Showcase(_description).Padded((44, 30)));

    protected override void OnEnable() => Listen(Helper_MenuEvents.OnBoostersUpdated, CreateDescription);

    static string Lines(List<BoosterActiveInstance> families, string sign, string name, string none) => families.Count == 0
        ? none + "<br>"
        : string.Concat(families.Select(family =>
            $"{Sign(sign)} {family.BoosterDefinition.Multiplier.ToMultiplierText()} {name}"
            + $"   ({BoosterTile.TimeText(family.Duration)})<br>"));

    static string Sign(string sign) => $"<color=#888888>{sign}</color>";
}
