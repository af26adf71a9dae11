/*
 * Puts a control on the canvas with Show, drives it by direct calls and measures its size, offset,
 * position or alpha. The tests move time themselves, by stepping the host on a manual clock, so
 * animations end at the same point in every run. xUnit creates the class anew for each test, which
 * gives each its own world and log, and Dispose fails a test whose control logged an error.
 */
namespace Quorvale.Game.Tests.Core;

/// <summary>The shared controls and window bases, each alone in an empty world.</summary>
public sealed class ControlTests : IDisposable
{
    readonly MemoryLog _log = new();
    readonly HeadlessHost _host;

    public ControlTests()
    {
        // World and host share this clock, so the host's steps are also the world's time.
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        _host = new HeadlessHost(new World(clock, seed: 1, _log), clock);
    }

    public void Dispose()
    {
        // The world goes first, so that errors logged while it is torn down are still caught.
        _host.World.Dispose();
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void AnAccordionStartsClosedKeepsOneBoxOpenAndMakesRoomAtOnce()
    {
        ExpandableBox[] boxes = [.. Enumerable.Range(0, 2).Select(_ => new ExpandableBox(new Widget().Tall(100), new Widget().Tall(400)))];
        Widget[] rows = [.. boxes.Select(box => Ui.Stack(box.ContainerMinimized, box.ContainerExpanded).With(box))];
        Show(Ui.Lines(rows).With(new ExpandableBoxManager()));
        Assert.Equal([100, 100], Heights());

        // Opening the second box closes the first, and tapping an open box closes it. No step runs
        // before the heights are read, so the rows must resize at once.
        foreach (var (tapped, heights) in new (int, float[])[] { (0, [400, 100]), (1, [100, 400]), (1, [100, 100]) })
        {
            boxes[tapped].ExpandBox();
            Assert.Equal(heights, Heights());
        }

        IEnumerable<float> Heights() => rows.Select(row => row.Size.Y);
    }

    /// <summary>
    /// The offset is the target's centre less half the view: 2000 + 50 - 500 = 1550. For 0 that
    /// gives -450, held at 0; for 3900 it gives 3450, held at 4000 - 1000 = 3000. The content is
    /// 800 wide in a view of 1000, so x stays 0.
    /// </summary>
    [Theory]
    [InlineData(2000, 1550)]
    [InlineData(0, 0)]
    [InlineData(3900, 3000)]
    public void CentringStopsAtTheEndsAndLeavesAloneAnAxisThatCannotScroll(float y, float offset)
    {
        var target = new Widget().Sized(100).Aligned(Align.Start, Align.Start).At(500, y);
        var list = Show(new ScrollView(Ui.Stack(target).Sized(800, 4000)) { Horizontal = true }.Sized(1000));
        // Starts from the far end, so that an offset of 0 has to come from the centring.
        list.ScrollToBottom();

        list.ScrollToCenter(target);

        Assert.Equal(new Vector2(0, offset), Vector2.Round(list.Offset));
    }

    [Fact]
    public void AListStopsOnceItIsSlowAndIsShownAgainFromItsTop()
    {
        var list = Show(new ScrollView(new Widget().Tall(9000)).With(new ScrollRectStopper(), new ScrollListToTop()));
        // At a constant 600 the list would travel 240 in 0.4 seconds; slowing down and stopping
        // leaves it near 110.
        list.Velocity = new Vector2(0, 600);
        _host.Run(0.4f);
        Assert.Equal(Vector2.Zero, list.Velocity);
        Assert.InRange(list.Offset.Y, 90, 130);

        list.Active = false;
        list.Active = true;
        Assert.Equal(Vector2.Zero, list.Offset);
    }

    /// <summary>
    /// At -100 the lower edge of the 100 tall widget just touches the top of the screen, at -101 it
    /// no longer does. Only the height counts, so x = 5000 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(5000, -100, true)]
    [InlineData(0, -101, false)]
    [InlineData(0, Screen.Height, true)]
    [InlineData(0, Screen.Height + 1, false)]
    public void AWidgetIsVisibleWhileItTouchesTheScreensHeight(float x, float y, bool visible) =>
        Assert.Equal(visible, Show(new Widget().Sized(100).Aligned(Align.Start, Align.Start).At(x, y)).IsVisible());

    [Fact]
    public void AFullScreenDialogCallsBackBeforeItHidesAndComesBackToItsPlace()
    {
        var dialog = Show(new SlidingDialog());
        List<bool> activeAtCallback = [];

        dialog.Open(() => activeAtCallback.Add(dialog.Active));
        _host.Run(0.3f);
        dialog.Close(() => activeAtCallback.Add(dialog.Active));
        _host.Run(0.3f);
        Assert.Equal([true, true], activeAtCallback);
        Assert.False(dialog.Active);
        Assert.True(dialog.Page.Position.X > Screen.Width / 2);

        // The page was left on the right, yet one step later it must be on the left: opening
        // starts from its own side, not from where closing ended.
        dialog.Open();
        _host.Step();
        Assert.True(dialog.Page.Position.X < 0);
        _host.Run(0.3f);
        Assert.Equal(Vector2.Zero, dialog.Page.Position);
    }

    [Fact]
    public void ACurtainDrawnAgainWhileItLiftsStaysAndEachCallbackRunsOnce()
    {
        var curtain = Show(new MineLoadingView());
        List<string> calls = [];
        curtain.Open(() => calls.Add("covered"));
        _host.Run(0.3f);

        // Broken off after one step, the lift must still run its callback, and before that of the
        // new opening. The 0.6 seconds leave time for a lift that was not cancelled to hide the
        // curtain.
        curtain.Close(() => calls.Add("lifted"));
        _host.Step();
        curtain.Open(() => calls.Add("covered again"));
        _host.Run(0.6f);

        Assert.Equal(["covered", "lifted", "covered again"], calls);
        Assert.Equal((true, 1), (curtain.Active, curtain.Alpha));
    }

    T Show<T>(T widget) where T : Widget
    {
        _host.World.Scene.Canvas.Add(widget);
        // One step lays the widget out, so that sizes and offsets can be read.
        _host.Step();
        return widget;
    }

    sealed class SlidingDialog : DialogBase
    {
        public Widget Page { get; } = new();

        /// <summary>
        /// The tweens move Page while Active belongs to the dialog, so the test reads both.
        /// </summary>
        protected override Widget Build() => Page.With(new TweenLeftFrom(), new TweenLeftTo());
    }
}
