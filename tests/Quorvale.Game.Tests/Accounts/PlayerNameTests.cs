/*
 * Drives the name prompt in a running game to check which names it refuses, with which words, and
 * which it keeps. OpenPrompt reaches the prompt through the menus; the control-character test asks
 * SystemDialogsController for it instead, so that it can watch the callback that would receive the
 * name.
 */
namespace Quorvale.Game.Tests.Accounts;

public sealed class PlayerNameTests
{
    /// <summary>
    /// Three characters are too few, while four pass in the accepted names below; thirteen are too
    /// many. A no-break space counts as a space, and Sh1tLord is refused under the word it
    /// resembles.
    /// </summary>
    [Theory]
    [InlineData("abc", "Too short")]
    [InlineData("abcdefghijklm", "Too long")]
    [InlineData("Sir Ada", "spaces")]
    [InlineData("Sir\u00a0Ada", "spaces")]
    [InlineData("Sh1tLord", "leave out: shit")]
    [InlineData("ALDRIC", "capitals")]
    [InlineData("gold.com", "web address")]
    public void ARefusedNameShowsItsReasonAndIsNotSent(string name, string reason)
    {
        using var game = OpenPrompt().Type(name);

        Assert.False(game.Button("name_prompt/accept").Interactable);
        // Enter is a second way to accept, so a disabled button alone would not stop the name.
        game.Press(Key.Enter);

        Assert.Contains(game.Texts(game.Find<PlayerNamePromptController>()), text => text.Contains(reason));
        Assert.Equal("", Helper_PlayerData.PlayerName);
    }

    [Fact]
    public void AControlCharacterIsRefusedBeforeTheBackendSeesIt()
    {
        using var game = TestGame.Start();
        string? sent = null;
        SystemDialogsController.Instance.RequestPlayerName(name => sent = name, null, "Sir\u0007Ada");

        Assert.False(game.Settle().Button("name_prompt/accept").Interactable);
        game.Press(Key.Enter);

        Assert.Contains(game.Texts(game.Find<PlayerNamePromptController>()), text => text.Contains("invisible characters"));
        Assert.Null(sent);
    }

    [Theory]
    [InlineData("abcd")]
    [InlineData("<b>Ada</b>")]
    [InlineData("{Level}#1234")]
    [InlineData("Zoë⚒😀")]
    public void AnAcceptedNameIsShownLiterallyAndKept(string name)
    {
        using var game = OpenPrompt().Type(name).Tap("name_prompt/accept");

        Assert.Contains(name, game.Texts(game.Find<PlayerView>()));

        game.Relaunch().RunUntil(() => game.ShowsText($"Name: {name}#")).WaitForTheMine();
        Assert.Equal(name, Helper_PlayerData.GetFormattedPlayerName());
    }

    static TestGame OpenPrompt() => TestGame.Start().Tap("menu/more").Tap("menu/player").Tap("pencil");
}
