/*
 * Drives the world map through taps, drags and wheel turns in a running early game, and checks
 * what each mine's button shows, what buying and entering a mine does, and how the view moves.
 * Buttons are found by mine number through Spot. Prices come from MineController.GetMineCost, so a
 * test sets the wallet to just what it needs before it taps.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class MapTests : IDisposable
{
    readonly TestGame _game = TestGame.Start(Stage.Early);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MinesAreOwnedForSaleLockedOrUnknown()
    {
        _game.Tap("menu/map");
        Assert.Equal([Spot(0).UnlockedContainer, Spot(1).LockedContainer, Spot(2).InvisibleContainer], [Face(0), Face(1), Face(2)]);

        _game.Gold = MineController.GetMineCost(2);
        // The map stays open while the gold changes, so the buttons must follow the wallet. The
        // price of mine 2 also covers mine 1.
        Assert.Equal([Spot(1).UnlockContainer, Spot(2).UnlockContainer, Spot(3).InvisibleContainer], [Face(1), Face(2), Face(3)]);

        // Fails unless just one container is active, so two faces on top of each other are caught
        // as well.
        Widget Face(int number) => Assert.Single(Spot(number).Containers, container => container.Active);
    }

    [Fact]
    public void ABoughtMineIsEnteredAndTheOneLeftBehindEarnsMeanwhile()
    {
        _game.Gold = MineController.GetMineCost(1);
        _game.Tap("menu/map").TapMine(1);
        Assert.InRange(_game.Gold, 0, 1e9);
        Assert.Contains("Bramble Burrow", _game.Texts(_game.Find<NewMineView>()));
        // A mine that is already owned cannot be bought again, and null is the answer.
        Assert.Null(MineController.BuyMine(1));

        _game.Restart(TimeSpan.FromHours(1));
        Assert.Equal((1, 3), (_game.Mine.Number, _game.Mine.Buildings.Count));
        var gold = _game.Gold;
        _game.Tap("menu/map").TapMine(0).Tap("offline/collect");
        // Mine 0 is loaded again by now, so this is its own idle income for the hour. Gold made in
        // play may come on top, hence at least.
        Assert.True(_game.Gold - gold >= 3600 * Helper_Mines.GetIdleGold(_game.Mine));
    }

    [Fact]
    public void TheFirstMineOfAContinentAnnouncesBothAndUsesItsOwnGold()
    {
        _game.Gold = MineController.GetMineCost(5);
        _game.Tap("menu/map").TapMine(5);
        Assert.Contains("Sunscar Sands", _game.Texts(_game.Find<NewContinentView>()));
        // The continent's dialog comes first, and its button leads on to the mine's dialog. The
        // second press below must leave no popup open.
        Assert.Contains("Dune Gate", _game.Texts(_game.Tap("map/go").Find<NewMineView>()));

        Assert.False(_game.Tap("map/go").Shows<PopupBase>());
        Assert.Equal(GoldType.GoldRed, _game.Shaft(0).GoldType);
    }

    [Fact]
    public void TheMapPansZoomsWithinLimitsAndOpensOnTheLoadedMineAgain()
    {
        var map = _game.Tap("menu/map").Find<PinchableScrollRect>();
        var home = Spot(0).ScreenBounds.Center;
        Assert.True(map.ScreenBounds.Contains(home));

        _game.Host.Drag(new(900, 500), new(200, 1200));
        Assert.False(map.ScreenBounds.Contains(Spot(0).ScreenBounds.Center));
        _game.World.Input.Wheel(Screen.Bounds.Center, -30);
        // Gives the zoom a second to settle before it is read.
        _game.Run(1);
        // Out only as far as the names can still be read.
        Assert.Equal(PinchableScrollRect.MinZoom, map.Zoom);
        Assert.DoesNotContain(_game.FindAll<Label>(), label => label.Overflows);
        _game.World.Input.Wheel(Screen.Bounds.Center, 30);
        _game.Run(1);
        Assert.Equal(PinchableScrollRect.MaxZoom, map.Zoom);

        Assert.False(_game.Press(Key.Escape).Shows<MapController>());
        _game.Tap("menu/map");
        // Closing the map drops both the drag and the zoom: it opens with mine 0 back at its first
        // place and at zoom 1.
        Assert.Equal((home, 1), (Spot(0).ScreenBounds.Center, map.Zoom));
        Assert.False(_game.TapMine(0).Shows<MapController>());
    }

    // Every frame of a sweep across the world, near and far, up and down and to the sides.
    [Theory]
    [InlineData(30)]
    [InlineData(-30)]
    public void NoWordOnTheMapIsSeenCutOffOrUnderTheBarsWhileItIsDragged(float notches)
    {
        _game.Tap("menu/map").World.Input.Wheel(Screen.Bounds.Center, notches);
        _game.Run(1);
        // Faults are gathered over all 48 dragged frames, so that a failure lists each distinct
        // one instead of stopping at the first.
        List<string> faults = [];
        foreach (var (from, to) in new (Vector2, Vector2)[] { (new(900, 300), new(150, 1500)), (new(150, 1500), new(1000, 250)) })
        {
            _game.World.Input.PointerDown(from);
            for (var step = 1; step <= 24; step++)
            {
                _game.World.Input.PointerMove(Vector2.Lerp(from, to, step / 24f));
                _game.Step();
                faults.AddRange([.. GalleryChecks.CutOff(_game), .. GalleryChecks.Covered(_game)]);
            }
            // Lets go and waits a second, so that the next sweep starts from a map at rest.
            _game.World.Input.PointerUp(to);
            _game.Run(1);
        }
        Assert.Empty(faults.Distinct());
    }

    /// <summary>
    /// Searches anew on each call, which keeps it valid after the map was closed and opened again.
    /// </summary>
    MapButtonView Spot(int number) => _game.Find<MapButtonView>(button => button.Number == number);
}
