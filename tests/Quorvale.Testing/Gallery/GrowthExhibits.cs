namespace Quorvale.Testing;

sealed class GrowthExhibits : IExhibits
{
    // Enough for the first cave-in, with a little left over.
    const double FirstCaveIn = 1.2e9;

    public IEnumerable<Exhibit> Exhibits =>
    [
        new("upgrade-shaft", Stage.Early, game => game.OpenUpgrades(game.Shaft(0)).Tap("x10")),
        new("upgrade-elevator", Stage.Early, game => game.OpenUpgrades(game.Elevator).Tap("x50")),
        new("upgrade-warehouse", Stage.Late, game => game.OpenUpgrades(game.Warehouse).Tap("misc/max")),
        new("upgrade-maxed", Stage.Early, game =>
            game.SetGold(1e200, GoldType.GoldStandard).OpenUpgrades(game.Shaft(0)).Tap("misc/max").Tap("upgrade").Run(3)),
        new("blocker-locked", Stage.Early, game => ScrollDown(game)),
        new("blocker-affordable", Stage.Early, game => ScrollDown(game.SetGold(FirstCaveIn, GoldType.GoldStandard))),
        new("blocker-running", Stage.Early, game => StartBlocker(game).Run(20)),
        new("blocker-ready", Stage.Early, game =>
        {
            StartBlocker(game).Clock.Advance(TimeSpan.FromHours(1));
            game.Step();
        }),
        new("offline", Stage.Early, game => game.Restart(TimeSpan.FromMinutes(200)).Settle()),
        new("overview", Stage.Early, game => game.Tap("menu/overview")),
        new("overview-empty", Stage.New, game => game.Tap("menu/overview")),
        new("map-too-dear", Stage.Early, game => game.Tap("menu/map")),
        new("map", Stage.Early, game => game.SetGold(2e17, GoldType.GoldStandard).Tap("menu/map")),
        new("map-world", Stage.Late, game =>
        {
            game.Tap("menu/map").World.Input.Wheel(Screen.Bounds.Center, -9);
            game.Run(1);
        }),
        new("map-new-mine", Stage.Early, game => game.SetGold(2e17, GoldType.GoldStandard).Tap("menu/map").TapMine(1)),
        new("map-new-continent", Stage.Early, game => game.SetGold(1e44, GoldType.GoldStandard).Tap("menu/map").TapMine(5)),
    ];

    static TestGame ScrollDown(TestGame game)
    {
        Helper_MenuEvents.RaiseMineScrollButtonEvent(ScrollType.Bottom);
        return game.Settle();
    }

    static TestGame StartBlocker(TestGame game) => ScrollDown(game).SetGold(FirstCaveIn, GoldType.GoldStandard).Tap("building/remove");
}
