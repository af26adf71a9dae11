/*
 * Covers scrolling in a late-stage mine: overlays that must follow the world, buttons that jump to
 * either end, taps that must not be mistaken for drags, and shafts that keep working out of sight.
 * Input goes through the host or the input system, and results are read from the scroller, the
 * scene and the workers. Two tests hook into FrameEnded before they move anything, because their
 * rule has to hold in each frame and not just at the end.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class ScrollingTests : IDisposable
{
    static readonly Vector2 OnTheLift = new(170, 1300);

    readonly TestGame _game = TestGame.Start(Stage.Late);

    Scroller Scroller => _game.Find<Scroller>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OverlaysStayOnTheirMarkersInEveryFrameOfADragItsGlideAndTheWheel()
    {
        var frames = 0;
        _game.World.FrameEnded += () =>
        {
            frames++;
            // Compares the centre of each overlay on screen with the projected position of the
            // object it marks, allowing a tenth of a unit.
            Assert.All(_game.FindAll<CenterToObject>(), overlay => Assert.InRange(
                Vector2.Distance(
                    ((Widget)overlay.Node).ScreenBounds.Center,
                    _game.World.Scene.Camera.WorldToScreen(overlay.TargetObject.WorldPosition)),
                0, 0.1f));
        };

        _game.Host.Drag(OnTheLift, OnTheLift - new Vector2(0, 600));
        var released = Scroller.Offset.Y;
        _game.Run(2);
        var rested = Scroller.Offset.Y;
        _game.World.Input.Wheel(OnTheLift, 2);
        _game.Run(1);

        // The frame count proves that the check above really ran. The drag must have scrolled at
        // least its own 600, and the glide must have carried on after the release.
        Assert.True(frames > 90 && released >= 600 && rested > released);
        // Two notches of the wheel go back by 440, which is 220 a notch.
        Assert.Equal(rested - 440, Scroller.Offset.Y, 0.1f);
    }

    [Fact]
    public void TheButtonsReachTheDeepestShaftAndTheTop()
    {
        var up = _game.Find<MineScrollButtonView>(button => button.HideAtTop);
        var deepest = _game.Shaft(29).BuildingView!.UpgradeButton!.Find<Button>()!;
        // At the top the view is still found, but it holds no button; the same is expected again
        // after the return.
        Assert.Null(up.Find<Button>());

        _game.Tap("arrow_down");
        Assert.True(_game.World.Input.IsInReach(deepest));

        _game.Tap("arrow_up");
        Assert.Equal(0, Scroller.Offset.Y);
        Assert.Null(up.Find<Button>());
    }

    // In every frame of the cabin's trips to the deepest shaft and back.
    [Fact]
    public void TheScrollButtonsLieWhereTheCabinNeverPasses()
    {
        var cabin = _game.Tap("arrow_down").Elevator.Units[0].UnitView!.TapArea;
        var (camera, passed) = (_game.World.Scene.Camera, false);
        // A set, so a point that is covered in many frames is reported once.
        HashSet<Vector2> covered = [];
        _game.World.FrameEnded += () =>
        {
            foreach (var face in _game.FindAll<MineScrollButtonView>().SelectMany(view => view.FindAll<Widget>()).Where(Paints))
            {
                // Moves the button's centre sideways into the cabin's column, so only the height
                // is compared. It guards against an empty success: without it the test would also
                // pass if the cabin never came level with the buttons.
                passed |= cabin.Contains(camera.ScreenToWorld(face.ScreenBounds.Center with { X = cabin.ScreenCenter.X }));
                // Samples the face on a grid four units apart and maps each point into the world,
                // where the cabin's tap area lies.
                for (var y = face.ScreenBounds.Y; y < face.ScreenBounds.Bottom; y += 4)
                    for (var x = face.ScreenBounds.X; x < face.ScreenBounds.Right; x += 4)
                        if (cabin.Contains(camera.ScreenToWorld(new Vector2(x, y)))) covered.Add(new Vector2(x, y));
            }
        };
        _game.Run(60);

        Assert.True(passed);
        Assert.Empty(covered);

        // Leaves out widgets such as containers, whose bounds may reach under the cabin without
        // drawing anything there.
        static bool Paints(Widget widget) => widget is Plate or Button { Tone: not null };
    }

    [Fact]
    public void ATapReachesEveryFigureUnderItAndADragNone()
    {
        var miners = _game.Shaft(1).Units;
        // A manager would keep sending the miners off, so he goes first and they finish their
        // trips; from then on only a tap can start them.
        Helper_Managers.UnassignManager(_game.Shaft(1));
        _game.RunUntil(() => miners.TrueForAll(miner => miner.NextAction == UnitAction.Idle), 30);
        var point = miners[1].UnitView!.TapArea.ScreenCenter;

        _game.Host.Drag(point, point - new Vector2(0, 30));
        Assert.All(miners, miner => Assert.Equal(UnitAction.Idle, miner.NextAction));

        // The position is read again after three seconds, because the drag has moved the shaft on
        // screen.
        var center = _game.Run(3).Shaft(1).Units[1].UnitView!.TapArea.ScreenCenter;
        _game.World.Input.PointerDown(center);
        // The scroll is reported between press and release, so the release must not count as a tap
        // although the pointer stayed in place.
        _game.Step().Find<Scroller>().OnRegionScroll();
        _game.World.Input.PointerUp(center);
        Assert.All(_game.Step().Shaft(1).Units, miner => Assert.Equal(UnitAction.Idle, miner.NextAction));

        _game.Host.Tap(miners[1].UnitView!.TapArea.ScreenCenter);
        // One tap on the second miner starts all of the first three.
        Assert.All(miners[..3], miner => Assert.NotEqual(UnitAction.Idle, miner.NextAction));
    }

    [Fact]
    public void ShaftsOutOfSightWorkUnseenAndAreUpToDateWhenScrolledTo()
    {
        var shaft = _game.Shaft(29);
        var (figure, stored) = (shaft.BuildingView!, shaft.StoredGold);
        _game.RunUntil(() => shaft.StoredGold > stored, 30);
        // The stored gold has just grown, yet neither the shaft nor its worker has a sprite in the
        // scene.
        Assert.Empty(figure.FindAll<SpriteNode>());
        Assert.Empty(shaft.Units[0].UnitView!.FindAll<SpriteNode>());

        Scroller.ScrollToBottom();
        // Read before the frame that brings the shaft into view, as the worker may add more gold
        // during that frame.
        var shown = shaft.StoredGold.GetDisplayNumber();
        _game.Step();

        Assert.Equal([shown], _game.Texts(figure.StorageCounter));
        Assert.NotNull(figure.Find<SpriteShaftGold>()!.Sprite);
        Assert.NotEmpty(shaft.Units[0].UnitView!.FindAll<SpriteNode>());
    }
}
