/*
 * Lists scenes of quests, daily rewards and the ranking. The helpers write records or rivals into
 * the game first and open the dialog afterwards, so that it opens on the prepared data. Faults for
 * a single call are likewise set before the step that sends it.
 */
namespace Quorvale.Testing;

sealed class RetentionExhibits : IExhibits
{
    /// <summary>
    /// Holds 24 names, as many as the most crowded ranking asks for. Asking for more would add just
    /// these 24, without an error.
    /// </summary>
    static readonly string[] Rivals =
    [
        "Aldric", "Brunhild", "Cedric the Bold", "Dagmar", "Eowin", "Fenwick", "Gisela", "Hamish", "Isolde", "Jory", "Kestrel",
        "Leofric", "Maud", "Nessa", "Osric", "Perrin", "Quilla", "Rowan", "Sigrid", "Tancred", "Ulla", "Vesna", "Wendel", "Ysolde",
    ];

    public IEnumerable<Exhibit> Exhibits =>
    [
        new("quest-choose", Stage.Early, game => OneOfEachRarity(game)),
        new("quest-starting", Stage.Early, game => OneOfEachRarity(game).FailOnce("StartQuest", CallFault.DropRequest).Tap("quest/start")),
        new("quest-running", Stage.Early, game => OneOfEachRarity(game).Tap("quest/start").Skip(TimeSpan.FromHours(2.5))),
        new("quest-finished", Stage.Early, game => OneOfEachRarity(game).Tap("quest/start").Skip(TimeSpan.FromHours(6))),
        new("daily-first", Stage.Early, game => game.OpenDailyReward()),
        new("daily-waiting", Stage.Early, game => CollectedUpTo(game, 8)),
        new("daily-complete", Stage.Early, game => CollectedUpTo(game, 23)),
        new("ranking-alone", Stage.Early, game => game.OpenRanking()),
        new("ranking-few", Stage.Early, game => AddRivals(game, 4).OpenRanking()),
        new("ranking-crowded", Stage.Early, game => AddRivals(game, 24).OpenRanking()),
        new("ranking-loading", Stage.Early, game => game.FailOnce("GetLeaderboard", CallFault.DropRequest).OpenRanking()),
        new("ranking-failed", Stage.Early, game => game.FailOnce("GetLeaderboard").OpenRanking()),
        new("ranking-no-facebook", Stage.Early, game => Friends(game)),
        new("ranking-no-friends", Stage.Early, game => Friends(game).ConnectFacebook("Ada")),
        new("ranking-friends", Stage.Early, game => Friends(AddRivals(game, 12)).ConnectFacebook("Ada")),
        new("ranking-invite", Stage.Early, game => Friends(game).ConnectFacebook("Ada").Tap("ranking/invite").Type("Brunhild")),
    ];

    /// <summary>
    /// Offers three quests of 15 minutes, 90 minutes and 6 hours. Skipping 6 hours therefore
    /// finishes whichever of them was started.
    /// </summary>
    static TestGame OneOfEachRarity(TestGame game)
    {
        // The order matters, as a quest takes its rewards from the end: rarity 0 gets the gems,
        // rarity 1 the booster and the gems, rarity 2 all three.
        CustomReward[] rewards =
        [
            new() { RewardType = RewardType.InstaGold, ItemId = "instagold_1", Amount = 1 },
            new() { RewardType = RewardType.Booster, ItemId = "booster_21", Amount = 1 },
            new() { RewardType = RewardType.Gems, Amount = 5 },
        ];
        var quests = new[] { 900, 5400, 21600 }.Select((seconds, rarity) =>
            new QuestProgress { Number = rarity, Rarity = rarity, Duration = seconds, Rewards = [.. rewards.TakeLast(rarity + 1)] });
        return game.GiveRecord("Quests", new Quests { QuestList = [.. quests] }).OpenQuests();
    }

    /// <summary>
    /// Pretends that the reward numbered by the day was collected 5.4 hours ago by the device's
    /// clock, in Unix milliseconds.
    /// </summary>
    static TestGame CollectedUpTo(TestGame game, int day) =>
        game.GiveRecord("DailyLogin", new DailyLoginData
        {
            LastNumber = day,
            LastTimestamp = Time.Device.AddHours(-5.4).ToUnixTimeMilliseconds(),
        }).OpenDailyReward();

    static TestGame AddRivals(TestGame game, int count)
    {
        // Numbers fall by 2 from 64, so four rivals get 64, 62, 60 and 58, and the 24th still gets
        // 18. Even indexes are friends, which makes six friends among twelve rivals.
        foreach (var (index, name) in Rivals.Take(count).Index())
            game.AddRival(name, 64 - 2 * index, isFriend: index % 2 == 0);
        return game;
    }

    /// <summary>
    /// Opens the ranking itself, so rivals have to be added before this is called.
    /// </summary>
    static TestGame Friends(TestGame game) => game.OpenRanking().Tap("ranking/friends");
}
