namespace Quorvale.Game.Retention;

/// <summary>An arrow or a finger that bobs at something to tap. It is seen only while that can be tapped.</summary>
public sealed class TutorialPointer : Widget
{
    public enum Side { Left, Right, Above, Below }

    const float GlideRate = 16, Gap = 6, Bob = 40, BobRise = 0.27f, ChosenAgainAfter = 60, MirroredFromX = 900, HandSize = 170;

    // The arrow's picture points to the right, with its tip at the origin. The hand's points up, and hangs below its fingertip.
    static readonly Rect ArrowAtRest = new(-164, -92, 174, 144);
    static readonly Vector2 HandBelowTip = new(16, 78), HandAway = new(20, 50);

    readonly Widget _bobbing = Spot();
    readonly Widget _sign = Spot();
    readonly Widget _shown = Spot().Hidden();
    readonly Panel _ripple = new Panel(Color.White.Fade(0.4f), Panel.Round) { Outline = Color.White }.Sized(150).Centered();
    readonly Side[] _sides;
    // Where its picture lies as it bobs, unturned, around a tip at the origin.
    readonly Rect _room;
    Rect? _choiceFor;

    TutorialPointer(Widget picture, Rect room, Vector2 away, params Side[] sides)
    {
        (_sides, _room) = (sides, room);
        this.Sized(0).Aligned(Align.Start, Align.Start).With(_shown.With(_ripple, _sign.With(_bobbing.With(picture))));
        _bobbing.Attach(new MotionTutorialArrowPoint { Away = away });
    }

    /// <summary>Asked every frame for the area on the canvas to point at, if there is one: a figure's or a button's.</summary>
    public Func<Rect?> Target { get; set; } = () => null;

    /// <summary>The area that it points at, while it is seen.</summary>
    public Rect? Aim { get; private set; }

    /// <summary>Where its tip is, while it is seen: just off the middle of one of the sides of what it points at.</summary>
    public Vector2? Tip { get; private set; }

    /// <summary>The side of its target that it points from.</summary>
    public Side From { get; private set; }

    /// <summary>The room that its picture takes as it bobs, where it points now.</summary>
    public Rect? Body => Tip is { } tip ? BodyAt(From, tip) : null;

    /// <summary>Points from beside what it points at, on a side where it hides no words.</summary>
    public static TutorialPointer Arrow() =>
        new(Ui.Picture("kit/tutorial_arrow", ArrowAtRest.Height).Wide(ArrowAtRest.Width).Centered().At(ArrowAtRest.Center.X, ArrowAtRest.Center.Y),
            ArrowAtRest.Inset(new Edges(-Bob, -Bob * BobRise, 0, 0)), new Vector2(-Bob, -Bob * BobRise), Side.Left, Side.Right, Side.Above, Side.Below);

    /// <summary>Points up from below, with a few words beneath it.</summary>
    public static TutorialPointer Finger(string term)
    {
        // Its sign is turned upside down, and so is the hand within it, which thus stands upright again.
        var hand = Ui.Icon("finger", HandSize).Centered().At(HandBelowTip.X, -HandBelowTip.Y).Set(icon => icon.Scale = new Vector2(1, -1));
        var room = Rect.Around(HandBelowTip, new Vector2(HandSize)).Inset(new Edges(Right: -HandAway.X, Bottom: -HandAway.Y));
        var finger = new TutorialPointer(hand, room, HandAway with { Y = -HandAway.Y }, Side.Below);
        finger._sign.Scale = new Vector2(1, -1);
        finger._shown.Add(Spot().At(0, 286).With(SpeechBubble.Aside(term).Centered()));
        return finger;
    }

    /// <summary>A button's area, unless the button is covered or out of use.</summary>
    public static Rect? On(Button? button) =>
        button is null || !World.Current.Input.IsInReach(button) ? null : button.ScreenBounds;

    /// <summary>An area of the canvas, unless something lies between its middle and the mine.</summary>
    public static Rect? InMine(Rect area) => World.Current.Input.HitTest(area.Center)?.FindAbove<Scroller>() is null ? null : area;

    /// <summary>A figure's or a place's area in the mine, on the same terms.</summary>
    public static Rect? InMine(TapArea? area) => area?.Node.Scene is null ? null : InMine(area.ScreenBounds);

    /// <summary>Where its picture lies, as it bobs, when it points from a side at a tip.</summary>
    public Rect BodyAt(Side side, Vector2 tip) => _room.Transform(Turn(side, tip) * Matrix3x2.CreateTranslation(tip));

    protected override void OnCreate() =>
        Tween.Sequence(_ripple).Loop().ScaleTo(0.2f).FadeTo(1).ScaleTo(1, 0.8f, Ease.OutCubic).With().FadeTo(0, 0.8f, Ease.InQuad);

    protected override void OnUpdate()
    {
        var target = Target();
        Aim = target;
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

    protected override void OnDisable() => (Tip, Aim, _choiceFor, _shown.Active) = (null, null, null, false);

    // The first side, toward the middle of the screen first, from which the arrow lies on the screen over no words.
    void Choose(Rect area)
    {
        _choiceFor = area;
        if (_sides.Length == 1)
        {
            From = _sides[0];
            _sign.Scale = _sign.Scale with { X = IsMirrored(area.Center) ? -1 : 1 };
            return;
        }
        Side[] sides = area.Center.X > Screen.Width / 2f ? [Side.Left, Side.Right, Side.Above, Side.Below] : [Side.Right, Side.Left, Side.Above, Side.Below];
        var onScreen = sides.Where(side => IsOnScreen(BodyAt(side, TipFrom(side, area)))).ToList();
        From = onScreen.Where(side => !HidesWords(BodyAt(side, TipFrom(side, area)))).Concat(onScreen).Concat(sides).First();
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

    // Off the middle of one of the target's sides, so near that it plainly points there, and so far that it covers none of it.
    Vector2 TipFrom(Side side, Rect area)
    {
        var edge = side switch
        {
            Side.Left => new Vector2(area.X, area.Center.Y),
            Side.Right => new Vector2(area.Right, area.Center.Y),
            Side.Above => new Vector2(area.Center.X, area.Y),
            _ => new Vector2(area.Center.X, area.Bottom),
        };
        // How far the picture reaches past its tip toward the target: as far at the edge as anywhere on the way out from it.
        var body = BodyAt(side, edge);
        return side switch
        {
            Side.Left => edge with { X = edge.X - (body.Right - edge.X) - Gap },
            Side.Right => edge with { X = edge.X + (edge.X - body.X) + Gap },
            Side.Above => edge with { Y = edge.Y - (body.Bottom - edge.Y) - Gap },
            _ => edge with { Y = edge.Y + (edge.Y - body.Y) + Gap },
        };
    }

    // Above or below, the arrow's tail leans toward the middle of the screen. The finger only keeps its words on the screen.
    Matrix3x2 Turn(Side side, Vector2 tip) => _sides.Length == 1
        ? Matrix3x2.CreateScale(IsMirrored(tip) ? -1 : 1, 1)
        : side switch
        {
            Side.Right => Matrix3x2.CreateScale(-1, 1),
            Side.Above or Side.Below => Matrix3x2.CreateRotation(side == Side.Above ? MathF.PI / 2 : -MathF.PI / 2)
                * Matrix3x2.CreateScale(LeansLeft(tip) ? -1 : 1, 1),
            _ => Matrix3x2.Identity,
        };

    static bool IsMirrored(Vector2 point) => point.X > MirroredFromX;

    static bool LeansLeft(Vector2 tip) => tip.X > Screen.Width / 2f;

    static Widget Spot() => new Widget().Sized(0);
}
