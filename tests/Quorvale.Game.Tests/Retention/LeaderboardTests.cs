/*
 * Checks the ranking dialog from the player's side: a test starts a game, adds rivals to its
 * backend, opens the global or the friends board and compares the rows as strings. Rows joins the
 * visible labels of each row, and GreenTexts picks out the labels in the colour that marks the
 * player's own entry. Stored places and values count from zero and are shown one higher, so a
 * rival added with 30 reads 31.
 */
namespace Quorvale.Game.Tests;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Vacant is how a filler row reads: place 0, a dash for the name and value 0.
    /// </summary>
    const string Nameless = "Nameless knight", Vacant = "0 - 0";

    [Fact]
    public void TwoGamesOnOneBackendSeeEachOtherOnBothBoards()
    {
        using var first = TestGame.Start(Stage.Early);
        Helper_PlayerData.SetPlayerNamePlayfab("Aldric");
        first.AddRival("<b>Maud</b>", 30).OpenRanking().Tap("ranking/friends").ConnectFacebook("Aldric");
        Assert.True(first.ShowsText("None of your friends"));

        // Sharing the first game's clock and backend file lets this one meet Aldric's and Maud's
        // scores while it plays as another player.
        using var second = TestGame.Start(options: new()
        {
            Clock = first.Clock,
            Seed = 50,
            Settings = new() { BackendFile = Path.Combine(first.Folder, "backend.db") },
        });
        Helper_PlayerLevel.AddExp(Helper_TitleData.PlayerLevel[2], null);
        SavegameController.Instance.DoOnlineSaveLevel(1);
        MenuDialogsController.Instance.RequestRanking();
        // Three players and 17 fillers make up the 20 rows. Maud's tags must come out as plain
        // characters.
        Assert.Equal(["<b>Maud</b> 31", "Aldric 10", $"{Nameless} 3", .. Enumerable.Repeat(Vacant, 17)], Rows(second.Settle()));
        Assert.Equal([Nameless, "3"], GreenTexts(second));

        second.Tap("ranking/friends").ConnectFacebook("Brunhild");
        // Maud was not added as a friend, so she is missing here; Aldric appears because both
        // players have now connected.
        Assert.Equal(["Aldric 10", $"{Nameless} 3", Vacant], Rows(second).Take(3));
    }

    /// <summary>
    /// With 19 rivals ahead the player is 20th, inside the top 20, so the list runs on and row 11
    /// is place 11. With 20 ahead the player is 21st: ten rows of the top are followed by
    /// neighbours from place 16, five above the player, where Rival15 has 70 - 15 = 55 and shows
    /// 56.
    /// </summary>
    [Theory]
    [InlineData(19, "11 Rival10 61")]
    [InlineData(20, "16 Rival15 56")]
    public void APlayerOutsideTheTopSeesItsFirstHalfAndTheirNeighbours(int ahead, string eleventhRow)
    {
        using var game = TestGame.Start(Stage.Early);
        for (var place = 0; place < 30; place++) game.AddRival($"Rival{place}", place < ahead ? 70 - place : 1);

        var rows = Rows(game.OpenRanking());

        Assert.Equal(["10 Rival9 62", eleventhRow], rows[9..11]);
        Assert.Equal([$"{ahead + 1}", Nameless, "10"], GreenTexts(game));
    }

    [Fact]
    public void AShortTopAnEntryWithoutAProfileAndARepeatedHalfAreShownAsTheyCame()
    {
        using var game = TestGame.Start(Stage.Early).OpenRanking();
        PlayerLeaderboardEntry stranger = new() { Position = 4, StatValue = 8 };
        PlayerLeaderboardEntry own = new() { PlayFabId = Helper_PlayerData.PlayfabId, Position = 57 };

        // The player's surroundings are added before the top, yet the top must be listed first.
        // Neither entry carries a display name, so both fall back to the nameless text.
        Helper_Leaderboards.AddLeaderboard("ExpGlobal", [own], top20: false, aroundPlayer: true);
        Helper_Leaderboards.AddLeaderboard("ExpGlobal", [stranger], top20: true, aroundPlayer: false);

        Assert.Equal([$"5 {Nameless} 9", $"58 {Nameless} 1", Vacant], Rows(game).Take(3));
        var backgrounds = game.FindAll<LeaderboardEntry>().Select(row => row.Find<Panel>()!.Color).ToList();
        Assert.Equal(backgrounds[0], backgrounds[2]);
    }

    [Fact]
    public void ABoardIsReusedForTwentySecondsEvenIfItCameWhileItsTabWasHidden()
    {
        using var game = TestGame.Start(Stage.Early);
        // The held-up answer arrives while the friends tab is open and before Maud is added. Her
        // absence from the global tab afterwards proves that this answer was kept and not asked
        // for again.
        game.FailOnce("GetLeaderboard", CallFault.Delay(20)).OpenRanking();
        Assert.Empty(Rows(game));

        game.Tap("ranking/friends").Run(1).AddRival("Maud", 30).Tap("ranking/global");
        Assert.Equal([$"{Nameless} 10"], Rows(game));
        Assert.True(game.ShowsText("Not a rival"));

        game.Tap("close").Skip(TimeSpan.FromSeconds(20)).OpenRanking();
        Assert.Equal(["Maud 31", $"{Nameless} 10", Vacant], Rows(game).Take(3));
        Assert.False(game.ShowsText("Not a rival"));
    }

    [Fact]
    public void ABoardFetchedWithTheClockAYearAheadIsFetchedAgainTwentySecondsAfterTheClockIsPutRight()
    {
        // This board is fetched a year ahead. After the clock goes back its age is negative, and a
        // bare "younger than twenty seconds" test would keep it for a year.
        using var game = TestGame.Start(Stage.Early).Skip(TimeSpan.FromDays(365)).OpenRanking().Tap("close");

        game.AddRival("Maud", 30).Skip(TimeSpan.FromDays(-365)).OpenRanking().Tap("close");
        game.Skip(TimeSpan.FromSeconds(20)).OpenRanking();

        Assert.Equal(["Maud 31", $"{Nameless} 10"], Rows(game).Take(2));
    }

    [Fact]
    public void AfterACancelledSignInTheNextTryShowsTheFriendsAtOnce()
    {
        using var game = TestGame.Start(Stage.Early).AddRival("Maud", 30, isFriend: true).OpenRanking().Tap("ranking/friends");

        // Escape abandons the first sign-in, which must not stop the second from loading the
        // friends.
        game.Tap("ranking/link").Tap("account/connect").Press(Key.Escape).Settle().ConnectFacebook("Ada");

        Assert.Equal("Maud 31", Rows(game)[0]);
    }

    [Theory]
    [InlineData("GetLeaderboard", null)]
    [InlineData("GetLeaderboardAroundPlayer", "{}")]
    [InlineData("GetFriendLeaderboardAroundPlayer", null)]
    public void AHalfThatFailsOrComesEmptyEndsTheWaitAndCanBeTriedAgain(string request, string? answer)
    {
        using var game = TestGame.Start(Stage.Early).AddRival("Maud", 30, isFriend: true);

        // The fault strikes one call only, so the retry gets a real answer. Null makes the call
        // fail; {} makes it succeed with nothing inside.
        game.FailOnce(request, answer is null ? CallFault.Fail() : CallFault.Answer(answer)).OpenRanking();
        // The friends request needs a connected account, so its fault is not met before this.
        if (request.Contains("Friend")) game.Tap("ranking/friends").ConnectFacebook("Ada");

        Assert.Equal("Maud 31", Rows(game.Tap("ranking/retry"))[0]);
    }

    [Fact]
    public void AnInvitationIsSentOrCancelledOnItsSheetAndTheGameGoesOn()
    {
        using var game = TestGame.Start(Stage.Early).OpenRanking().Tap("ranking/friends").ConnectFacebook("Ada");

        game.Tap("ranking/invite").Press(Key.Escape);
        Assert.True(game.Log.Contains("""{"cancelled":true}"""));

        game.Tap("ranking/invite").Type("Maud").Tap("invite/continue");
        Assert.True(game.Log.Contains("""{"message":"Quorvale","to":["Maud"]}"""));
        Assert.False(game.World.Scene.Paused);
    }

    // The texts that can be seen. The first three places show a medal, and so have no number among their texts.
    static List<string> Rows(TestGame game) =>
        [.. game.FindAll<LeaderboardEntry>().Select(row => string.Join(' ', row.FindAll<Label>().Where(Seen).Select(label => label.Text)))];

    /// <summary>
    /// Alpha is checked up through all parents, because a label inside a fully transparent parent
    /// cannot be seen either.
    /// </summary>
    static bool Seen(Node node) => node.Alpha > 0 && (node.Parent is not { } parent || Seen(parent));

    static IEnumerable<string> GreenTexts(TestGame game) =>
        game.Find<LeaderboardTab>().FindAll<Label>()
            .Where(label => label.Color == GlobalStrings.COLOR_TEXT_GREEN).Select(label => label.Text);
}
