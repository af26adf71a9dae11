namespace Quorvale.Engine;

/// <summary>The kit from which every screen is written. Texts are given as terms; a label without one is filled by code.</summary>
public static class Ui
{
    /// <summary>The usual room between neighbours.</summary>
    public const float Gap = 16;

    /// <summary>Has the kit make the game's own kinds of button and toggle, which can click audibly.</summary>
    public static void UseControls(Func<Button> newButton, Func<Toggle> newToggle) =>
        (Controls.Current.NewButton, Controls.Current.NewToggle) = (newButton, newToggle);

    /// <summary>Large outlined lettering.</summary>
    public static Label Title(string? term = null) => Label(new(Typeface.Display, 64, Color.White, Outlined: true), term);

    /// <summary>Outlined lettering, as on a button. It can be read on any ground and in any colour.</summary>
    public static Label Lettering(string? term = null) => Label(new(Typeface.Display, 48, Color.White, Outlined: true), term);

    /// <summary>An outlined number.</summary>
    public static Label Amount(float size = 44) => Lettering().InSize(size);

    /// <summary>A heading on parchment.</summary>
    public static Label Heading(string? term = null) => Label(new(Typeface.Body, 46, Palette.Text), term);

    /// <summary>A line of text on parchment.</summary>
    public static Label Text(string? term = null) => Label(new(Typeface.Body, 38, Palette.Text), term);

    /// <summary>Running text on parchment.</summary>
    public static Label Paragraph(string? term = null) => Text(term).Wrapping();

    /// <summary>Small, lesser text on parchment.</summary>
    public static Label Caption(string? term = null) => Label(new(Typeface.Body, 30, Palette.Muted), term);

    /// <summary>A square icon from the icon atlas; without a name, one that code fills.</summary>
    public static Image Icon(string? name = null, float size = 64) => new Image(name is null ? null : Assets.Sprite("icons/" + name)).Sized(size);

    /// <summary>The sprite of a key, at a height.</summary>
    public static Image Picture(string? key, float height) => new Image(key is null ? null : Assets.Sprite(key)).Tall(height);

    /// <summary>An icon on a round, sunken ground.</summary>
    public static Panel Medallion(Image icon, float size = 88) => new Panel(Palette.Well, Panel.Round).Sized(size).With(icon);

    /// <summary>Children side by side, centred unless one of them grows.</summary>
    public static Row Row(params IEnumerable<Widget> children) => new Row { Gap = Gap }.With(children);

    /// <summary>Children one below the other.</summary>
    public static Column Column(params IEnumerable<Widget> children) => new Column { Gap = Gap, Justify = Align.Start }.With(children);

    /// <summary>Lines that belong together: a column without gaps, centred upright.</summary>
    public static Column Lines(params IEnumerable<Widget> children) => new Column().With(children);

    /// <summary>An icon close beside its number.</summary>
    public static Row Price(Widget icon, Widget amount) => new Row { Gap = 8 }.With(icon, amount);

    /// <summary>Children on top of each other.</summary>
    public static Widget Stack(params IEnumerable<Widget> children) => new Widget().With(children);

    /// <summary>Children in equal cells.</summary>
    public static Grid Grid(int columns, params IEnumerable<Widget> children) => new Grid(columns) { Gap = Gap }.With(children);

    /// <summary>Takes up the room left in a row or column.</summary>
    public static Widget Spacer() => new() { Grow = 1 };

    /// <summary>A list that scrolls once it outgrows the room left in its column.</summary>
    public static ScrollView Scroll(Widget content) => new(content) { Padding = new Edges(4, 4, 4, 12) };

    /// <summary>A light row on a sheet.</summary>
    public static Panel Card(params IEnumerable<Widget> children) => new Panel(Palette.Row, 24) { Padding = (20, 12) }.With(children);

    /// <summary>A sunken part of a sheet.</summary>
    public static Panel Well(params IEnumerable<Widget> children) => new Panel(Palette.Well, 28) { Padding = 20 }.With(children);

    /// <summary>A dark, outlined ground for a portrait or a reward.</summary>
    public static Panel Showcase(params IEnumerable<Widget> children) =>
        new Panel(Palette.Dusk, 26) { Outline = Palette.Ink, Padding = 10 }.With(children);

    /// <summary>A showcase of a height, with rays turning behind what it shows: golden ones for something won.</summary>
    public static Panel Limelight(float height, bool won, params IEnumerable<Widget> children) =>
        Showcase(
            Stack(Rays(1000).Set(rays => (rays.Tint, rays.Alpha) = won ? (Tone.Gold.Base, 0.9f) : (Color.White, 0.2f)))
                .Spaced(-8).Set(glow => (glow.Clips, glow.ClipRadius) = (true, 24)))
            .With(children).Tall(height);

    /// <summary>A dark capsule for a counter or a timer.</summary>
    public static Panel Pill(params IEnumerable<Widget> children) =>
        new Panel(Palette.Night.Fade(0.92f), Panel.Round) { Padding = (18, 4) }.With(new Row { Gap = 8 }.With(children));

    /// <summary>A progress bar, with an optional text on it.</summary>
    public static Slider Bar(Tone? tone = null, Label? text = null) =>
        new Slider { Tone = tone ?? Tone.Green, Height = 50, Padding = (20, 0) }.With(text is null ? [] : new Node[] { text });

    /// <summary>The red dot in the top right corner of something that wants attention.</summary>
    public static Panel Dot() =>
        new Panel(Color.Hex(0xff3b3b), Panel.Round) { Outline = Palette.Ink }.Sized(34).Aligned(Align.End, Align.Start).At(8, -8);

    /// <summary>A wheel that turns while the game waits.</summary>
    public static Image Spinner(float size = 72) => Icon("spinner", size).With(new Spin(-300));

    /// <summary>Slowly turning rays, to put behind something won.</summary>
    public static Image Rays(float size) => Icon("rays", size).With(new Spin(-14));

    /// <summary>A button with a term on it.</summary>
    public static Button Button(Tone tone, string term, Action click) => Button(tone, click, Lettering(term));

    /// <summary>A button with lines of anything on it.</summary>
    public static Button Button(Tone tone, Action click, params IEnumerable<Widget> lines) =>
        Face(Tappable(click, Lines(lines)), tone, new Vector2(340, 116));

    /// <summary>A button for a row of a list.</summary>
    public static Button SmallButton(Tone tone, string term, Action click) => SmallButton(tone, click, Lettering(term).InSize(38));

    /// <summary>A button for a row of a list, with lines of anything on it.</summary>
    public static Button SmallButton(Tone tone, Action click, params IEnumerable<Widget> lines) =>
        Face(Tappable(click, Lines(lines)), tone, new Vector2(200, 92)).Padded(new Edges(18, 4, 18, 12));

    /// <summary>A square button with an icon on it.</summary>
    public static Button IconButton(Tone tone, string icon, Action click, float size = 92) =>
        Tappable(click, Icon(icon, size * 0.66f).At(0, -3)).Sized(size).Named(icon).Set(button => button.Tone = tone);

    /// <summary>A round button with an icon on it.</summary>
    public static Button RoundButton(Tone tone, string icon, Action click, float size = 108) =>
        IconButton(tone, icon, click, size).Set(button => button.Radius = size / 2);

    /// <summary>A button of a menu: an icon above its name. It fills its room.</summary>
    public static Button MenuButton(Tone tone, string icon, string term, Action click, float iconSize = 70) =>
        Tappable(click, Lines(Icon(icon, iconSize), Lettering(term).InSize(30)).Spaced(new Edges(4, 8, 4, 12))).Set(button => button.Tone = tone);

    /// <summary>The round red button that closes something. Escape presses it.</summary>
    public static Button CloseButton(Action close) => RoundButton(Tone.Red, "cross", close).Named("close").Set(button => button.IsCancel = true);

    /// <summary>What stands in for a button while its request is under way.</summary>
    public static Button WaitingButton() => Face(OutOfUse(Spinner()), Tone.Grey, new Vector2(340, 116)).Named("waiting");

    /// <summary>What stands in for a button that can't be used yet, such as a wait or a lock: a button out of use, without a face's size.</summary>
    public static Button OutOfUse(params IEnumerable<Widget> lines) =>
        Controls.Current.NewButton().With(Lines(lines)).Set(button => (button.Tone, button.Interactable) = (Tone.Grey, false));

    /// <summary>Anything as a button, without a face.</summary>
    public static Button Tappable(Action click, params IEnumerable<Widget> children)
    {
        var button = Controls.Current.NewButton().With(children);
        button.Clicked += click;
        return button;
    }

    /// <summary>One choice of a group, such as a tab: gold while chosen. It grows in a row.</summary>
    public static Toggle Tab(ToggleGroup group, Widget content, Action? chosen = null)
    {
        var toggle = Face(Controls.Current.NewToggle().With(content), Tone.Gold, new Vector2(0, 100)).Padded(new Edges(10, 4, 10, 12)).Growing();
        toggle.Group = group;
        toggle.Changed += isOn => (isOn ? chosen : null)?.Invoke();
        return toggle;
    }

    /// <summary>A tab with a term on it.</summary>
    public static Toggle Tab(ToggleGroup group, string term, Action? chosen = null) => Tab(group, Lettering(term).InSize(40), chosen);

    /// <summary>The wooden bar along the foot of the screen. Each button keeps its place while others are hidden.</summary>
    public static Panel Shelf(params IEnumerable<Widget> buttons) =>
        new Panel(Palette.Frame) { Outline = Palette.Ink, BlocksPointer = true, Height = 172, Margin = new Edges(-4, 0, -4, -4) }.With(
            new Panel(Palette.FrameLight).Tall(12).Aligned(Align.Fill, Align.Start).At(0, 3),
            new Row { Gap = 9, Padding = new Edges(16, 26, 16, 14) }.With(buttons.Select(button => Stack(button).Growing().Aligned(Align.Fill, Align.Fill))));

    /// <summary>The wooden bar along the head of the screen, of a height, as the shelf is along its foot.</summary>
    public static Panel Header(float height, params IEnumerable<Widget> children) =>
        new Panel(Palette.Frame) { Outline = Palette.Ink, BlocksPointer = true, Height = height + 4, Margin = new Edges(-4, -4, -4, 0) }
            .With(new Panel(Palette.FrameLight).Tall(12).Aligned(Align.Fill, Align.Start).At(0, 7))
            .With(Stack(children).Spaced(new Edges(4, 4, 4, 0)));

    /// <summary>Dims everything behind it and keeps the pointer from it.</summary>
    public static Panel Backdrop() => new(Palette.Shade) { BlocksPointer = true };

    /// <summary>A title on a banner with tails.</summary>
    public static Widget Ribbon(Label title) =>
        Stack(
            new RibbonTails().Sized(744, 112).At(0, 22),
            new Plate(Tone.Blue, 22) { Padding = new Edges(30, 6, 30, 14) }.Sized(600, 124).With(title)).Aligned(Align.Center, Align.Start);

    /// <summary>A screen that hides the game: a picture in turning rays above a text on parchment, then a foot and small print.</summary>
    public static Panel Poster(string picture, Label title, Label text, Widget foot, Label smallPrint) =>
        new Panel(Palette.Dusk) { BlocksPointer = true, Clips = true }.With(
            Rays(1500).Centered().At(0, -330).Set(rays => rays.Alpha = 0.16f),
            Column(
                Picture(picture, 600).Wide(860),
                Stack(
                    new Panel(Palette.Sheet, 38) { Outline = Palette.Ink, Padding = new Edges(44, 90, 44, 40), Margin = new Edges(Top: 66) }
                        .With(text.InSize(44)),
                    Ribbon(title)).Sized(900, 400),
                Stack(foot.Centered()).Tall(300)).Set(column => column.Gap = 44).Centered(),
            smallPrint.InSize(30).InColor(Tone.Grey.Light).Aligned(Align.Center, Align.End).Spaced(48));

    /// <summary>A dialog with a term as its title. Without a close action it has no close button.</summary>
    public static PopupFrame Popup(string titleTerm, Action? close, params Widget[] content) => new(Title(titleTerm), close, content);

    /// <summary>A dialog whose title code fills.</summary>
    public static PopupFrame Popup(Label title, Action? close, params Widget[] content) => new(title, close, content);

    static Label Label(TextStyle style, string? term) => new(style) { Term = term };

    static T Face<T>(T button, Tone tone, Vector2 minSize) where T : Button
    {
        (button.Tone, button.MinSize, button.AlignX, button.Padding) = (tone, minSize, Align.Center, new Edges(32, 8, 32, 16));
        return button;
    }

    sealed class Controls
    {
        public Func<Button> NewButton = () => new Button();
        public Func<Toggle> NewToggle = () => new Toggle();

        public static Controls Current => World.Current.Get<Controls>();
    }

    sealed class RibbonTails() : Image(Assets.Sprite("kit/ribbon"))
    {
        protected override void OnCreate() => Tint = Parent!.Find<Plate>(includeInactive: true)!.Tone.Dark;
    }

    sealed class Spin(float degreesASecond) : Component
    {
        protected override void OnUpdate() => Node.Rotation = (Node.Rotation + degreesASecond * Time.Delta) % 360;
    }
}
