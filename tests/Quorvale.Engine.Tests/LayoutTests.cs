/*
 * Lays out small widget trees in a headless world and compares the bounds, sizes and text measures
 * that come out. Showing a widget runs one step, which lays it out; a test that changes the tree
 * afterwards steps again before it reads. The last tests cover the markup in labels, both as
 * stripped text and through the size that it gives a label.
 */
namespace Quorvale.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    [Fact]
    public void ARowSharesWhatIsLeftAndClosesUpWhenAChildIsHidden()
    {
        Widget[] children = [new Widget().Wide(100), new Widget().Growing(), new Widget().Growing(3)];
        Show(new Row { Gap = 10, Padding = 20 }.With(children).Sized(560, 100).Aligned(Align.Start, Align.Start));
        // Of 560, padding takes 40, the gaps 20 and the fixed child 100. The remaining 400 is
        // shared 1 to 3, as 100 and 300.
        Assert.Equal([(20, 100), (130, 100), (240, 300)], children.Select(child => (child.Bounds.X, child.Bounds.Width)));

        children[2].Active = false;
        Host.Step();
        // The hidden child gives up its gap as well as its share: 520 - 100 - 10 = 410.
        Assert.Equal(410, children[1].Bounds.Width);
    }

    [Fact]
    public void AGridMakesEqualCellsAndCanCentreItsLastRow()
    {
        var cells = Enumerable.Range(1, 3).Select(number => new Widget { MinSize = new Vector2(10 * number) }).ToArray();
        Show(new Grid(2) { Gap = 20, CentersLastRow = true }.With(cells).Wide(420).Aligned(Align.Start, Align.Start));

        // Columns are (420 - 20) / 2 = 200 wide and rows as tall as the tallest cell, 30. The lone
        // last cell starts at (420 - 200) / 2 = 110.
        Assert.Equal([new(0, 0, 200, 30), new(220, 0, 200, 30), new Rect(110, 50, 200, 30)], cells.Select(cell => cell.Bounds));
    }

    [Fact]
    public void ALabelWrapsOrShrinksRatherThanRunOverItsNeighbour()
    {
        const string Words = "Some words that will never fit on one short line";
        var (line, paragraph, neighbour) = (Ui.Text().Showing(Words), Ui.Paragraph().Showing(Words), new Widget().Sized(100));
        Show(Ui.Column(Ui.Row(line, neighbour), paragraph).Wide(400).Centered());

        Assert.True(line.Bounds.Right <= neighbour.Bounds.X && neighbour.Bounds.Right <= 400.01f);
        // Both labels have the same words, so the paragraph's height over the single line's gives
        // its number of lines.
        Assert.Equal(3, paragraph.Size.Y / line.Size.Y, 2);
        Assert.Equal((true, false), (line.Overflows, paragraph.Overflows));
    }

    // What the tutorial's arrow keeps clear of, and what the map fades out at its edge.
    [Fact]
    public void ALabelTellsWhereItsLettersAreDrawnAndHowLarge()
    {
        var (left, right) = (Ui.Text().Showing("Dig").Left(), Ui.Text().Showing("Dig").Right());
        var scaled = Ui.Stack(Ui.Column(left, right).Wide(400)).Set(holder => holder.Scale = new Vector2(0.5f));
        Show(scaled.Sized(400, 200).Aligned(Align.Start, Align.Start));

        var (words, across) = (left.TextBounds, right.TextBounds);
        Assert.Equal(left.ScreenBounds.X, words.X, 0.01f);
        Assert.Equal(right.ScreenBounds.Right, across.Right, 0.01f);
        Assert.Equal(words.Size, across.Size);
        Assert.InRange(words.Width, 20, 60);
        // The label's own size is 38, and the holder's scale of 0.5 counts in the size shown.
        Assert.Equal(19, left.ShownSize, 3);
        // Drawn at half its size, it is too small to be read, though it didn't shrink to fit.
        Assert.True(left.Overflows);
    }

    // A caption in a small tile: shrunk on one line while it stays readable, else on two lines at its own size.
    [Theory]
    [InlineData(34, 34, 1)]
    [InlineData(26, 38, 2)]
    public void AWrappingLabelShrinksOnOneLineOnlyDownToItsSize(float roomAtSize, float shownSize, int lines)
    {
        const string Words = "Instant gold";
        var whole = Show(Ui.Text().Showing(Words).Aligned(Align.Start, Align.Start));
        var caption = Ui.Text().Showing(Words).Wrapping().Set(label => label.WrapsBelow = 30);
        // The width is what the words need on one line at the size roomAtSize. Room for 34 is
        // above the limit of 30, so the label shrinks to 34; room for 26 is below it, so it wraps
        // at its full 38.
        Show(Ui.Column(caption).Wide(whole.Size.X * roomAtSize / 38).Aligned(Align.Start, Align.Start));

        Assert.Equal(shownSize, caption.ShownSize, 0.5f);
        // Scaling both heights to the same letter size leaves the number of lines.
        Assert.Equal(lines, caption.TextBounds.Height / whole.TextBounds.Height * 38 / caption.ShownSize, 0.01f);
    }

    [Fact]
    public void ADialogIsAsTallAsItsListUntilThatHasToScroll()
    {
        var rows = Ui.Column(new Widget().Tall(200));
        var list = Ui.Scroll(rows);
        var frame = Show(Ui.Popup(Ui.Title(), null, list, new Widget().Tall(100)));
        Assert.Equal(0, list.Range.Y);
        Assert.InRange(frame.Window.Size.Y, 300, 700);

        // Now the content is taller than the screen, so the window stops growing and the list
        // takes the rest as its scroll range.
        rows.Add(new Widget().Tall(5000));
        Host.Step();
        Assert.InRange(frame.Window.Size.Y, 1500, Screen.Height);
        Assert.True(list.Range.Y > 3000);
    }

    /// <summary>
    /// The cases also show that a closing tag without an opening one is dropped, while an unknown
    /// tag or colour name stays as text.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#ff0000>b</color><i>c</i><br>d", "abc\nd")]
    [InlineData("<color=lightblue>a<color=grey>b</color></color></color>", "ab")]
    [InlineData("1 < 2 <size=9> <color=nonsense> <", "1 < 2 <size=9> <color=nonsense> <")]
    public void OnlyKnownTagsAreMarkup(string text, string shown) => Assert.Equal(shown, RichText.Strip(text));

    [Fact]
    public void WhatAPlayerTypedIsShownAsItStands()
    {
        const string Typed = "<b>a<br>b";
        var labels = new[] { Ui.Text().Literally().Showing(Typed), Ui.Text().Showing(RichText.Escape(Typed)), Ui.Text().Showing(Typed) };
        Show(Ui.Row(labels));

        Assert.Equal(labels[0].Size, labels[1].Size);
        // Read as markup, the break makes two lines, so the label is twice as tall as the one
        // shown literally.
        Assert.Equal(labels[0].Size.Y * 2, labels[2].Size.Y, 2);
    }
}
