namespace Quorvale.Game.Tests;

public sealed class MonkeyTests
{
    // Each stage and each culture once. The tools' "monkey" command plays for as long as one likes.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void NothingThatAPlayerDoesBreaksTheGame(int seed) =>
        Assert.Contains(Monkey.Play(seed, frames: 4000).Seen, view => view.IsSubclassOf(typeof(PopupBase)));
}
