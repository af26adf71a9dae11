namespace Quorvale.Game.Retention;

/// <summary>An arrow or a finger that bobs at something to tap. It is seen only while that can be tapped.</summary>
public sealed class TutorialPointer : Widget
{
    const float GlideRate = 16, MirroredFromX = 900, FromBelowFromY = 1640;

    readonly Widget _bobbing = Spot();
    readonly Widget _sign = Spot();
    readonly Widget _shown = Spot().Hidden();
    readonly Panel _ripple = new Panel(Color.White.Fade(0.4f), Panel.Round) { Outline = Color.White }.Sized(150).Centered();
    readonly bool _fromBelow;

    TutorialPointer(Image picture, bool fromBelow)
    {
        _fromBelow = fromBelow;
        this.Sized(0).Aligned(Align.Start, Align.Start).With(_shown.With(_ripple, _sign.With(_bobbing.With(picture.Centered()))));
        _bobbing.Attach(new MotionTutorialArrowPoint());
    }

    /// <summary>Asked every frame for the canvas point to point at, if there is one.</summary>
    public Func<Vector2?> Target { get; set; } = () => null;

    public Vector2? Tip { get; private set; }

    /// <summary>Points from above, except at the foot of the screen, where it would hide the guide's words.</summary>
    public static TutorialPointer Arrow() => new(Ui.Picture("kit/tutorial_arrow", 360).Wide(240), fromBelow: false);

    /// <summary>Points up from below, with a few words beneath it.</summary>
    public static TutorialPointer Finger(string term)
    {
        var hand = Ui.Icon("finger", 170).At(16, -78).Set(icon => icon.Scale = new Vector2(1, -1));
        var finger = new TutorialPointer(hand, fromBelow: true);
        finger._shown.Add(Spot().At(0, 286).With(SpeechBubble.Aside(term).Centered()));
        return finger;
    }

    /// <summary>A point on a button that leaves its lettering free, unless the button is covered or out of use.</summary>
    public static Vector2? On(Button? button, bool low = false)
    {
        if (button is null || !World.Current.Input.IsInReach(button)) return null;
        var bounds = button.ScreenBounds;
        return bounds.Center + bounds.Size * new Vector2(bounds.Width > 2.5f * bounds.Height ? 0.36f : 0, low ? 0.26f : -0.26f);
    }

    /// <summary>The canvas point, unless something lies between it and the mine.</summary>
    public static Vector2? InMine(Vector2 point) => World.Current.Input.HitTest(point)?.FindAbove<Scroller>() is null ? null : point;

    public static Vector2? InMine(Node? marker) =>
        marker is { Scene: { } scene } ? InMine(scene.Camera.WorldToScreen(marker.WorldPosition)) : null;

    protected override void OnCreate() =>
        Tween.Sequence(_ripple).Loop().ScaleTo(0.2f).FadeTo(1).ScaleTo(1, 0.8f, Ease.OutCubic).With().FadeTo(0, 0.8f, Ease.InQuad);

    protected override void OnUpdate()
    {
        Tip = Target();
        if (Tip is { } tip)
        {
            WorldPosition = _shown.Active ? Vector2.Lerp(WorldPosition, tip, MathF.Min(1, GlideRate * Time.Delta)) : tip;
            _sign.Scale = new Vector2(tip.X > MirroredFromX ? -1 : 1, _fromBelow || tip.Y > FromBelowFromY ? -1 : 1);
        }
        _shown.Active = Tip is not null;
    }

    protected override void OnDisable() => (Tip, _shown.Active) = (null, false);

    static Widget Spot() => new Widget().Sized(0);
}
