/*
 * Builds the two advanced stages by running a recipe on a freshly started game; the recipe runs
 * only when a snapshot is first needed or the stage is written to a folder. The early one buys its
 * way forward through the game's own calls, while the late one replaces the list of mines with
 * ready-made records and has the game create its instances from them. Both first raise the level
 * and then stock the account, which changes the backend's data as well as the game's own.
 */
namespace Quorvale.Testing;

public sealed partial class Stage
{
    /// <summary>
    /// Player level 10 with its rewards collected, 500 gems, a few boosters and instant gold. The first mine has five
    /// shafts and a manager on every building; its first blocker is next, and too dear as yet.
    /// </summary>
    public static Stage Early { get; } = new("early", game =>
    {
        var mine = MineController.Instance;
        game.Gold = 1e15;
        // Indexed by shaft number, and its length also decides how many shafts are bought.
        int[] shaftLevels = [60, 50, 35, 22, 12];
        while (mine.BuildingShaftsList.Count < shaftLevels.Length) mine.BuyNextShaftBuilding();
        foreach (var building in mine.MineInstance.Buildings)
        {
            var level = building.BuildingType switch
            {
                BuildingType.Shaft => shaftLevels[building.Number],
                BuildingType.Elevator => 64,
                _ => 58,
            };
            // The second argument is how many levels to buy, not the level to end at, so the 1e15
            // gold has to be there first.
            mine.UpgradeBuilding(building, level);
            Helper_Managers.AssignManager(Helper_Managers.BuyManager(building.BuildingType)!, building);
            game.Step(3);
        }
        ReachLevel(game, 10);
        Stock(game, gems: 500, items: 2);
        // Replaces what is left of the building money, so it must follow the last purchase.
        game.Gold = 1e8;
    });

    /// <summary>Player level 50, 5000 gems, and all 25 mines with all their shafts, at high levels and fully managed.</summary>
    public static Stage Late { get; } = new("late", game =>
    {
        ReachLevel(game, 50);
        Stock(game, gems: 5000, items: 10);
        MineLoadingController.Instance.UnloadMine();
        Helper_Mines.PlayerMines.Clear();
        // The records must be in place before the instances are created, and the managers come
        // after that because their progress is made for an instance.
        Helper_Mines.PlayerMines.AddRange(Helper_TitleData.Mines.Select(FullMine));
        Helper_Mines.CreateMineInstances();
        foreach (var mine in Helper_Mines.MineInstances)
        {
            foreach (var building in mine.Buildings)
            {
                var kind = Helper_Managers.GetRandomManager(building.BuildingType);
                building.BuildingProgress.ManagerProgress = Helper_Managers.CreateManagerProgress(kind, mine);
            }
        }
        Account(game).SetData(GlobalStrings.PLAYERDATA_KEY_UNLOCKS, Json.Write(Helper_Mines.MineInstances.SelectMany(ReachedUnlocks)));
        foreach (var type in Enum.GetValues<GoldType>()) game.SetGold(1e53, type);
        // The unlocks were written to the backend only, so the game has to start again to read
        // them.
        game.Restart();
    });

    static BackendService.PlayerAdmin Account(TestGame game) => game.Backend.Admin.Player(Helper_PlayerData.PlayfabId);

    static void ReachLevel(TestGame game, int shownLevel)
    {
        // The table counts levels from 0: shown level 10 needs entry 9, and adding just the
        // difference lands exactly on that threshold. The loop then claims the rewards for steps 1
        // to 9, each one confirmed before the next.
        Helper_PlayerLevel.AddExp(Helper_TitleData.PlayerLevel[shownLevel - 1] - Helper_PlayerLevel.GetExp(), null);
        game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).RaiseExp(shownLevel - 1);
        for (var level = 1; level < shownLevel; level++)
        {
            var step = Helper_Achievements.GetAchievementProgressByValue(Helper_Achievements.PlayerLevelAchievementBaseId, level)!;
            Helper_Achievements.Collect(step);
            game.RunUntil(() => step.Claimed);
        }
    }

    /// <summary>
    /// Items are added to the stacks, but the gems are set, so earlier gem income doesn't count.
    /// </summary>
    static void Stock(TestGame game, int gems, int items) =>
        Account(game).GrantItem("booster_10", items).GrantItem("booster_20", items).GrantItem("instagold_1", items).Gems = gems;

    /// <summary>
    /// Prestige cycles through 0 to 3 by mine number. Blockers sit at every fifth shaft but never
    /// at shaft 0: 30 shafts would give 5, 10, 15, 20 and 25, with levels falling from 400 to 110.
    /// </summary>
    static MineProgress FullMine(MineDefinition definition)
    {
        return new()
        {
            Number = definition.Number,
            MineDefinition = definition,
            Prestige = definition.Number % 4,
            UnlockedBlockers = [.. Enumerable.Range(1, definition.MaxMines - 1).Where(shaft => shaft % 5 == 0)],
            Buildings =
            [
                Building(BuildingType.Elevator, 0, 590),
                Building(BuildingType.Warehouse, 0, 570),
                .. Enumerable.Range(0, definition.MaxMines).Select(shaft => Building(BuildingType.Shaft, shaft, 400 - 10 * shaft)),
            ],
        };

        static BuildingProgress Building(BuildingType type, int number, int level) =>
            new() { BuildingType = type, Number = number, Level = level, LevelExp = level };
    }

    /// <summary>
    /// Lists every unlock up to and including the building's level as already collected.
    /// </summary>
    static IEnumerable<BuildingUnlock> ReachedUnlocks(MineInstance mine) => mine.Buildings.Select(building => new BuildingUnlock
    {
        Mine = mine.Number,
        Number = building.Number,
        BuildingType = building.BuildingType,
        CollectedRewards = Helper_Unlocks.SelectUnlockList(building.BuildingType)
            .Select(unlock => unlock.Level).Where(level => level <= building.Level).ToList(),
    });
}
