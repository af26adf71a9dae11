namespace Quorvale.Game.Mine;

/// <summary>Chooses how many levels one upgrade buys.</summary>
public sealed class UpgradeAmountSelector(BuildingUpgradeView dialog) : View
{
    readonly ToggleGroup _group = new();

    protected override Widget Build() =>
        Ui.Row(
            Choice(1).Set(first => first.SetIsOnWithoutNotify(true)),
            Choice(10),
            Choice(50),
            Choice("Max", BuildingUpgradeView.MostAffordable, Ui.Lettering("misc/max")));

    Toggle Choice(int amount) => Choice($"{amount}", amount, Ui.Lettering().Showing($"x{amount}"));

    Toggle Choice(string name, int amount, Label label) =>
        Ui.Tab(_group, label.InSize(42), () =>
        {
            Log.Info($"Toggle {name} True");
            dialog.SetLevelsToUpgrade(amount);
        });
}
