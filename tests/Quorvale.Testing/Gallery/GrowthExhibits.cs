/*
 * Lists scenes of upgrade dialogs, the blocker in the shaft, the return from time away and the
 * map. An exhibit pairs a name and a starting stage with a recipe that drives a running TestGame
 * to the look wanted. The helpers chain on the game they are given, so a recipe reads in the order
 * in which things happen, and gold is set before the tap that needs it.
 */
namespace Quorvale.Testing;

sealed class GrowthExhibits : IExhibits
{
    // Enough for the first cave-in, with a little left over.
    const double FirstCaveIn = 1.2e9;

    /// <summary>
    /// Reading this builds the list anew but plays nothing: a recipe runs when its exhibit is
    /// handed a game.
    /// </summary>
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
            // The hour passes on the clock alone, without the frames in between, so the game needs
            // the step that follows to act on the new time.
            StartBlocker(game).Clock.Advance(TimeSpan.FromHours(1));
            game.Step();
        }),
        new("offline", Stage.Early, game => game.Restart(TimeSpan.FromMinutes(200)).Settle()),
        new("overview", Stage.Early, game => game.Tap("menu/overview")),
        new("overview-empty", Stage.New, game => game.Tap("menu/overview")),
        new("map-too-dear", Stage.Early, game => game.Tap("menu/map")),
        new("map", Stage.Early, game => game.SetGold(2e17, GoldType.GoldStandard).Tap("menu/map")),
        Map("map-world", zoom: -9, at: new(0.5f, 0.5f)),
        // Names at the edges and below the settings.
        Map("map-nearest", zoom: 9, at: new(0.5f, 0.5f)),
        Map("map-nearest-corner", zoom: 9, at: new(1, 1)),
        new("map-nearest-gear", Stage.Late, game =>
        {
            // A name scrolled towards the settings, as far as the map goes: they are on the bar above it.
            var map = Map(game, zoom: 9, at: new(0.5f, 0.5f));
            var name = game.Find<MapButtonView>(button => button.Number == 21).Find<Label>()!;
            // Scrolls by the distance between the two centres: with the name at (300, 500) and the
            // gear at (900, 100), the offset changes by (-600, 400).
            map.Offset += name.ScreenBounds.Center - game.Button("settings").ScreenBounds.Center;
            game.Settle();
        }),
        new("map-new-mine", Stage.Early, game => game.SetGold(2e17, GoldType.GoldStandard).Tap("menu/map").TapMine(1)),
        new("map-new-continent", Stage.Early, game => game.SetGold(1e44, GoldType.GoldStandard).Tap("menu/map").TapMine(5)),
    ];

    /// <summary>The map zoomed by some notches and scrolled to a place, from (0, 1) at its top left to (1, 0).</summary>
    static Exhibit Map(string name, float zoom, Vector2 at) => new(name, Stage.Late, game => Map(game, zoom, at));

    /// <summary>
    /// Zooms first and runs a second before placing the map, because the position is a fraction of
    /// the map and should be taken at its final zoom. Returns the scroll view for callers that
    /// scroll on from there.
    /// </summary>
    static PinchableScrollRect Map(TestGame game, float zoom, Vector2 at)
    {
        game.Tap("menu/map").World.Input.Wheel(Screen.Bounds.Center, zoom);
        var map = game.Run(1).Find<PinchableScrollRect>();
        map.NormalizedPosition = at;
        game.Settle();
        return map;
    }

    static TestGame ScrollDown(TestGame game)
    {
        Helper_MenuEvents.RaiseMineScrollButtonEvent(ScrollType.Bottom);
        return game.Settle();
    }

    /// <summary>
    /// Scrolls before tapping, so that the button is on the screen, and pays in the gold before the
    /// tap that spends it.
    /// </summary>
    static TestGame StartBlocker(TestGame game) => ScrollDown(game).SetGold(FirstCaveIn, GoldType.GoldStandard).Tap("building/remove");
}
