/*
 * Lists scenes of managers, player levels, deluxe upgrades, unlocks and achievements. Recipes mix
 * taps with direct calls to the game's controllers and helpers, which skip the play that would
 * otherwise lead there. Where a scene depends on a missing answer, the fault is set up before the
 * tap that sends the call.
 */
namespace Quorvale.Testing;

sealed class ProgressExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new("manager-vacant", Stage.New, game => game.OpenManagers(game.Elevator)),
        new("manager-roster", Stage.Early, Roster),
        new("manager-sell", Stage.Early, game =>
        {
            Roster(game);
            game.Tap("manager/sell");
        }),
        new("manager-skills", Stage.Early, game =>
        {
            Helper_Managers.UseSkill(game.Shaft(0).Manager!);
            Helper_Managers.UseSkill(game.Elevator.Manager!);
            // Ending this skill at once, while the shaft manager's runs on, puts two different
            // skill states into one scene.
            Helper_Managers.EndSkill(game.Elevator.Manager);
            game.Run(2);
        }),
        new("level-badge", Stage.Early, game =>
        {
            game.Run(2).ReachLevel(10);
            CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gems);
            // Stops 0.6 seconds after the gems spawn, to meet them on their way.
            game.Run(0.6f);
        }),
        new("level-up", Stage.Early, game => game.ReachLevel(10).Tap("level/badge")),
        new("deluxe-locked", Stage.New, game => game.ReachLevel(3).Run(2).OpenUpgrades(game.Elevator)),
        new("deluxe-offer", Stage.Early, game => game.OpenDeluxe(game.Shaft(0), DeluxeUpgradeType.ShaftLoading).Tap("deluxe/buy")),
        new("deluxe-no-answer", Stage.Early, game => game.FailOnce("DeluxeUpgrade", CallFault.DropAnswer)
            .OpenDeluxe(game.Elevator, DeluxeUpgradeType.ElevatorSpeed).Tap("deluxe/buy").Run(12)),
        new("deluxe-maxed", Stage.Early, game =>
        {
            game.OpenDeluxe(game.Warehouse, DeluxeUpgradeType.WarehouseTotal);
            for (var level = 0; level < 9; level++) game.Tap("deluxe/buy");
        }),
        new("deluxe-too-dear", Stage.New, game =>
        {
            game.ReachLevel(10).OpenDeluxe(game.Elevator, DeluxeUpgradeType.ElevatorSpeed);
            // Buys twice from a new game raised to level 10, where the maxed scene buys nine times
            // from a later stage.
            for (var level = 0; level < 2; level++) game.Tap("deluxe/buy");
            game.Run(2);
        }),
        new("deluxe-waiting", Stage.Early, game =>
        {
            // Faults whatever is sent from here on, unlike FailOnce, so a repeated request goes
            // unanswered too and the dialog keeps waiting.
            game.OpenDeluxe(game.Shaft(0), DeluxeUpgradeType.ShaftSpeed).Api.Interference = _ => CallFault.DropRequest;
            game.Tap("deluxe/buy");
        }),
        new("unlock-earned", Stage.Early, game =>
        {
            game.Gold = 1e12;
            MineController.Instance.UpgradeBuilding(game.Shaft(3), 1);
            game.OpenUpgrades(game.Shaft(3)).Tap("upgrade").Run(2);
        }),
        new("achievements", Stage.Early, game => game.Tap("menu/more").Tap("menu/achievements")),
        // Steps that pay instant gold and a booster in place of gems.
        new("achievements-items", Stage.Early, game => game
            .GiveRecord("AchievementsClaimed", new AchievementsClaimed { Ids = [10000, 10001, 10002, 10003, 10010, 10011] })
            .Tap("menu/more").Tap("menu/achievements")),
    ];

    /// <summary>
    /// Leaves a list of managers in different states: the first has used a skill and lost the post,
    /// a second is hired and the skill button is tapped again, then two more are hired. The gold
    /// comes first because it pays for the three hires, and the five seconds at the end let the
    /// skills run for a while.
    /// </summary>
    static void Roster(TestGame game)
    {
        game.Gold = 1e7;
        game.OpenManagers(game.Shaft(0)).Tap("manager/use_skill").Tap("manager/unassign").Tap("manager/hire").Tap("manager/use_skill");
        game.Tap("manager/hire").Tap("manager/hire").Run(5);
    }
}
