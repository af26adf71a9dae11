namespace Quorvale.Game.Tests;

public sealed class GalleryTests
{
    public static TheoryData<string> Screens => [.. Exhibit.All.Select(exhibit => exhibit.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenHasAllItsWordsAndPicturesAndItsTextsFit(string name)
    {
        using var game = Exhibit.All.Single(exhibit => exhibit.Name == name).Open();
        var labels = game.FindAll<Label>();

        Assert.DoesNotContain(game.Log.Errors, error => error.StartsWith("Can't find term") || error.StartsWith("Missing sprite"));
        Assert.Empty(labels.Where(label => label.Overflows).Select(label => label.Text));
        Assert.Empty(labels.Where(label => label.Term is not null && label.Text.Contains('{')).Select(label => label.Text));
        Assert.Empty(game.FindAll<Image>().Where(image => image.Sprite is null).Select(image => image.FindAbove<View>()?.Name));
    }
}
