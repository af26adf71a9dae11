namespace Quorvale.Game.Retention;

/// <summary>An arrow or a finger that bobs at something to tap. It is seen only while that can be tapped.</summary>
public sealed class TutorialPointer : Widget
{
    public enum Side { Left, Right, Above, Below }

    const float GlideRate = 16, ReachAcross = 22, ReachUpright = 8, Bob = 40, BobRise = 0.27f, ChosenAgainAfter = 60, MirroredFromX = 900;

    // The arrow's picture points to the right, with its tip at the origin.
    static readonly Rect ArrowAtRest = new(-164, -92, 174, 144);

    readonly Widget _bobbing = Spot();
    readonly Widget _sign = Spot();
    readonly Widget _shown = Spot().Hidden();
    readonly Panel _ripple = new Panel(Color.White.Fade(0.4f), Panel.Round) { Outline = Color.White }.Sized(150).Centered();
    readonly Side[] _sides;
    Rect? _choiceFor;

    TutorialPointer(Widget picture, params Side[] sides)
    {
        _sides = sides;
        this.Sized(0).Aligned(Align.Start, Align.Start).With(_shown.With(_ripple, _sign.With(_bobbing.With(picture))));
        _bobbing.Attach(new MotionTutorialArrowPoint { Away = sides.Length > 1 ? new Vector2(-Bob, -Bob * BobRise) : new Vector2(20, -50) });
    }

    /// <summary>Asked every frame for the area on the canvas to point at, if there is one: a button's, or a point's.</summary>
    public Func<Rect?> Target { get; set; } = () => null;

    public Vector2? Tip { get; private set; }

    /// <summary>The side of its target that it points from.</summary>
    public Side From { get; private set; }

    /// <summary>Points from beside what it points at, on a side where it hides no words.</summary>
    public static TutorialPointer Arrow() =>
        new(Ui.Picture("kit/tutorial_arrow", ArrowAtRest.Height).Wide(ArrowAtRest.Width).Centered()
            .At(ArrowAtRest.Center.X, ArrowAtRest.Center.Y), Side.Left, Side.Right, Side.Above, Side.Below);

    /// <summary>Points up from below, with a few words beneath it.</summary>
    public static TutorialPointer Finger(string term)
    {
        var hand = Ui.Icon("finger", 170).Centered().At(16, -78).Set(icon => icon.Scale = new Vector2(1, -1));
        var finger = new TutorialPointer(hand, Side.Below);
        finger._sign.Scale = new Vector2(1, -1);
        finger._shown.Add(Spot().At(0, 286).With(SpeechBubble.Aside(term).Centered()));
        return finger;
    }

    /// <summary>A button's area, unless the button is covered or out of use.</summary>
    public static Rect? On(Button? button) =>
        button is null || !World.Current.Input.IsInReach(button) ? null : button.ScreenBounds;

    /// <summary>A canvas point, unless something lies between it and the mine.</summary>
    public static Rect? InMine(Vector2 point) =>
        World.Current.Input.HitTest(point)?.FindAbove<Scroller>() is null ? null : Rect.Around(point, Vector2.Zero);

    public static Rect? InMine(Node? marker) =>
        marker is { Scene: { } scene } ? InMine(scene.Camera.WorldToScreen(marker.WorldPosition)) : null;

    /// <summary>Where the arrow lies, as it bobs, when it points from a side at a tip.</summary>
    public static Rect ArrowBody(Side side, Vector2 tip) =>
        ArrowAtRest.Inset(new Edges(-Bob, -Bob * BobRise, 0, 0)).Transform(Turn(side, tip) * Matrix3x2.CreateTranslation(tip));

    protected override void OnCreate() =>
        Tween.Sequence(_ripple).Loop().ScaleTo(0.2f).FadeTo(1).ScaleTo(1, 0.8f, Ease.OutCubic).With().FadeTo(0, 0.8f, Ease.InQuad);

    protected override void OnUpdate()
    {
        var target = Target();
        if (target is { } area)
        {
            if (!_shown.Active || _choiceFor is not { } chosen || Vector2.Distance(chosen.Center, area.Center) > ChosenAgainAfter
                || Vector2.Distance(chosen.Size, area.Size) > 1)
                Choose(area);
            var tip = TipFrom(From, area);
            WorldPosition = _shown.Active && Tip is not null ? Vector2.Lerp(WorldPosition, tip, MathF.Min(1, GlideRate * Time.Delta)) : tip;
            Tip = tip;
        }
        else
        {
            (Tip, _choiceFor) = (null, null);
        }
        _shown.Active = Tip is not null;
    }

    protected override void OnDisable() => (Tip, _choiceFor, _shown.Active) = (null, null, false);

    // The first side, toward the middle of the screen first, from which the arrow lies on the screen over no words.
    void Choose(Rect area)
    {
        _choiceFor = area;
        if (_sides.Length == 1)
        {
            From = _sides[0];
            _sign.Scale = _sign.Scale with { X = area.Center.X > MirroredFromX ? -1 : 1 };
            return;
        }
        Side[] sides = area.Center.X > Screen.Width / 2f ? [Side.Left, Side.Right, Side.Above, Side.Below] : [Side.Right, Side.Left, Side.Above, Side.Below];
        var onScreen = sides.Where(side => IsOnScreen(ArrowBody(side, TipFrom(side, area)))).ToList();
        From = onScreen.Where(side => !HidesWords(ArrowBody(side, TipFrom(side, area)))).Concat(onScreen).Concat(sides).First();
        // The same turn as the arrow's body, in the way that a widget turns and scales.
        var toward = LeansLeft(TipFrom(From, area)) ? -1 : 1;
        (_sign.Rotation, _sign.Scale) = From switch
        {
            Side.Right => (0f, new Vector2(-1, 1)),
            Side.Above => (-90f * toward, new Vector2(toward, 1)),
            Side.Below => (90f * toward, new Vector2(toward, 1)),
            _ => (0f, Vector2.One),
        };
    }

    static bool HidesWords(Rect body)
    {
        var input = World.Current.Input;
        return World.Current.Scene.Canvas.FindAll<Label>().Exists(label =>
            label.Text != "" && label.FindAbove<TutorialPointer>() is null && IsSeen(label) && label.TextBounds is var words && words.Overlaps(body)
            // Words behind a dialog's backdrop, or under a bar, can't be read anyway.
            && (input.HitTest(words.Center) is not { } front || !IsInFront(front, label)));
    }

    static bool IsSeen(Node node) => node.Alpha > 0 && (node.Parent is not { } parent || IsSeen(parent));

    // Whether one is drawn after the other and doesn't hold it. What lies over the scene is in front of it all.
    static bool IsInFront(Node node, Node other)
    {
        static List<Node> Chain(Node? of) => of is null ? [] : [.. Chain(of.Parent), of];
        var (mine, theirs) = (Chain(node), Chain(other));
        var shared = 0;
        while (shared < mine.Count && shared < theirs.Count && mine[shared] == theirs[shared]) shared++;
        if (shared == mine.Count) return false;
        if (shared == 0 || shared == theirs.Count) return true;
        return mine[shared - 1].Children.TakeWhile(sibling => sibling != mine[shared]).Contains(theirs[shared]);
    }

    static bool IsOnScreen(Rect body) =>
        body.X >= 0 && body.Y >= 0 && body.Right <= Screen.Width && body.Bottom <= Screen.Height;

    // A little way into a button from its edge, so that the tip is on what it points at and clear of its words.
    Vector2 TipFrom(Side side, Rect area)
    {
        var (across, upright) = (MathF.Min(ReachAcross, area.Width / 4), MathF.Min(ReachUpright, area.Height / 4));
        return side switch
        {
            Side.Left => new Vector2(area.X + across, area.Center.Y),
            Side.Right => new Vector2(area.Right - across, area.Center.Y),
            Side.Above => new Vector2(area.Center.X, area.Y + upright),
            Side.Below when _sides.Length > 1 => new Vector2(area.Center.X, area.Bottom - upright),
            // The finger's tip is drawn inside its picture, and keeps clear of the middle of a wide button, where its words are.
            _ => new Vector2(area.Center.X + (area.Width > 2.5f * area.Height ? 0.36f * area.Width : 0), area.Bottom - area.Height * 0.24f),
        };
    }

    // Above or below, its tail leans toward the middle of the screen.
    static Matrix3x2 Turn(Side side, Vector2 tip) => side switch
    {
        Side.Right => Matrix3x2.CreateScale(-1, 1),
        Side.Above or Side.Below => Matrix3x2.CreateRotation(side == Side.Above ? MathF.PI / 2 : -MathF.PI / 2)
            * Matrix3x2.CreateScale(LeansLeft(tip) ? -1 : 1, 1),
        _ => Matrix3x2.Identity,
    };

    static bool LeansLeft(Vector2 tip) => tip.X > Screen.Width / 2f;

    static Widget Spot() => new Widget().Sized(0);
}
