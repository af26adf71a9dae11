/*
 * Feeds pointer, wheel and key input to a headless world and checks which widget or tap area
 * answers. Input is queued on the world and takes effect when the host steps, so the tests step
 * before they look. Clicks and toggle changes are written by name into one shared list, whose
 * order and length are then compared.
 */
namespace Quorvale.Engine.Tests;

public sealed class InputTests : EngineTest
{
    static readonly Vector2 Middle = Screen.Bounds.Center;

    readonly List<string> _clicks = [];

    [Fact]
    public void EveryClickWithinOneFrameCountsAndOnlyForTheFrontMostButton()
    {
        Show(Ui.Stack(NewButton("back"), NewButton("front")));

        // Three whole taps are queued before a single step, so a button that only compared the
        // pointer's state from frame to frame would miss two.
        for (var i = 0; i < 3; i++)
        {
            Host.World.Input.PointerDown(Middle);
            Host.World.Input.PointerUp(Middle);
        }
        Host.Step();

        Assert.Equal(["front", "front", "front"], _clicks);
    }

    [Fact]
    public void APressThatEndsElsewhereIsNoClickAndALockedPartSwallowsClicks()
    {
        NewNode().Attach(new TapArea(new Rect(-1, -1, 2, 2), () => _clicks.Add("world")));
        var part = Show(Ui.Stack(NewButton("button")));

        // The button is 200 wide, so a release 150 from its middle lies outside it.
        Host.Drag(Middle, Middle + new Vector2(150, 0));
        part.Interactable = false;
        Host.Tap(Middle);
        Assert.Empty(_clicks);

        // A locked part still lies in the way of the world behind it; an inactive one lets the tap
        // through.
        part.Active = false;
        Host.Tap(Middle);
        Assert.Equal(["world"], _clicks);
    }

    [Fact]
    public void AnAreaInTheWorldLiesOnTheCanvasWhereItTakesTaps()
    {
        // The area is 0.5 by 1 and the node's scale makes that 1 by 1 unit, or 192 by 192 on the
        // canvas. The negative scale mirrors it, yet its screen size must come out positive.
        var node = NewNode();
        (node.Position, node.Scale) = (new Vector2(1.5f, -2), new Vector2(-2, 1));
        var area = node.Attach(new TapArea(new Rect(0, 0, 0.5f, 1), () => _clicks.Add("area")));
        Scene.Camera.Position = new Vector2(1, -1);
        var bounds = area.ScreenBounds;

        // Its corners, its middle, and just outside two of its edges.
        foreach (var at in (Vector2[])[new(0, 0), new(1, 1), new(0.5f), new(-0.02f, 0.5f), new(0.5f, 1.02f)])
            Host.Tap(bounds.Position + bounds.Size * at + new Vector2(at.X < 0.5f ? 1 : -1, at.Y < 0.5f ? 1 : -1));

        Assert.Equal((192, 192), (bounds.Width, bounds.Height));
        Assert.Equal(["area", "area", "area"], _clicks);
    }

    [Fact]
    public void AListScrollsByDragInertiaAndWheelWithinItsRangeAndADragClicksNothing()
    {
        var list = Show(new ScrollView(NewButton("row").Sized(1080, 5000)));

        // Dragging up moves the content by at least the 300 dragged; inertia then has to carry it
        // on by over 100 and come to rest within the 4 s.
        Host.Drag(Middle, Middle - new Vector2(0, 300));
        var released = list.Offset.Y;
        Host.Run(4);
        Assert.InRange(released, 300, 400);
        Assert.True(list.Offset.Y > released + 100);
        Assert.Equal(Vector2.Zero, list.Velocity);
        Assert.Empty(_clicks);

        // Far more than is left to scroll, so the offset stops where the end of the 5000 tall
        // content meets the bottom of the screen.
        Host.World.Input.Wheel(Middle, -100);
        Host.Step();
        Assert.Equal(5000 - Screen.Height, list.Offset.Y);
    }

    [Theory]
    [InlineData(40, 0, 1)]
    [InlineData(0, 40, 0)]
    public void OnlyASlipAlongTheWayThatAListScrollsCostsTheClick(float x, float y, int clicks)
    {
        Show(new ScrollView(NewButton("row").Sized(1080, 5000)));

        // Both slips are 40 long and end on the same button; only the vertical one is taken over
        // by the list as a scroll.
        Host.Drag(Middle, Middle - new Vector2(x, y));

        Assert.Equal(clicks, _clicks.Count);
    }

    [Fact]
    public void HoverFollowsWhatComesAndGoesUnderAPointerThatStandsStill()
    {
        var (back, front) = (Show(new HoverProbe()), Show(new HoverProbe().Hidden()));
        Host.World.Input.PointerMove(Middle);
        Host.Step();
        Assert.Equal((true, false), (back.IsOver, front.IsOver));

        // No pointer event follows this, so the step itself has to work out anew what lies under
        // the pointer.
        front.Active = true;
        Host.Step();
        Assert.Equal((false, true), (back.IsOver, front.IsOver));
    }

    [Fact]
    public void EscapePressesTheFrontDialogsCloseButtonAndNoneBehindADialogWithoutOne()
    {
        Show(Ui.Popup(Ui.Title(), () => _clicks.Add("back")));
        Show(Ui.Popup(Ui.Title(), () => _clicks.Add("front")));
        Host.World.Input.KeyDown(Key.Escape);
        Host.Step();
        // A dialog without a close action, in front of the other two: the second Escape must stop
        // at it.
        Show(Ui.Popup(Ui.Title(), null));
        Host.World.Input.KeyDown(Key.Escape);
        Host.Step();

        Assert.Equal(["front"], _clicks);
    }

    [Fact]
    public void AFieldTakesWholeCharactersUpToItsLengthAndNoControlCharacters()
    {
        var field = Show(new TextInput { MaxLength = 4 }.Wide(600));

        // The line break and the tab are dropped, and a, b, c and the emoji fill the four places.
        // The emoji is two chars in a string but counts as one, and Backspace takes it whole.
        Host.World.Input.Type("a\nb\tc😀de");
        Host.Step();
        Assert.Equal("abc😀", field.Text);

        Host.World.Input.KeyDown(Key.Backspace);
        Host.Step();
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void ChoosingAToggleSwitchesOffTheRestOfItsGroupFirst()
    {
        var group = new ToggleGroup();
        var (first, second) = (new Toggle { Group = group, IsOn = true }, new Toggle { Group = group });
        first.Changed += on => _clicks.Add("first " + on);
        second.Changed += on => _clicks.Add("second " + on);
        Show(second);

        // The first tap turns the other toggle off and then this one on; the second changes
        // nothing, as a group's chosen toggle stays on.
        Host.Tap(Middle);
        Host.Tap(Middle);

        Assert.Equal(["first False", "second True"], _clicks);
    }

    Button NewButton(string name) => Ui.Tappable(() => _clicks.Add(name)).Sized(200);

    sealed class HoverProbe : Button
    {
        public bool IsOver { get; private set; }

        protected internal override void OnHover(bool isOver) => IsOver = isOver;
    }
}
