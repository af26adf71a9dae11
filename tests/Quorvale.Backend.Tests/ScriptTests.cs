/*
 * Tests the cloud scripts behind login, daily rewards, achievements, unlocks, deluxe upgrades,
 * quests and card packs. Script runs one and returns its result, and a null result means that
 * there was nothing to do or that it is not yet time, whereas Refused expects an error code. The
 * tests rely on the order of their calls: each script changes the stored player data that the next
 * one reads, and waiting is done by advancing the backend's clock. New players are set up by
 * signing in, so a test starts with gems, a mine and quests already there.
 */
namespace Quorvale.Backend.Tests;

public sealed class ScriptTests : IDisposable
{
    readonly TestBackend _backend = new();
    readonly Session _player;

    public ScriptTests() => _player = _backend.Play();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void LoginSetsUpANewPlayerOnceAndAgainAfterAReset()
    {
        var (gems, mines) = (_player.Admin.Gems, _player.Admin.GetData("Mines")!);
        Assert.True(gems > 0);
        Assert.Equal(
            ["Elevator", "Warehouse"],
            JArray.Parse(mines).Single()["Buildings"]!.Select(building => (string?)building["BuildingType"]));

        // Everything is moved away from a new player's state, so that a second setup at login
        // would show in the snapshot.
        _player.Admin.SetData("Mines", "[]").SetData("Dev", "true").GrantItem("booster_10").RaiseExp(5).Gems = 1;
        var played = _player.Snapshot();
        _player.Script("Login");
        Assert.Equal(played, _player.Snapshot());

        _player.Script("Reset");
        _player.Script("Login");
        // Gems and mines are back to the very values of the first login, while the Dev mark
        // outlives the reset.
        Assert.Equal((gems, mines, "true"), (_player.Admin.Gems, _player.Admin.GetData("Mines"), _player.Admin.GetData("Dev")));
        Assert.Equal((0, 0), (_player.Admin.Items.Count, _player.Info().PlayerStatistics!.Single().Value));
    }

    [Fact]
    public void TheDailyRewardOpens999MillisecondsEarlyForgivesMissedDaysAndStartsOver()
    {
        Assert.Equal(0, Collect(after: TimeSpan.Zero));
        // A day less 1000 milliseconds is too early. One millisecond more makes it a day less 999,
        // and the reward opens.
        Assert.Null(Collect(after: TimeSpan.FromDays(1) - TimeSpan.FromMilliseconds(1000)));
        Assert.Equal(1, Collect(after: TimeSpan.FromMilliseconds(1)));
        Assert.Null(Collect(after: TimeSpan.Zero));
        // Rewards 0 and 1 are taken already. The next 22 collections give 2 to 23, and the one
        // after them is 0 again. The gaps of three days cost the player nothing.
        Assert.Equal(
            [.. Enumerable.Range(2, 22), 0],
            Enumerable.Range(0, 23).Select(_ => Collect(after: TimeSpan.FromDays(3))!.Value).ToList());

        int? Collect(TimeSpan after)
        {
            _backend.Clock.Advance(after);
            // A null result of the script passes through as null, which stands for a reward that
            // is not open yet.
            return (int?)_player.Script("CollectDailyLogin", new { })?["LastNumber"];
        }
    }

    [Fact]
    public void AnAchievementPaysItsOwnRewardOnceItsTargetIsMet()
    {
        var gems = _player.Admin.Gems;
        // Falling short of the target is an error, whereas claiming a second time below merely
        // answers null.
        _player.Refused(NotEarned, Session.Call("CollectAchievement", Claim(value: 0)));

        var rewards = _player.Script("CollectAchievement", Claim(value: 1))!["Rewards"]!;
        Assert.Null(_player.Script("CollectAchievement", Claim(value: 1)));

        Assert.Equal(gems + 5, _player.Admin.Gems);
        Assert.Equal(1, (int?)rewards[1]!["GrantedItemInstance"]!["RemainingUses"]);
        Assert.Equal([50000], _player.ReadOnlyData("AchievementsClaimed")["Ids"]!.Values<int>());

        // The claim brings its own definition with a target of 0 and 999 gems. It has no effect: a
        // value of 0 is still refused, and 5 gems are paid.
        static object Claim(int value) => new
        {
            Achievement = new
            {
                Id = 50000,
                Value = value,
                AchievementDefinition = JToken.Parse("{ Value: 0, Rewards: [{ RewardType: 'Gems', Amount: 999 }] }"),
            },
        };
    }

    [Fact]
    public void UnlockLevelsPayOnceForEachBuilding()
    {
        var gems = _player.Admin.Gems;
        // Level 23 passes only the unlock at 9. At 49 the ones at 24 and 49 follow without the 9,
        // as each building remembers what it was paid.
        Assert.Equal([9], Collect(mine: 0, shaft: 0, level: 23));
        Assert.Equal([24, 49], Collect(mine: 0, shaft: 0, level: 49));
        Assert.Empty(Collect(mine: 0, shaft: 0, level: 49));
        Assert.Equal([9], Collect(mine: 0, shaft: 1, level: 9));
        Assert.Equal([9], Collect(mine: 1, shaft: 0, level: 9));
        // The five unlocks above bring 5 gems together, and the Count of 99 sent with each claim
        // does not multiply them.
        Assert.Equal(gems + 5, _player.Admin.Gems);

        IEnumerable<int> Collect(int mine, int shaft, int level)
        {
            var claim = new { MineNumber = mine, BuildingType = "Shaft", BuildingNumber = shaft, BuildingLevel = level, Count = 99 };
            return _player.Script("UnlockReward", claim)!["List"]!.Values<int>();
        }
    }

    [Fact]
    public void DeluxeLevelsGrowDearerAndEndAtNine()
    {
        var upgrade = Session.Call("DeluxeUpgrade", new { Continent = 2, Type = "ElevatorSpeed" });
        // Eight upgrades take 720 of the 899 gems, as 20 + 40 + ... + 160 would, and the 179 left
        // are not enough for the ninth.
        _player.Admin.Gems = 900 - 1;
        for (var level = 1; level <= 8; level++) _player.Do(upgrade);
        Assert.Equal(180 - 1, _player.Admin.Gems);
        _player.Refused(BalanceTooLow, upgrade);

        _player.Admin.Gems = 1000;
        _player.Do(upgrade);
        _player.Refused(AlreadyOwned, upgrade);
        // One entry whose level rises, not one for each upgrade.
        Assert.Equal("""[{"Continent":2,"Type":"ElevatorSpeed","Level":9}]""", _player.Admin.GetData("DeluxeUpgrades"));
    }

    [Fact]
    public void AQuestRunsAloneIsShortenedByAnAdAtMostAndPaysOnceWhenItsTimeIsUp()
    {
        var offered = _player.ReadOnlyData("Quests")["QuestList"]!;
        // Asks for the largest cut there is, yet the start below moves by no more than 1800
        // seconds.
        var quest = new { Number = (int)offered[2]!["Number"]!, Seconds = int.MaxValue };
        var other = new { Number = (int)offered[0]!["Number"]! };
        // A quest that is offered but not started answers null. Only a number that is not on the
        // list is an error.
        Assert.Null(_player.Script("CollectQuest", quest));

        var start = (long)_player.Script("StartQuest", quest)!["StartTimestamp"]!;
        WatchAd("ad_quest_refresh");
        // The view just watched belongs to the quest refresh and does not pay for shortening.
        Assert.Null(_player.Script("ReduceQuestTime2", quest));
        WatchAd("ad_quest_time");
        Assert.Null(_player.Script("StartQuest", other));
        // A view for refreshing is at hand, so it is the running quest that holds the refresh
        // back.
        Assert.Null(_player.Script("RefreshQuests"));
        // Time is cut by moving the start back, so whatever reckons from the start needs no second
        // value.
        Assert.Equal(start - 1800, (long?)_player.Script("ReduceQuestTime2", quest)!["StartTimestamp"]);

        // One second short of the shortened duration.
        _backend.Clock.Advance(TimeSpan.FromSeconds((int)offered[2]!["Duration"]! - 1800 - 1));
        // Starting the running quest again answers with the same start and does not begin it anew.
        Assert.Equal(start - 1800, (long?)_player.Script("StartQuest", quest)!["StartTimestamp"]);
        Assert.Null(_player.Script("CollectQuest", quest));
        _backend.Clock.Advance(TimeSpan.FromSeconds(1));
        var collected = _player.Script("CollectQuest", quest)!;
        Assert.Equal(
            offered[2]!["Rewards"]!.Select(reward => reward["Amount"]), collected["Rewards"]!.Select(reward => reward["Amount"]));
        Assert.True(JToken.DeepEquals(collected["Quests"], _player.ReadOnlyData("Quests")));
        // Once paid, the quest is gone from the list, so its number is unknown.
        _player.Refused(UnknownId, Session.Call("CollectQuest", quest));
        _player.Refused(UnknownId, Session.Call("ReduceQuestTime2", quest));
    }

    // As a clock that was set a year ahead leaves them once it is put right.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StampsInTheFutureCountFromNowAndNoWaitRunsLongerThanItsOwn(bool loggedInAgain)
    {
        var ahead = _backend.Clock.GetUtcNow().AddDays(365);
        var quests = _player.ReadOnlyData("Quests");
        var (quest, duration) = (new { Number = (int)quests["QuestList"]![0]!["Number"]! }, (int)quests["QuestList"]![0]!["Duration"]!);
        // The quest's stamp is in seconds, while that of the daily login below is in milliseconds.
        quests["QuestList"]![0]!["StartTimestamp"] = ahead.ToUnixTimeSeconds();
        _player.Admin.SetData("Quests", quests.ToString()).SetData("DailyLogin", WireJson.Write(new
        {
            LastNumber = 0,
            LastTimestamp = ahead.ToUnixTimeMilliseconds(),
        }));

        // The result must be the same whether or not a login comes between the wrong stamps and
        // the scripts that read them.
        if (loggedInAgain) _player.Script("Login");
        // The quest counts as already running, but from now instead of from a year ahead.
        Assert.Equal(_backend.Clock.GetUtcNow().ToUnixTimeSeconds(), (long?)_player.Script("StartQuest", quest)!["StartTimestamp"]);
        Assert.Null(_player.Script("CollectDailyLogin", new { }));

        _backend.Clock.Advance(TimeSpan.FromSeconds(duration));
        Assert.NotNull(_player.Script("CollectQuest", quest));
        // Together with the quest's duration this makes exactly one day, which needs a quest of no
        // more than a day.
        _backend.Clock.Advance(TimeSpan.FromDays(1) - TimeSpan.FromSeconds(duration));
        Assert.Equal(1, (int?)_player.Script("CollectDailyLogin", new { })?["LastNumber"]);
    }

    [Fact]
    public void FreshQuestsComeWithAViewOfTheirOwnAdOrAResetAndNeverReuseANumber()
    {
        // Neither views of other ads nor a balance of TK can stand in for a view of the refresh
        // ad.
        foreach (var other in new[] { "test", "ad_booster", "ad_quest_time" }) WatchAd(other);
        _player.Admin.SetBalance("TK", 100);
        Assert.Null(_player.Script("RefreshQuests"));
        WatchAd("ad_quest_refresh");
        Assert.Equal([4, 5, 6], Numbers(_player.Script("RefreshQuests")!["Quests"]!));
        // The single view is used up by the refresh before.
        Assert.Null(_player.Script("RefreshQuests"));

        // The reset drops the quests and login deals new ones without an ad, but the numbering
        // goes on from 6, so an old number cannot mean a new quest.
        _player.Script("ResetQuests");
        _player.Script("Login");
        Assert.Equal([7, 8, 9], Numbers(_player.ReadOnlyData("Quests")));

        static IEnumerable<int> Numbers(JToken quests) => quests["QuestList"]!.Select(quest => (int)quest["Number"]!);
    }

    [Fact]
    public void AnOwnedPackIsOpenedOnce()
    {
        _player.Admin.GrantItem("bundle_gacha_small").GrantItem("booster_1000");
        var (pack, booster) = (_player.Info().UserInventory![0], _player.Info().UserInventory![1]);
        // Something owned that is not a pack gets the same answer as something not owned.
        _player.Refused(UnknownId, Session.Call("OpenCardPack", new { PackId = booster.ItemInstanceId }));

        _player.Script("OpenCardPack", new { PackId = pack.ItemInstanceId });
        // The everlasting booster counts as 1 and the small pack adds 3, so the pack itself is no
        // longer among the items.
        Assert.Equal(1 + 3, _player.Admin.Items.Values.Sum());
        _player.Refused(UnknownId, Session.Call("OpenCardPack", new { PackId = pack.ItemInstanceId }));
    }

    /// <summary>
    /// Values of the wrong shape or too large for an int are malformed, well-formed ones that name
    /// nothing are unknown, and amounts out of range are invalid. The arguments use the loose JSON
    /// that JToken.Parse accepts, with bare names and single quotes.
    /// </summary>
    [Theory]
    [InlineData("PayGems", "{ Gems: -5 }", InvalidAmount)]
    [InlineData("PayGems", "{ Gems: 99999999999 }", MalformedRequest)]
    [InlineData("PayGems", "{ Gems: [] }", MalformedRequest)]
    [InlineData("PayGems", "{ }", MalformedRequest)]
    [InlineData("PayGems", "5", MalformedRequest)]
    [InlineData("SaveDataLevel", "{ CurrentLevel: 100000 }", InvalidAmount)]
    [InlineData("CollectAchievement", "{ Achievement: null }", MalformedRequest)]
    [InlineData("CollectAchievement", "{ Achievement: { Id: 1, Value: 1 } }", UnknownId)]
    [InlineData("DeluxeUpgrade", "{ Continent: -3, Type: 'ShaftTotal' }", UnknownId)]
    [InlineData("DeluxeUpgrade", "{ Continent: 0, Type: 14 }", UnknownId)]
    [InlineData("DeluxeUpgrade", "{ Continent: 0, Type: 'None' }", MalformedRequest)]
    [InlineData("UnlockReward", "{ MineNumber: 25, BuildingType: 'Shaft', BuildingNumber: 0, BuildingLevel: 9 }", UnknownId)]
    [InlineData("UnlockReward", "{ MineNumber: 0, BuildingType: 'Elevator', BuildingNumber: 1, BuildingLevel: 9 }", UnknownId)]
    [InlineData("UnlockReward", "{ MineNumber: 0, BuildingType: 'Shaft', BuildingNumber: 0, BuildingLevel: 5000 }", InvalidAmount)]
    [InlineData("StartQuest", "{ Number: 77 }", UnknownId)]
    [InlineData("ReduceQuestTime2", "{ Number: 1, Seconds: -60 }", InvalidAmount)]
    [InlineData("ReduceQuestTime2", "{ Number: 77, Seconds: 60 }", UnknownId)]
    [InlineData("CollectQuest", "{ Number: 0 }", UnknownId)]
    public void BadArgumentsAreRefused(string script, string arguments, BackendErrorCode expected) =>
        _player.Refused(expected, Session.Call(script, JToken.Parse(arguments)));

    /// <summary>
    /// The request as such succeeds, so Ask is used, and the error lies within the script's result.
    /// </summary>
    [Fact]
    public void AnUnknownScriptIsAScriptError() =>
        Assert.NotNull(_player.Ask<ExecuteCloudScriptResult>(Session.Call("GrantAll")).Error);

    /// <summary>
    /// Relies on reward ids being the placement's name with "_reward" added, and fails the test if
    /// the view is refused.
    /// </summary>
    void WatchAd(string placement) =>
        _player.Do(new RewardAdActivityRequest { PlacementId = placement, RewardId = $"{placement}_reward" });
}
