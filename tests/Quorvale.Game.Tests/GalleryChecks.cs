using SkiaSharp;

namespace Quorvale.Game.Tests;

/// <summary>What the look asks of every screen, found on the screen as drawn: each check lists what falls short.</summary>
static class GalleryChecks
{
    // Anti-aliasing and the lines around things.
    const float Slack = 2;
    const float SmallestTarget = 88;

    /// <summary>Letters cut off by the edge of the screen or of what holds them, other than the ends of a list that scrolls up and down.</summary>
    public static List<string> CutOff(TestGame game) =>
    [
        .. InPlay(DrawOrder(game)).Where(label => label.Seen.Width > 0 && !Within(label.Ink, label.Drawn.Uncut))
            .Select(label => $"\"{label.Label.Text}\" is cut off"),
    ];

    /// <summary>Letters that something in front of them hides, other than a bar that the rows of a list pass under.</summary>
    /// <param name="by">Only what such things hide, if given.</param>
    public static List<string> Covered(TestGame game, Func<Widget, bool>? by = null)
    {
        var drawn = DrawOrder(game);
        // Coins, gems and stars fly over everything for a moment.
        var effects = Layers.Current.Effects;
        return
        [
            .. InPlay(drawn).Where(label => label.Seen.Width > 0).SelectMany(label => drawn
                .Where(front => front.Order > label.Drawn.Order && front.Alpha >= 0.6f && !IsAbove(front.Widget, label.Label) && !IsAbove(effects, front.Widget))
                .Where(front => (by is null || by(front.Widget)) && !IsBarOverList(front.Widget, label.Label) && Hides(front, label.Seen))
                .Select(front => $"\"{label.Label.Text}\" is under {Describe(front.Widget)}")),
        ];
    }

    /// <summary>Buttons outside any list that can be tapped but are drawn partly off the screen, or are smaller than a finger.</summary>
    public static List<string> OutOfReach(TestGame game)
    {
        var drawn = DrawOrder(game);
        return
        [
            .. game.FindAll<Button>().Where(button => game.World.Input.IsInReach(button) && button.Parent?.FindAbove<ScrollView>() is null)
                .SelectMany(button =>
                {
                    var bounds = button.ScreenBounds;
                    var small = bounds.Width < SmallestTarget - 0.5f || bounds.Height < SmallestTarget - 0.5f
                        ? [$"{Describe(button)} is {bounds.Width:0} × {bounds.Height:0}"] : Array.Empty<string>();
                    var off = drawn.Where(part => (part.Widget == button || IsAbove(button, part.Widget)) && Paints(part.Widget))
                        .Where(part => part.Covered.Width > 0 && !Within(part.Covered, Screen.Bounds))
                        .Select(part => $"{Describe(button)} is drawn off the screen at {part.Covered.X:0}, {part.Covered.Y:0}");
                    return small.Concat(off.Take(1));
                }),
        ];
    }

    /// <summary>
    /// Buttons that are out of use but are drawn in other colours than the disabled tone's, or change under the pointer. A chosen
    /// tab is out of use for another tap, and keeps its tone.
    /// </summary>
    public static List<string> NotLookingDisabled(TestGame game)
    {
        var disabled = game.FindAll<Button>().Where(button => !button.Interactable && button is not Toggle { IsOn: true }
            && button.Size.X > 0 && game.World.Input.HitTest(button.ScreenBounds.Center) == button).ToList();
        if (disabled.Count == 0)
            return [];
        List<string> faults = [];
        using var before = Picture(game);
        foreach (var button in disabled)
        {
            var area = Inside(button);
            if (Count(area, point => !IsDisabledTone(before.GetPixel(point.X, point.Y))) is > 0 and var off)
                faults.Add($"{Describe(button)} is out of use, but {off} of its pixels aren't in the disabled tone");
            // No time passes, so that only the pointer can change what is seen.
            game.World.Input.PointerMove(button.ScreenBounds.Center);
            game.World.Step(0);
            using var hovered = Picture(game);
            game.World.Input.PointerMove(Input.Outside);
            game.World.Step(0);
            if (Count(area, point => before.GetPixel(point.X, point.Y) != hovered.GetPixel(point.X, point.Y)) > 0)
                faults.Add($"{Describe(button)} is out of use, but changes under the pointer");
        }
        return faults;
    }

    static bool Hides(Drawn front, Rect letters)
    {
        var overlap = Intersect(letters, front.Widget is Label words ? Intersect(Ink(words), front.Clip) : front.Covered);
        if (overlap is not { Width: > Slack, Height: > Slack })
            return false;
        return front.Widget switch
        {
            Label => true,
            Panel panel => panel.Color.A >= 0.9f,
            Image image => image.Tint.A >= 0.9f && IsOpaqueIn(image, overlap),
            _ => Paints(front.Widget),
        };
    }

    static bool Paints(Widget widget) => widget switch
    {
        Button button => button.Tone is not null,
        Image image => image.Sprite is not null,
        Plate or Label or Panel => true,
        _ => false,
    };

    // Its sprite, not the room around it.
    static bool IsOpaqueIn(Image image, Rect area)
    {
        if (image.Sprite is not { } sprite || !Matrix3x2.Invert(image.WorldMatrix, out var toImage))
            return false;
        var ratio = image.Size / sprite.Box.Size;
        var drawn = image.Fit switch
        {
            ImageFit.Stretch or ImageFit.Tile => image.LocalBounds,
            ImageFit.Cover => Rect.Around(image.Size / 2, sprite.Box.Size * MathF.Max(ratio.X, ratio.Y)),
            _ => Rect.Around(image.Size / 2, sprite.Box.Size * MathF.Min(ratio.X, ratio.Y)),
        };
        if (image.Fit == ImageFit.Tile || image.Slices is not null)
            return true;
        for (var y = area.Y; y < area.Bottom; y += 3)
        {
            for (var x = area.X; x < area.Right; x += 3)
            {
                var point = Vector2.Transform(new Vector2(x, y), toImage);
                if (sprite.AlphaAt((point - drawn.Position) / drawn.Size) >= 0.5f)
                    return true;
            }
        }
        return false;
    }

    // The fixed bars above and below the mine, which its buttons scroll under as under the ends of a list.
    static bool IsBarOverList(Widget front, Label label)
    {
        if (label.Parent?.FindAbove<ScrollView>() is not { Vertical: true, Horizontal: false } list || IsAbove(list, front))
            return false;
        for (Widget? part = front; part?.Parent is Widget parent && parent.Parent is not null; part = parent)
        {
            if (part.ScreenBounds.Width >= list.ScreenBounds.Width - Slack && part.ScreenBounds.Height < list.ScreenBounds.Height / 3)
                return true;
        }
        return false;
    }

    // Behind a dialog's backdrop, a poster or the map, nothing needs reading.
    static IEnumerable<Shown> InPlay(List<Drawn> drawn)
    {
        var lastScreen = drawn.FindLastIndex(front => front.Widget.BlocksPointer && Within(Screen.Bounds, front.Covered));
        return drawn.Where(item => item.Widget is Label { Text: not "" } && item.Alpha > 0)
            .Where(item => lastScreen < 0 || item.Order >= lastScreen || IsAbove(drawn[lastScreen].Widget, item.Widget))
            .Select(item =>
            {
                var label = (Label)item.Widget;
                return new Shown(label, item, Ink(label), Intersect(Intersect(Ink(label), item.Clip), Screen.Bounds));
            });
    }

    // A line's box, without the room above and below its letters.
    static Rect Ink(Label label)
    {
        var leading = label.ShownSize * 0.15f;
        return label.TextBounds.Inset(new Edges(0, leading, 0, leading));
    }

    /// <summary>Every widget that is drawn, from back to front, with what it is cut to.</summary>
    static List<Drawn> DrawOrder(TestGame game)
    {
        game.World.MakeCurrent();
        game.World.Scene.UpdateLayout();
        game.World.Overlay.UpdateLayout();
        List<Drawn> drawn = [];
        // Cut to what holds it, but not to the screen, so that what runs off the screen shows.
        var everywhere = new Rect(-Screen.Width, -Screen.Height, 3 * Screen.Width, 3 * Screen.Height);
        Walk(game.World.Scene.Canvas, everywhere, Screen.Bounds, 1);
        Walk(game.World.Overlay.Canvas, everywhere, Screen.Bounds, 1);
        return drawn;

        void Walk(Widget widget, Rect clip, Rect uncut, float alpha)
        {
            alpha *= widget.Alpha;
            if (!widget.Active || alpha <= 0)
                return;
            var bounds = widget.ScreenBounds;
            drawn.Add(new Drawn(widget, drawn.Count, Intersect(bounds, clip), clip, uncut, alpha));
            if (widget.Clips)
            {
                clip = Intersect(clip, bounds);
                // A list that scrolls up and down shows the rows at its ends in part.
                uncut = Intersect(uncut, widget is ScrollView { Vertical: true, Horizontal: false }
                    ? bounds with { Y = -Screen.Height, Height = 3 * Screen.Height }
                    : bounds);
            }
            foreach (var child in widget.Children)
            {
                if (child is Widget part)
                    Walk(part, clip, uncut, alpha);
            }
        }
    }

    static SKBitmap Picture(TestGame game) => SKBitmap.Decode(game.Host.Renderer.ToPng(Screen.Width, Screen.Height));

    // The face within its round corners and its line.
    static SKRectI Inside(Button button)
    {
        var inset = MathF.Min(button.Radius, button.Size.Y / 2) * 0.3f + Palette.LineWidth + Slack;
        var area = button.ScreenBounds.Inset(new Edges(inset, inset, inset, inset + 10));
        return SKRectI.Intersect(SKRectI.Round(SKRect.Create(area.X, area.Y, area.Width, area.Height)), new SKRectI(0, 0, Screen.Width, Screen.Height));
    }

    static int Count(SKRectI area, Func<SKPointI, bool> wanted)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
                count += wanted(new SKPointI(x, y)) ? 1 : 0;
        }
        return count;
    }

    // On the line from the dark shade to the light one, give or take the blending of their edges.
    static bool IsDisabledTone(SKColor pixel)
    {
        static Vector3 Of(Color color) => new Vector3(color.R, color.G, color.B) * 255;
        var (dark, light, point) = (Of(Tone.Grey.Dark), Of(Tone.Grey.Light), new Vector3(pixel.Red, pixel.Green, pixel.Blue));
        var along = Math.Clamp(Vector3.Dot(point - dark, light - dark) / (light - dark).LengthSquared(), 0, 1);
        return Vector3.Distance(point, dark + along * (light - dark)) <= 12;
    }

    static bool IsAbove(Node node, Node other) => other.Parent is { } parent && (parent == node || IsAbove(node, parent));

    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    static Rect Intersect(Rect a, Rect b)
    {
        var (left, top) = (MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var (right, bottom) = (MathF.Min(a.Right, b.Right), MathF.Min(a.Bottom, b.Bottom));
        return right <= left || bottom <= top ? default : new Rect(left, top, right - left, bottom - top);
    }

    static string Describe(Widget widget) => $"{widget.GetType().Name} {widget.Name} in {widget.Parent?.FindAbove<View>()?.Name}";

    readonly record struct Drawn(Widget Widget, int Order, Rect Covered, Rect Clip, Rect Uncut, float Alpha);

    readonly record struct Shown(Label Label, Drawn Drawn, Rect Ink, Rect Seen);
}
