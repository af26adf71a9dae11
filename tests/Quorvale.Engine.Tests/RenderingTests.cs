using SkiaSharp;

namespace Quorvale.Engine.Tests;

public sealed class RenderingTests : EngineTest
{
    static readonly Color Red = Color.Hex(0xff0000);
    static readonly Color Blue = Color.Hex(0x0000ff);

    [Fact]
    public void TheWorldIsDrawnBySortingOrderAndOnlyWhereTheCameraLooks()
    {
        NewNode().With(new Square(Red) { SortingOrder = 1 }, new Square(Blue), new Square(Blue).At(0, -20));
        Assert.Equal(SKColors.Red, PixelAt(54, 96));
        Assert.Equal(2, Host.Renderer.DrawablesInView);

        Scene.Camera.Position = new Vector2(0, -20);
        Assert.Equal(SKColors.Blue, PixelAt(54, 96));
        Assert.Equal(1, Host.Renderer.DrawablesInView);
    }

    [Fact]
    public void AWideWindowShowsThePictureCentredAndAListIsCutAtItsEdge()
    {
        Show(new Panel(Blue).With(new ScrollView(new Panel(Red).Tall(5000)).Sized(400)));

        Assert.Equal(SKColors.Red, PixelAt(200, 96, width: 400));
        Assert.Equal(SKColors.Blue, PixelAt(200, 130, width: 400));
        Assert.Equal(PixelAt(0, 0, width: 400), PixelAt(140, 96, width: 400));
        Assert.Equal(Screen.Bounds.Center, Screen.ToCanvas(new Vector2(200, 96), 400, 192));
    }

    // A chosen tab takes no second tap, yet it is no button out of use; and a disabled button doesn't answer the pointer.
    [Fact]
    public void AButtonOutOfUseIsFlatAndAllOnItIsInTheDisabledToneWhileAChosenTabKeepsItsOwn()
    {
        var disabled = new Button { Tone = Tone.Green, Interactable = false }.With(new Panel(Red).Sized(80).Centered());
        var chosen = new Toggle { Tone = Tone.Green };
        chosen.IsOn = true;
        chosen.Interactable = false;
        Show(new Row().With(disabled.Growing().Tall(600), chosen.Growing().Tall(600)));
        Host.World.Input.PointerMove(disabled.ScreenBounds.Center);
        Host.Step();

        using var bitmap = SKBitmap.Decode(Host.Renderer.ToPng(Screen.Width, Screen.Height));
        // Below the gloss and above the lip, where a raised face shows its base.
        var (face, middle) = ((int)disabled.ScreenBounds.Y + 450, (int)disabled.ScreenBounds.Center.Y);
        Assert.Equal(Tone.Grey.Base.ToHex(), Hex(bitmap.GetPixel((int)disabled.ScreenBounds.Center.X, face)));
        // Pure red is as light as 0.299 of white.
        Assert.Equal(Tone.Grey.Dark.Mix(Tone.Grey.Light, 0.299f).ToHex(), Hex(bitmap.GetPixel((int)disabled.ScreenBounds.Center.X, middle)));
        Assert.Equal(Tone.Green.Base.ToHex(), Hex(bitmap.GetPixel((int)chosen.ScreenBounds.Center.X, face)));
    }

    // It is no choice that is merely off, such as the unselected toggles that may lie beside it.
    [Fact]
    public void WhatStandsInForAButtonThatWaitsIsDrawnAsAButtonOutOfUse()
    {
        var waiting = Show(Ui.WaitingButton().Sized(600, 300).Centered());
        Host.World.Input.PointerMove(waiting.ScreenBounds.Center);
        Host.Step();

        using var bitmap = SKBitmap.Decode(Host.Renderer.ToPng(Screen.Width, Screen.Height));
        // Where a raised face has its gloss.
        Assert.Equal(Tone.Grey.Base.ToHex(), Hex(bitmap.GetPixel((int)waiting.ScreenBounds.Center.X, (int)waiting.ScreenBounds.Y + 30)));
    }

    // A broken path or a missing gradient draws nothing and reports nothing.
    [Fact]
    public void EverySpriteHasPixels()
    {
        var sprites = Assets.Catalog.SelectMany(atlas => atlas.Sprites).ToList();

        Assert.NotEmpty(sprites);
        Assert.Empty(sprites.AsParallel().Where(IsBlank).Select(sprite => sprite.Key));

        static bool IsBlank(Sprite sprite)
        {
            using var image = Renderer.Rasterise(sprite, 0.25f);
            using var bitmap = image is null ? null : SKBitmap.FromImage(image);
            return bitmap is null || bitmap.Pixels.All(pixel => pixel.Alpha == 0);
        }
    }

    static string Hex(SKColor pixel) => $"#{pixel.Red:x2}{pixel.Green:x2}{pixel.Blue:x2}";

    SKColor PixelAt(int x, int y, int width = 108)
    {
        using var bitmap = SKBitmap.Decode(Host.Renderer.ToPng(width, 192));
        return bitmap.GetPixel(x, y);
    }

    sealed class Square(Color color) : Drawable
    {
        public override Rect Box => new(-100, -100, 200, 200);

        public override void Draw(Painter painter) => painter.Fill(Box, color);
    }
}
