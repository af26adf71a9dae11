namespace Quorvale.Game.Shop;

/// <summary>The coloured card on which a ware stands.</summary>
sealed class Stall : Widget
{
    const float Radius = 30;

    readonly Tone _tone;

    public Stall(Tone tone) => (_tone, Clips, ClipRadius, Padding) = (tone, true, Radius, new Edges(14, 12, 14, 22));

    protected override void Draw(Painter painter)
    {
        painter.Fill(LocalBounds.Offset(0, 7), Palette.Ink.Fade(0.3f), Radius);
        painter.Fill(LocalBounds, _tone.Dark, Radius);
        painter.Fill(LocalBounds.Inset(new Edges(Bottom: 12)), _tone.Base, Radius);
    }

    protected override void DrawOver(Painter painter) => painter.Stroke(LocalBounds, Palette.Ink, Palette.LineWidth, Radius);
}

/// <summary>A ware that floats before turning rays. It asks for no room, and spreads beyond what it is given.</summary>
sealed class Spotlight : Widget
{
    readonly Widget _ware;

    public Spotlight(Widget ware, float raysSize) => this.With(Ui.Rays(raysSize).Set(rays => rays.Alpha = 0.6f), _ware = ware.Centered());

    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Zero;

    protected override void OnUpdate() => _ware.Position = new Vector2(0, 5 * (float)Math.Sin(Time.Running * 2 + ScreenBounds.X));
}

/// <summary>A slanted label that praises a ware.</summary>
sealed class Sticker(Tone tone, string term) : View
{
    protected override Widget Build() =>
        new Plate(tone, 16) { Padding = new Edges(16, 4, 16, 10), Rotation = 7 }.With(Ui.Amount(30).Set(label => label.Term = term));
}

/// <summary>A heading between two rules.</summary>
sealed class ShelfSign(string term) : View
{
    protected override Widget Build() => Ui.Row(Rule(), Ui.Heading(term).InSize(38), Rule());

    static Panel Rule() => new Panel(Palette.FrameLight.Fade(0.5f), Panel.Round).Tall(6).Growing();
}

/// <summary>What a tab shows when it has nothing to sell.</summary>
sealed class EmptyShelf : View
{
    protected override Widget Build() =>
        Ui.Column(Ui.Icon("shop", 240), Ui.Paragraph("shop/empty")).Aligned(Align.Fill, Align.Center).Spaced((80, 0));
}

/// <summary>A price in gems, which turns red while the player can't pay it.</summary>
sealed class GemPrice(float size) : View
{
    readonly Label _text = Ui.Amount(size);
    int _gems;

    public void Show(int gems, string suffix = "")
    {
        (_gems, _text.Text) = (gems, $"{gems}{suffix}");
        Recolour();
    }

    protected override Widget Build() => Ui.Price(Ui.Icon("gem", size * 1.15f), _text);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnGemsUpdate, _ => Recolour());
        Recolour();
    }

    void Recolour() => _text.Color = Helper_Currencies.GetPlayerGems() < _gems ? GlobalStrings.COLOR_TEXT_RED : Color.White;
}
