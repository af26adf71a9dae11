/*
 * Offers 1, 10, 50 or the most affordable number of levels and passes the choice to the dialog,
 * which works out how many can really be bought.
 */
namespace Quorvale.Game.Mine;

/// <summary>Chooses how many levels one upgrade buys.</summary>
public sealed class UpgradeAmountSelector(BuildingUpgradeView dialog) : View
{
    readonly ToggleGroup _group = new();

    /// <summary>
    /// The first tab is switched on without notifying, since the dialog already starts with an
    /// amount of 1.
    /// </summary>
    protected override Widget Build() =>
        Ui.Row(
            Choice(Times(1), ToggleOne).Set(first => first.SetIsOnWithoutNotify(true)),
            Choice(Times(10), ToggleTen),
            Choice(Times(50), ToggleFifty),
            Choice(Ui.Lettering("misc/max"), ToggleMax));

    static Label Times(int amount) => Ui.Lettering().Showing($"x{amount}");

    Toggle Choice(Label label, Action chosen) => Ui.Tab(_group, label.InSize(42), chosen);

    void ToggleOne() => Choose("1", 1);
    void ToggleTen() => Choose("10", 10);
    void ToggleFifty() => Choose("50", 50);
    void ToggleMax() => Choose("Max", BuildingUpgradeView.MostAffordable);

    void Choose(string name, int amount)
    {
        Log.Info($"Toggle {name} True");
        dialog.SetLevelsToUpgrade(amount);
    }
}
