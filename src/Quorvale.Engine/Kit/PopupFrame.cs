namespace Quorvale.Engine;

/// <summary>A dialog: the dimmed game, and on it parchment in a wooden frame with a ribbon title and a close button.</summary>
public sealed class PopupFrame : Widget
{
    internal PopupFrame(Label title, Action? close, Widget[] content)
    {
        var ribbon = Ui.Ribbon(title);
        Ribbon = ribbon.Find<Plate>()!;
        Body = Ui.Column(content).Set(body => body.Gap = 22).Padded(new Edges(34, 70, 34, 36));
        var wood = new Panel(Palette.Frame, 56) { Outline = Palette.Ink, Padding = 20, Margin = new Edges(Top: 66) }
            .With(new Panel(Palette.Sheet, 38) { Outline = Palette.Ink }.With(Body));

        Window = new Widget { Width = 968, Margin = (0, 120) }.Centered()
            .With(wood, ribbon);
        if (close is not null)
            CloseButton = Window.Add(Ui.CloseButton(close).Aligned(Align.End, Align.Start).At(22, 28));
        this.With(Backdrop, Window);
    }

    /// <summary>What dims the game and keeps the pointer from it.</summary>
    public Panel Backdrop { get; } = Ui.Backdrop();

    /// <summary>Everything but the backdrop.</summary>
    public Widget Window { get; }

    /// <summary>The banner that carries the title.</summary>
    public Plate Ribbon { get; }

    /// <summary>The column of content.</summary>
    public Column Body { get; }

    /// <summary>The red button in the corner, if it can be closed.</summary>
    public Button? CloseButton { get; }

    /// <summary>Gives it its full height whatever it holds, so that it doesn't jump as its lists or tabs change.</summary>
    public PopupFrame FullHeight() => this.Set(frame => frame.Window.AlignY = Align.Fill);
}
