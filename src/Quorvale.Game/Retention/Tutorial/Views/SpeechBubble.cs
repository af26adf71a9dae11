namespace Quorvale.Game.Retention;

/// <summary>The frames around what the guide says.</summary>
static class SpeechBubble
{
    /// <summary>The room that the bottom bar takes.</summary>
    public const float Floor = 168;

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
        new Panel(Palette.Row, 32) { Outline = Palette.Ink, Padding = new Edges(12, 12, 24, 12) }.Sized(640, 144).With(Ui.Row(
            new Panel(Palette.Dusk, 24) { Clips = true, ClipRadius = 24 }.Sized(120)
                .With(Ui.Picture("pictures/guide", 236).Wide(208).Centered().At(0, 44)),
            Words(term).InSize(34).Growing())).With(new Linger());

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
