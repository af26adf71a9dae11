namespace Quorvale.Game.Progression;

/// <summary>A tile that shows a thing: its picture, what it is worth across the picture's foot, and a small line below.</summary>
public abstract class ItemTile : Tile
{
    const float HeadlineSize = 50, CaptionSize = 36;
    // How far the headline reaches up over the picture.
    const float OverFoot = 23;

    protected ItemTile() =>
        Face.With(Ui.Lines(Icon, Headline.Spaced(new Edges(Top: -OverFoot)), Caption.Spaced(new Edges(Top: -12))).Padded((10, 6)));

    /// <summary>The picture, as large as the words below it leave room for.</summary>
    protected Image Icon { get; } = new() { Width = 120, Grow = 1 };
    protected Label Headline { get; } = Ui.Amount(HeadlineSize);
    protected Label Caption { get; } = Ui.Amount(CaptionSize).InColor(Tone.Gold.Light).Wrapping()
        .Set(caption => caption.WrapsBelow = Label.SmallestReadable);

    /// <summary>For a tile without a small line, whose picture then moves to the middle.</summary>
    protected void DropCaption()
    {
        Caption.Active = false;
        Icon.Width = 140;
    }

    // A small tile draws its words larger in its face, and the picture makes room for them; a long line breaks in two
    // rather than shrink below what can be read.
    protected internal override void ShowWordsAt(float scale)
    {
        var smallest = Label.SmallestReadable / scale;
        Headline.InSize(MathF.Max(HeadlineSize, smallest));
        Caption.InSize(MathF.Max(CaptionSize, smallest)).WrapsBelow = smallest;
    }
}
