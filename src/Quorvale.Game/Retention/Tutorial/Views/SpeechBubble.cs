namespace Quorvale.Game.Retention;

/// <summary>The frames around what the guide says.</summary>
static class SpeechBubble
{
    /// <summary>The room that the bottom bar takes.</summary>
    public const float Floor = 168;

    /// <summary>
    /// The shapes that a remark in passing may take, low and wide or narrower and higher, to find room among the things of a mine.
    /// </summary>
    public static readonly Vector2[] AsideShapes = [new(640, 104), new(540, 128)];

    // A remark keeps this far from the edge of the screen.
    const float Edge = 12;

    /// <summary>The room between the bubble's edge and its words.</summary>
    public static readonly Edges Inset = new(36, 36, 32, 20);

    public static Label Words(string? term = null) => Ui.Paragraph(term).InSize(40).Left();

    /// <summary>Puts a bubble to the right of the guide, in the bare earth below the first shafts.</summary>
    public static T BesideTheGuide<T>(this T bubble) where T : Widget =>
        bubble.Tall(284).Aligned(Align.Fill, Align.End).Spaced(new Edges(330, 0, 26, Floor + 40));

    public static Widget Around(Widget content, params IEnumerable<Widget> controls) =>
        Ui.Stack(
                new Panel(Palette.Ink.Fade(0.35f), 40).At(0, 9),
                new Panel(Palette.Row, 40) { Outline = Palette.Ink, Padding = Inset }.With(content),
                Ui.Picture("kit/bubble_tail", 64).Aligned(Align.Start, Align.Start).At(-42, 44),
                new Plate(Tone.Green, 22) { Padding = new Edges(28, 4, 28, 10) }.With(Ui.Lettering("tutorial/guide").InSize(36))
                    .Aligned(Align.Start, Align.Start).At(30, -32))
            .With(controls).With(new Swell()).Set(bubble => bubble.Pivot = new Vector2(0, 0.3f));

    /// <summary>A remark in passing, with no more of the guide than her face.</summary>
    public static Widget Aside(string term) =>
        new Panel(Palette.Row, 32) { Outline = Palette.Ink, Padding = new Edges(12, 12, 24, 12) }.Sized(AsideShapes[0].X, AsideShapes[0].Y)
            .With(Ui.Row(
                new Panel(Palette.Dusk, 20) { Clips = true, ClipRadius = 20 }.Sized(80)
                    .With(Ui.Picture("pictures/guide", 157).Wide(139).Centered().At(0, 29)),
                Words(term).InSize(34).Growing())).With(new Linger());

    /// <summary>
    /// The places for a remark beside a picture, nearest first: below it, or else above, in the middle, along to one side, or at an
    /// edge of the screen.
    /// </summary>
    public static IEnumerable<Rect> AsidePlaces(Rect picture)
    {
        foreach (var below in (bool[])[true, false])
        {
            foreach (var gap in (float[])[0, 12, 24, 36, 48])
            {
                foreach (var size in AsideShapes)
                {
                    var y = below ? picture.Bottom + gap + size.Y / 2 : picture.Y - gap - size.Y / 2;
                    foreach (var x in (float[])[picture.Center.X, picture.X + size.X / 2, picture.Right - size.X / 2, 0, Screen.Width])
                        yield return Rect.Around(new Vector2(Math.Clamp(x, Edge + size.X / 2, Screen.Width - Edge - size.X / 2), y), size);
                }
            }
        }
    }

    // The finger waits until it is followed, but its words must not hide the mine all that time.
    sealed class Linger : Motion
    {
        protected override Tween Build(Tween sequence) => sequence.FadeTo(1).Wait(6).FadeTo(0, 0.5f);
    }

    sealed class Swell : Motion
    {
        protected override Tween Build(Tween sequence) => sequence.ScaleTo(0.6f).ScaleTo(1, 0.3f, Ease.OutBack);
    }
}
