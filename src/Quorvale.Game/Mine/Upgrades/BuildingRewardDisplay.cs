/*
 * Shows how many levels are chosen and the experience they would bring, and has
 * ExpSpawnerController play the gain at the experience label when the shown building earns some.
 */
namespace Quorvale.Game.Mine;

/// <summary>The experience that the chosen levels will bring.</summary>
public sealed class BuildingRewardDisplay : View
{
    readonly Label _exp = Ui.Text(), _upgrades = Ui.Text();
    BuildingInstance? _building;

    public void Initialize(int levelsToUpgrade, BuildingInstance building)
    {
        _building = building;
        _upgrades.Text = $"+{levelsToUpgrade}";
        _exp.Text = "+" + Helper_PlayerLevel.GetBuildingExpReward(building, levelsToUpgrade).GetDisplayNumber();
    }

    protected override Widget Build() =>
        Ui.Row(
            Ui.Price(Ui.Icon("upgrade_arrow", 56), _upgrades),
            Ui.Price(Ui.Icon("star", 60), _exp).With(Ui.Text("building/experience"))).Set(row => row.Gap = 56);

    protected override void OnEnable() =>
        Listen(Helper_MenuEvents.OnExpUpdated, (gained, building) =>
        {
            // The null test matters before Initialize has run: _building is null then too, and
            // experience from elsewhere would count as a match.
            if (gained > 0 && building is not null && building == _building) ExpSpawnerController.Instance.Spawn(_exp, gained);
        });
}
