namespace Quorvale.Game.Progression;

/// <summary>A tile that shows a thing: its picture, what it is worth across the picture's foot, and a small line below.</summary>
public abstract class ItemTile : Tile
{
    protected ItemTile() => Face.With(
        Icon.Aligned(Align.Center, Align.Start).At(0, 6),
        Ui.Lines(Headline, Caption.Spaced(new Edges(Top: -12))).Aligned(Align.Fill, Align.End).Spaced((10, 6)));

    protected Image Icon { get; } = Ui.Icon(size: 120);
    protected Label Headline { get; } = Ui.Amount(50);
    protected Label Caption { get; } = Ui.Amount(36).InColor(Tone.Gold.Light);

    /// <summary>For a tile without a small line, whose picture then moves to the middle.</summary>
    protected void DropCaption()
    {
        Caption.Active = false;
        Icon.Sized(140).At(0, 14);
    }
}
