namespace Quorvale.Game.Mine;

/// <summary>A button that scrolls the mine to one of its ends.</summary>
public sealed class MineScrollButtonView(MineScrollButtonView.ScrollButtonDirection direction) : View
{
    public enum ScrollButtonDirection { Top, Bottom, LatestMine }

    // A tab on the earth beside the elevator's shaft, where the cabin never passes. It takes taps a finger wide, a little
    // over the shaft's edge, where a moving cabin takes none.
    const float TapWidth = 88, TabWidth = 46, TabHeight = 116, Radius = 18;

    public ScrollButtonDirection Direction => direction;
    public bool HideAtTop { get; init; }

    string Icon => direction == ScrollButtonDirection.Top ? "arrow_up" : "arrow_down";

    Widget ObjectToHide => field ??= Ui.Tappable(Scroll,
        new Plate(Tone.Blue, Radius).With(Ui.Icon(Icon, TabWidth - 8).At(0, -3)).Wide(TabWidth).Aligned(Align.Start, Align.Fill)).Named(Icon);

    /// <summary>Both buttons in the corner above the bottom bar, shown once the mine is deeper than the screen.</summary>
    public static Widget Pair(Scroller scroller)
    {
        var buttons = Ui.Column(
                new MineScrollButtonView(ScrollButtonDirection.Top) { HideAtTop = true },
                new MineScrollButtonView(ScrollButtonDirection.Bottom))
            .Aligned(Align.Start, Align.End).Spaced(new Edges(Left: 4, Bottom: 190));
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
