namespace Quorvale.Game.Mine;

/// <summary>A button that scrolls the mine to one of its ends.</summary>
public sealed class MineScrollButtonView(MineScrollButtonView.ScrollButtonDirection direction) : View
{
    public enum ScrollButtonDirection { Top, Bottom, LatestMine }

    // A tab on the screen's edge shows only in the earth beside the elevator's shaft, but takes taps a little further in.
    const float TapWidth = 88, TabWidth = 50, TabHeight = 116, Radius = 22;

    public ScrollButtonDirection Direction => direction;
    public bool HideAtTop { get; init; }

    string Icon => direction == ScrollButtonDirection.Top ? "arrow_up" : "arrow_down";

    Widget ObjectToHide => field ??= Ui.Tappable(Scroll,
        new Plate(Tone.Blue, Radius) { Padding = new Edges(Left: Radius, Right: 4) }.With(Ui.Icon(Icon, TabWidth - 6).At(0, -3))
            .Wide(TabWidth + Radius).Aligned(Align.Start, Align.Fill).At(-Radius, 0)).Named(Icon);

    /// <summary>Both buttons in the corner above the bottom bar, shown once the mine is deeper than the screen.</summary>
    public static Widget Pair(Scroller scroller)
    {
        var buttons = Ui.Column(
                new MineScrollButtonView(ScrollButtonDirection.Top) { HideAtTop = true },
                new MineScrollButtonView(ScrollButtonDirection.Bottom))
            .Aligned(Align.Start, Align.End).Spaced(new Edges(Bottom: 190));
        return Ui.Stack(buttons).With(new ShowWhile(buttons, () => scroller.Range.Y > TabHeight));
    }

    public void Scroll() => Helper_MenuEvents.RaiseMineScrollButtonEvent(direction switch
    {
        ScrollButtonDirection.Top => ScrollType.Top,
        ScrollButtonDirection.Bottom => ScrollType.Bottom,
        _ => ScrollType.LastestRelevant,
    });

    protected override Widget Build() =>
        Ui.Stack(ObjectToHide.Set(button => button.Active = !HideAtTop)).Sized(TapWidth, TabHeight);

    protected override void OnEnable() =>
        Listen(Helper_MenuEvents.OnMineScroll, (_, _, normalizedY) => ObjectToHide.Active = !(HideAtTop && normalizedY == 1));

    sealed class ShowWhile(Node shown, Func<bool> condition) : Component
    {
        protected override void OnUpdate() => shown.Active = condition();
    }
}
