namespace Quorvale.Game.Retention;

/// <summary>
/// A ring that spreads out from around what a pointer points at, and fades. It is only a line, and it begins outside its target,
/// round corners included, so that it marks the target without lying over any of it.
/// </summary>
sealed class TutorialRing : Widget
{
    const float Start = 12, Radius = 24, Ink = 11, Line = 5, Seconds = 1.1f;

    /// <summary>How far it spreads beyond its start, where nothing stands in the way.</summary>
    public const float Spread = 36;

    float _phase;

    public TutorialRing() => this.Aligned(Align.Start, Align.Start);

    /// <summary>The room that it takes at its widest around a target, when it may spread so far.</summary>
    public static Rect Widest(Rect target, float spread) => Grown(target, Start + spread + Ink / 2);

    /// <summary>How far it may spread before it reaches what stands at a distance from its target; below 0 if it can't begin.</summary>
    public static float RoomFor(float distance) => MathF.Min(Spread, distance - Start - Ink / 2 - 1);

    /// <summary>Marks an area, given as it lies from the ring's parent, spreading no further than it may.</summary>
    public void Around(Rect area, float spread)
    {
        var ring = Grown(area, Start + spread * Ease.OutCubic.At(_phase));
        (Position, Width, Height, Alpha) = (ring.Position, ring.Width, ring.Height, 1 - _phase * _phase);
    }

    protected override void OnCreate() => Tween.Sequence(this).Loop().Animate(phase => _phase = phase, Seconds);

    protected override void Draw(Painter painter)
    {
        painter.Stroke(LocalBounds, Palette.Ink, Ink, Radius);
        painter.Stroke(LocalBounds, Tone.Gold.Base, Line, Radius);
    }

    static Rect Grown(Rect area, float by) => area.Inset(-by);
}
