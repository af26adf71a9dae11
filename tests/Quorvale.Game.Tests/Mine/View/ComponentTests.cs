/*
 * Checks single view components by putting each on a bare node in a running game's scene and
 * letting frames pass. InScene does the placing; the tests then read the node's scale, alpha,
 * position or visibility. Time moves only through the game's run and step calls, so each
 * expectation belongs to a known moment of the motion.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class ComponentTests : IDisposable
{
    readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Each motion is sampled at chosen moments: the standard pop-in, for example, overshoots to
    /// 1.05 at 0.1 seconds and is back at 1 by 0.2. The tolerances leave room for the frame on
    /// which the sample falls.
    /// </summary>
    [Theory]
    [InlineData(typeof(MotionRewardButton), 0.2f, 0, 1, 0)]
    [InlineData(typeof(MotionRewardButton), 0.6f, 1, 1, 0)]
    [InlineData(typeof(MotionTutorialPopin), 0.3f, 0, 1, 0)]
    [InlineData(typeof(MotionTutorialPopin), 1.5f, 1, 1, 0)]
    [InlineData(typeof(MotionTutorialFadein), 0.3f, 1, 0.75f, 0)]
    [InlineData(typeof(MotionStandardPopin), 0.1f, 1.05f, 1, 0)]
    [InlineData(typeof(MotionStandardPopin), 0.2f, 1, 1, 0)]
    [InlineData(typeof(MotionStandardSpinner), 2.5f, 1, 1, -90)]
    public void AMotionKeepsItsTimes(Type motion, float seconds, float scale, float alpha, float rotation)
    {
        var node = InScene((Motion)Activator.CreateInstance(motion)!);

        _game.Run(seconds);

        Assert.Equal(scale, node.Scale.X, 0.02f);
        Assert.Equal(alpha, node.Alpha, 0.06f);
        Assert.Equal(rotation, node.Rotation, 7f);
    }

    [Fact]
    public void TheClosingMotionWaitsToBeStartedAndCallsBackUnlessStopped()
    {
        var (motion, calls) = (new MotionStandardClose { FadeOut = true }, 0);
        var node = InScene(motion);
        motion.StartSequence(() => calls++);
        // Stopping straight after the start must leave the node opaque and drop the callback. The
        // count of 1 at the end shows that only the second start ever called back.
        motion.StopSequence();
        _game.Settle();
        Assert.Equal((1, 0), (node.Alpha, calls));

        motion.StartSequence(() => calls++);
        _game.Settle();
        Assert.Equal((0.75f, 1), (node.Scale.X, calls));
    }

    [Fact]
    public void ACoinMoverThatWasCutShortFliesAgainAndEndsSwitchedOff()
    {
        var destination = new Node().At(0, 900);
        var coin = InScene(new MoveToCoinCanvas(destination));
        _game.Step(3);
        // Switching the node off and on in mid-flight must begin a new flight instead of leaving
        // the coin stranded.
        coin.Active = false;
        coin.Active = true;

        // The extra step matters: the coin is first seen at its destination, and only afterwards
        // is it switched off and put back at zero.
        _game.RunUntil(() => Vector2.Distance(coin.Position, destination.Position) < 0.1f, 1).Step();

        Assert.Equal((false, Vector2.Zero), (coin.Active, coin.Position));
    }

    [Fact]
    public void ACurveWithoutATargetTakesTheOneAboveItOrEndsWhereItBegan()
    {
        var (start, counter) = (new Vector2(300, 900), _game.Find<CurrencyGemsView>());
        // No node above this curve carries a target, so its points fall together on the start.
        var lost = InScene(new BezierCurve { StartPoint = start }).Get<BezierCurve>()!;
        // The target sits on the parent and the curve on the child, so the curve has to look
        // upwards to find it. Point 0 is then the start and point 2 the centre of the counter on
        // screen.
        var led = InScene(new BezierTarget(counter)).Add(new Node()).Attach(new BezierCurve { StartPoint = start });

        Assert.Equal((start, start), (lost.GetPoint(1), led.GetPoint(0)));
        Assert.Equal(0, Vector2.Distance(counter.ScreenBounds.Center, led.GetPoint(2)), 0.01f);
    }

    [Fact]
    public void TheSpriteHelpersSwapASkinHideAMarkerAndShowSleepMarks()
    {
        var (skin, other, library) = (Assets.Atlas("library/knight_0"), Assets.Atlas("library/knight_1"), new SpriteLibrary());
        var carter = _game.Warehouse.Units[0].UnitView!;
        var marker = _game.World.Scene.Root.Add(new SpriteNode("mine/torch").With(
            library, new SpriteLibraryFixer(skin, other) { DoFix = true }, new HideSpriteRendererOnPlay(), new UnitVisible(carter)));

        // Both waits are needed, in this order: the library must show the other skin first and
        // then return to the proper one.
        _game.RunUntil(() => library.Asset == other, 1).RunUntil(() => library.Asset == skin, 1);
        Assert.True(!marker.Visible && carter.IsAsleep);
        // The worker counts as asleep only while the marker is active, although the marker itself
        // is not drawn.
        marker.Active = false;
        Assert.False(carter.IsAsleep);
    }

    Node InScene(Component component) => _game.World.Scene.Root.Add(new Node().With(component));
}
