/*
 * Drives the upgrade dialog by taps in a running early-stage game and compares what it shows with
 * what the building and the wallet hold afterwards. Each test gets its own game, sets the gold to
 * the price of a known number of levels, and then looks at the buttons, workers or arrows.
 * Expected prices come from the building's own CostForUpgrades, so the tests check the dialog and
 * the purchase, not the price formula.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class UpgradeDialogTests : IDisposable
{
    readonly TestGame _game = TestGame.Start(Stage.Early);

    // Nothing reaches the wallet, so every price can be checked exactly.
    public UpgradeDialogTests()
    {
        Helper_Managers.UnassignManager(_game.Warehouse);
        _game.Restart();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(BuildingType.Shaft, "x1", 1)]
    [InlineData(BuildingType.Elevator, "x10", 10)]
    [InlineData(BuildingType.Warehouse, "x50", 50)]
    [InlineData(BuildingType.Shaft, "misc/max", 57)]
    public void TheChosenLevelsAreBoughtAtTheirPriceAndSaved(BuildingType type, string choice, int levels)
    {
        var building = _game.Building(type);
        // Read before the purchase, because the price depends on the current level and the
        // experience is compared as a difference of one point per level.
        var (level, price, exp) = (building.Level, building.CostForUpgrades(levels), Helper_PlayerLevel.GetExp());
        // The wallet pays for exactly 57 levels in every case. That is why the maximum choice must
        // come out as 57 and leave nothing, while the others leave the rest.
        var gold = _game.Gold = building.CostForUpgrades(57);

        _game.OpenUpgrades(building).Choose(choice);
        Assert.Equal([$"Upgrade +{levels}", price.GetDisplayNumber()], _game.Texts(_game.Button("upgrade")));
        _game.Tap("upgrade").Restart();

        Assert.Equal(level + levels, _game.Building(type).Level);
        Assert.Equal((gold - price, exp + levels), (_game.Gold, Helper_PlayerLevel.GetExp()));
    }

    [Fact]
    public void AnUpgradeBringsTheWorkersItPromisedAndAManagerStartsThem()
    {
        var shaft = _game.Shaft(4);
        _game.Gold = shaft.CostForUpgrades(50);

        _game.OpenUpgrades(shaft).Tap("x50");
        Assert.Equal(["Knights", "1", "+2"], _game.Texts(_game.FindAll<BuildingValueContainerView>()[1]));
        _game.Tap("upgrade");

        // One worker plus the promised two makes three. Each needs a figure and must be under way
        // without having been tapped.
        Assert.Equal(3, shaft.Units.Count(unit => unit is { UnitView: not null, NextAction: not UnitAction.Idle }));
    }

    [Fact]
    public void TheButtonFollowsTheGoldAndNeverGoesPastTheMaximum()
    {
        var shaft = _game.Shaft(0);
        // Only 20 levels are left, so choosing 50 must buy 20 and stop at the maximum, however
        // much gold there is.
        shaft.Level = shaft.BuildingDefinition.Max - 20;
        _game.OpenUpgrades(shaft);
        Assert.False(_game.Button("upgrade").Interactable);

        _game.Gold = 1e100;
        Assert.True(_game.Button("upgrade").Interactable);
        _game.Tap("x50").Tap("upgrade");

        Assert.Equal(shaft.BuildingDefinition.Max, shaft.Level);
        Assert.False(_game.Button("upgrade").Interactable);
        Assert.Equal([ScriptLocalization.misc.max, "-"], _game.Texts(_game.Button("upgrade")));
        Assert.Equal(0, _game.Find<BuildingUpgradeButton>(button => button.BuildingInstance == shaft).ArrowCount);
    }

    [Fact]
    public void ArrowsShowHowFarTheGoldWouldGo()
    {
        var button = _game.Find<BuildingUpgradeButton>(button => button.BuildingInstance == _game.Elevator);

        // The gold is set to the exact price of each number of levels before the arrows are read:
        // 39 levels still show one arrow, 40 show two, and 80 show three.
        Assert.Equal([0, 1, 1, 2, 2, 3], new[] { 0, 1, 39, 40, 79, 80 }.Select(levels =>
        {
            _game.Gold = _game.Elevator.CostForUpgrades(levels);
            return button.ArrowCount;
        }));
    }
}
