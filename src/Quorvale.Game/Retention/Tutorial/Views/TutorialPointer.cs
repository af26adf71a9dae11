namespace Quorvale.Game.Retention;

/// <summary>An arrow or a finger that bobs at something to tap, with a ring around it. It is seen only while that can be tapped.</summary>
public sealed class TutorialPointer : Widget
{
    public enum Side { Left, Right, Above, Below }

    const float GlideRate = 16, Gap = 6, Bob = 40, BobRise = 0.27f, ChosenAgainAfter = 60, MirroredFromX = 900, HandSize = 170;
    // More than all that it could hide.
    const int Unseen = 100_000;

    // The arrow's picture points to the right, with its tip at the origin. The hand's points up, and hangs below its fingertip.
    static readonly Rect ArrowAtRest = new(-164, -92, 174, 144);
    static readonly Vector2 HandBelowTip = new(16, 78), HandAway = new(20, 50);

    readonly Widget _bobbing = Spot();
    readonly Widget _sign = Spot();
    readonly Widget _shown = Spot().Hidden();
    readonly TutorialRing _ring = new();
    readonly Widget? _words, _bubble;
    readonly bool _isHand;
    // The sides that it may point from, the one that it likes best first. Left and right swap where the target is on the left.
    readonly Side[] _sides;
    // Where its picture lies as it bobs, unturned, around a tip at the origin.
    readonly Rect _room;
    Rect? _choiceFor;
    Rect _wordsFromTip;
    float _spread;

    TutorialPointer(Widget picture, Rect room, Vector2 away, Widget? bubble, params Side[] sides)
    {
        (_sides, _room, _bubble, _isHand) = (sides, room, bubble, bubble is not null);
        this.Sized(0).Aligned(Align.Start, Align.Start).With(_shown.With(_ring, _sign.With(_bobbing.With(picture))));
        if (bubble is not null) _words = _shown.Add(Spot().With(bubble.Centered()));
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

    /// <summary>The room that its words take, if it has any.</summary>
    public Rect? Words => Tip is { } tip && _words is not null ? _wordsFromTip.Offset(tip.X, tip.Y) : null;

    /// <summary>The room that its ring takes at its widest, if there is room for one.</summary>
    public Rect? Ring => Aim is { } aim && Tip is not null && _ring.Active ? TutorialRing.Widest(aim, _spread) : null;

    /// <summary>Points from beside what it points at, on a side where it hides nothing.</summary>
    public static TutorialPointer Arrow() =>
        new(Ui.Picture("kit/tutorial_arrow", ArrowAtRest.Height).Wide(ArrowAtRest.Width).Centered().At(ArrowAtRest.Center.X, ArrowAtRest.Center.Y),
            ArrowAtRest.Inset(new Edges(-Bob, -Bob * BobRise, 0, 0)), new Vector2(-Bob, -Bob * BobRise), null,
            Side.Left, Side.Right, Side.Above, Side.Below);

    /// <summary>Points up from below if it can, with a few words beyond it.</summary>
    public static TutorialPointer Finger(string term)
    {
        var hand = Ui.Icon("finger", HandSize).Centered().At(HandBelowTip.X, HandBelowTip.Y);
        var room = Rect.Around(HandBelowTip, new Vector2(HandSize)).Inset(new Edges(Right: -HandAway.X, Bottom: -HandAway.Y));
        return new TutorialPointer(hand, room, HandAway, SpeechBubble.Aside(term), Side.Below, Side.Above, Side.Left, Side.Right);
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
            // The ring stays on the target while the pointer glides to it.
            _ring.Around(area.Offset(-WorldPosition.X, -WorldPosition.Y), _spread);
        }
        else
        {
            (Tip, _choiceFor) = (null, null);
        }
        _shown.Active = Tip is not null;
    }

    protected override void OnDisable() => (Tip, Aim, _choiceFor, _shown.Active) = (null, null, null, false);

    // The side, and the place for the words, that hide the least, the sides toward the middle of the screen first.
    void Choose(Rect area)
    {
        _choiceFor = area;
        var obstacles = TutorialObstacles.Around(area);
        var sides = _sides.Select(side => area.Center.X > Screen.Width / 2f ? side : side switch
        {
            Side.Left => Side.Right,
            Side.Right => Side.Left,
            _ => side,
        });
        (From, var words) = sides.SelectMany(side => WordsBeside(BodyAt(side, TipFrom(side, area))).Select(words => (side, words)))
            .MinBy(choice => Cost(choice.side, choice.words));
        var tip = TipFrom(From, area);
        _wordsFromTip = words?.Offset(-tip.X, -tip.Y) ?? default;
        _words?.Position = _wordsFromTip.Center;
        _bubble?.Set(bubble => (bubble.Width, bubble.Height) = (_wordsFromTip.Width, _wordsFromTip.Height));
        (_sign.Rotation, _sign.Scale) = Pose(From, tip);
        var room = TutorialRing.RoomFor(obstacles.Clearance(area));
        (_ring.Active, _spread) = (room >= 0, MathF.Max(0, room));

        // Off the screen is worse than anything that it could hide, and words over the target worse still.
        int Cost(Side side, Rect? words)
        {
            var body = BodyAt(side, TipFrom(side, area));
            if (words?.Overlaps(area) == true) return 2 * Unseen;
            var hidden = obstacles.Hidden(body, words);
            return IsOnScreen(body) && (words is not { } room || IsOnScreen(room)) ? hidden : Unseen + hidden;
        }
    }

    IEnumerable<Rect?> WordsBeside(Rect body) => _words is null ? [null] : SpeechBubble.AsidePlaces(body).Cast<Rect?>();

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

    // The same turn as the picture's, in the way that a widget scales and then turns.
    Matrix3x2 Turn(Side side, Vector2 tip)
    {
        var (degrees, scale) = Pose(side, tip);
        return Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees));
    }

    // How the picture is turned and mirrored to point from a side. Above or below, the arrow's tail leans toward the middle of the
    // screen; the hand points up unless it comes from elsewhere, and is mirrored only to keep it on the screen.
    (float Degrees, Vector2 Scale) Pose(Side side, Vector2 tip)
    {
        var (lean, mirror) = (tip.X > Screen.Width / 2f ? -1 : 1, tip.X > MirroredFromX ? -1 : 1);
        return (_isHand, side) switch
        {
            (false, Side.Right) => (0, new Vector2(-1, 1)),
            (false, Side.Above) => (-90 * lean, new Vector2(lean, 1)),
            (false, Side.Below) => (90 * lean, new Vector2(lean, 1)),
            (false, _) => (0, Vector2.One),
            (true, Side.Above) => (0, new Vector2(mirror, -1)),
            (true, Side.Left) => (-90, Vector2.One),
            (true, Side.Right) => (90, Vector2.One),
            (true, _) => (0, new Vector2(mirror, 1)),
        };
    }

    static Widget Spot() => new Widget().Sized(0);
}
