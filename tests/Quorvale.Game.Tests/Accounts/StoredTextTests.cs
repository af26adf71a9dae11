using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Game.Tests.Accounts;

/// <summary>
/// A game closed in good order, with a last-good copy of its store, whose store then had one text cut short, blanked, or changed
/// into something that still reads as JSON but is not the game's record.
/// </summary>
public sealed class StoredTextTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("early")]
    [InlineData("late")]
    public void NoStoredTextCutAnywhereOrBlankedCostsWhatTheCopyHeld(string stageName)
    {
        var (sound, left) = Leave(stageName == "early" ? Stage.Early : Stage.Late, Furnish);
        var files = _folder.GetFiles().ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));

        List<string> faults = [];
        foreach (var (key, text) in Sql<(string, string)>("SELECT key, CAST(value AS TEXT) FROM entries"))
        {
            foreach (var cut in Cuts(text))
            {
                Restore(files);
                Sql<int>("UPDATE entries SET value = @cut WHERE key = @key", new { key, cut });

                if (Play(left) is not { } played) faults.Add($"{key} cut to {cut} brings up a prompt.");
                else if (!played.IsNoLowerThan(sound)) faults.Add($"{key} cut to {cut}: {played}, while the copy held {sound}");
                if (IsPassedOver(key, cut)) continue;
                if (!Kept(key, cut)) faults.Add($"{key} cut to {cut} is not kept.");
                if (Sql<string>("SELECT value FROM entries WHERE key = @key", new { key }, "local.db.good").Contains(cut))
                    faults.Add($"{key} cut to {cut} is in the last-good copy.");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What a flipped bit or a careless hand makes of a record, which still reads as JSON: the first match is replaced.</summary>
    static readonly (string Key, string Find, string Put)[] Wrongs =
    [
        // A letter among the digits, a negative amount, a gold type that is none, and no gold at all.
        ("SaveGold", @"(?<=""BigInteger"":""[^""]*\d)\d", "p"),
        ("SaveGold", @"(?<=""BigInteger"":"")[^""]+", "-1"),
        ("SaveGold", @"(?<=""GoldType"":)""GoldRed""", "7"),
        ("SaveGold", "^.*$", "[]"),
        // A negative, a text, an infinity, a missing member, and nothing.
        ("SavePlayerLevel", @"(?<=""Exp"":)[^,}]+", "-5"),
        ("SavePlayerLevel", @"(?<=""Exp"":)[^,}]+", @"""abc"""),
        ("SavePlayerLevel", @"(?<=""Exp"":)[^,}]+", "1e999"),
        ("SavePlayerLevel", @"""Exp"":[^,}]+,", ""),
        ("SavePlayerLevel", "^.*$", "{}"),
        // Nothing, a negative counter, and more than a float holds.
        ("SaveStatistics", "^.*$", "{}"),
        ("SaveStatistics", @"(?<=""LoginsCount"":)\d+", "-1"),
        ("SaveStatistics", @"(?<=""HighestBoosterMulti"":)[^,}]+", "1e39"),
        // A negative level, a level as a float, a missing member, a gap, a record and a list for numbers, and no buildings.
        ("SaveMines", @"(?<=""Level"":)\d+", "-590"),
        ("SaveMines", @"(?<=""Level"":)\d+", "5e2"),
        ("SaveMines", @"""Prestige"":[1-9]\d*,", ""),
        ("SaveMines", @"(?<=""Buildings"":)\[", "[null,"),
        ("SaveMines", @"(?<=""Prestige"":)\d+", "{}"),
        ("SaveMines", @"(?<=""Manager"":)-1", "[7]"),
        ("SaveMines", @"(?<=""Buildings"":)\[.*?\](?=,""UnlockedBlockers"")", "[]"),
        // A text for a stamp, a negative count, and no steps at all.
        ("SaveBoosters", @"(?<=""StartTimestamp"":)\d+", @"""soon"""),
        ("SaveAchievements", @"(?<=""Value"":)\d+", "-3"),
        ("SaveAchievements", "^.*$", "[]"),
        // Texts and a fraction for stamps, and a negative count.
        ("y25uejw9", "^.*$", @"{""0"":""x""}"),
        ("AdTimes", @"(?<=:)\d+", @"""x"""),
        ("StoreEvents", @"(?<=""Timestamp"":)\d+", "1.5"),
        ("StoreLimits", @"(?<=""Value"":)\d+", "-1"),
        // A gap where a paid purchase was, in the game's queue of receipts and in the store's.
        ("Receipts", "^.*$", "[null]"),
        ("Billing.Unconfirmed", "^.*$", "[null]"),
    ];

    [Fact]
    public void NoRecordThatReadsButIsNotTheGamesCostsWhatTheCopyHeld()
    {
        var (sound, left) = Leave(Stage.Late, Furnish);
        var files = _folder.GetFiles().ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));

        List<string> faults = [];
        foreach (var (key, find, put) in Wrongs)
        {
            Restore(files);
            var what = $"{key} with {find} as {put}";
            var text = Sql<string>("SELECT value FROM entries WHERE key = @key", new { key }).SingleOrDefault() ?? "";
            var wrong = new Regex(find).Replace(text, put, 1);
            if (wrong == text)
            {
                faults.Add($"{what}: nothing to change in {text}");
                continue;
            }
            Sql<int>("UPDATE entries SET value = @wrong WHERE key = @key", new { key, wrong });

            if (Play(left) is not { } played) faults.Add($"{what} brings up a prompt.");
            else if (!played.IsNoLowerThan(sound)) faults.Add($"{what}: {played}, while the copy held {sound}");
            if (!Kept(key, wrong)) faults.Add($"{what} is not kept.");
            // The game has played and saved on; without its store, what the copy holds must still be all of it.
            var copied = PlayTheCopy(left);
            if (!copied.IsNoLowerThan(sound)) faults.Add($"{what}: the copy holds {copied}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("early")]
    [InlineData("late")]
    public void EveryRecordThatTheGameWritesIsReadAsItsOwn(string stageName)
    {
        // Early on, the backend holds the game's own records too, once an online save has been taken.
        var (sound, left) = Leave(stageName == "early" ? Stage.Early : Stage.Late, game =>
        {
            Furnish(game);
            SavegameController.Instance.SaveOnlineNow();
            game.Settle();
        });
        var stamped = Sql<string>("SELECT value FROM player_data WHERE key = 'SaveTime'", database: "backend.db");
        Assert.Equal(stageName == "early", stamped.Count == 1);

        Assert.True(Play(left)?.IsNoLowerThan(sound));
        Assert.Empty(Sql<string>("SELECT key FROM entries WHERE key LIKE '%.Unreadable%'"));
    }

    [Fact]
    public void WhatTheGameReadsAsWrittenIsSound()
    {
        // A float written as a whole number, and a member of a later game.
        var statistics = Json.Write(new Statistics { LoginsCount = 4 })
            .Replace("\"HighestBoosterMulti\":1.0", "\"HighestBoosterMulti\":2").Replace("}", ",\"Medals\":[1]}");
        Dictionary<string, string> texts = new()
        {
            // A comma for the decimal mark, a gold type by its number, and a member of a later game.
            ["SaveGold"] = """[{"GoldType":"GoldStandard","BigInteger":"1234,5"},{"GoldType":1,"BigInteger":"2E+20","Mint":7}]""",
            ["SavePlayerLevel"] = """{"Exp":720,"CollectedLevelUps":[],"Title":"Baron"}""",
            ["SaveStatistics"] = statistics,
            ["SaveBoosters"] = "[]",
            ["y25uejw9"] = "{}",
            ["AdTimes"] = """{"chest":-62135596800}""",
            ["StoreEvents"] = "[]",
            ["StoreLimits"] = "[]",
        };
        using var game = TestGame.Start();
        game.Options = game.Options with { OnLaunch = _ => texts.ToList().ForEach(text => Phone.Store.SetString(text.Key, text.Value)) };

        game.Restart();

        Assert.Equal([1234.5, 2e20], ((GoldType[])[GoldType.GoldStandard, GoldType.GoldRed]).Select(Helper_Currencies.GetPlayerGold));
        Assert.Equal((720.0, 2f, 5), (Helper_PlayerLevel.GetExp(), Helper_Statistics.PlayerStatistics.HighestBoosterMulti,
            Helper_Statistics.PlayerStatistics.LoginsCount));
        Assert.All(texts.Keys, key => Assert.False(Phone.Store.HasKey($"{key}.Unreadable"), key));
    }

    [Fact]
    public void TheCopyIsRenewedOnlyOnceTheStateHasBeenReadWholeAndSavedAgain()
    {
        var (sound, left) = Leave(Stage.Early);
        var level = Sql<string>("SELECT value FROM entries WHERE key = 'SavePlayerLevel'").Single();
        Sql<int>("""UPDATE entries SET value = '{"Exp":72' WHERE key = 'SavePlayerLevel'""");

        // Closed on the login screen, before the login read the save.
        using (var game = TestGame.Launch(options: Durable with { Clock = new(left.AddMinutes(1)) }))
        {
            Assert.False(game.Step(3).Log.Contains("SavePlayerLevel"));
            game.Session.Quit();
        }

        using (var game = TestGame.Launch(options: Durable with { Clock = new(left.AddMinutes(2)) }))
        {
            Assert.True(Progress.Of(game.WaitForTheMine()).IsNoLowerThan(sound));
            game.Session.Quit();
        }
        Assert.True(Kept("SavePlayerLevel", """{"Exp":72"""));
        const string Entries = "SELECT key || '=' || CAST(value AS TEXT) FROM entries ORDER BY key";
        Assert.Equal(Sql<string>(Entries), Sql<string>(Entries, database: "local.db.good"));
        Assert.Equal([level], Sql<string>("SELECT value FROM entries WHERE key = 'SavePlayerLevel'"));
    }

    // As the player's files are: forced to the disk, and with last-good copies.
    TestOptions Durable => new() { Folder = _folder.FullName, Durable = true };

    // A blank text holds nothing to keep, a stamp cut short is an earlier stamp, and the player's id and name are written anew
    // at every login before anything goes by them.
    static bool IsPassedOver(string key, string cut) =>
        cut.Length == 0 || key is "SaveTimestamp" or "LastPlayfabIdUsed" or "LastPlayfabNameUsed";

    /// <summary>
    /// Gives the stage something of every kind that the game stores: a running booster, an ad's time, a fired offer and a
    /// bought limit, a receipt still to be traded in, settings changed from their defaults, a name, and a Facebook profile
    /// that was linked and unlinked again.
    /// </summary>
    static void Furnish(TestGame game)
    {
        game.Tap("menu/boost").Tap("boost/use", game.Find<UseBoosterView>()).Tap("boost/use").Settle().Press(Key.Escape);
        Helper_RewardedAds.SetAdTime("chest");
        Helper_ShopOffers.CheckTriggerLevelUp(9);
        game.Billing.Script.Enqueue(PurchaseOutcome.Paid);
        IAPController.Instance.BuyProductID("offer_gems");
        game.Settle().TapThroughRewards();
        game.FailOnce("ValidateGooglePlayPurchase").Billing.Script.Enqueue(PurchaseOutcome.Paid);
        IAPController.Instance.BuyProductID("bundle_hc_1");
        game.RunUntil(game.Shows<ErrorPromptController>).Tap("prompt/ok");

        var settings = GameController.Instance.GameSettings;
        (settings.NotificationsOther, settings.ReminderEnergy, settings.ReminderGrind) = (false, false, false);
        game.Switch("settings/sound", on: false).Switch("settings/music", on: false);
        game.Switch("settings/facebook", on: true).Type("Ada").Press(Key.Enter).Settle();
        game.Switch("settings/facebook", on: false).Settle().Press(Key.Escape);
        Helper_PlayerData.SetPlayerNamePlayfab("Aldric");
        game.Settle();
    }

    (Progress, DateTimeOffset) Leave(Stage stage, Action<TestGame>? furnish = null)
    {
        using var game = TestGame.Start(stage, Durable);
        furnish?.Invoke(game);
        var progress = Progress.Of(game);
        game.Session.Quit();
        return (progress, game.Clock.GetUtcNow());
    }

    /// <summary>
    /// What the player has at the second start, when whatever the first start made of the damage has been saved; nothing when
    /// the first start brought up a prompt.
    /// </summary>
    Progress? Play(DateTimeOffset left)
    {
        using var game = TestGame.Launch(options: Durable with { Clock = new(left.AddMinutes(1)) });
        game.RunUntil(() => game.IsInTheMine || game.Shows<ErrorPromptController>());
        return game.IsInTheMine ? Progress.Of(game.Restart()) : null;
    }

    /// <summary>What the player has when the store is lost and the last-good copy takes its place.</summary>
    Progress PlayTheCopy(DateTimeOffset left)
    {
        foreach (var file in _folder.GetFiles("local.db*").Where(file => file.Name != "local.db.good")) file.Delete();
        using var game = TestGame.Launch(options: Durable with { Clock = new(left.AddMinutes(5)) });
        return Progress.Of(game.WaitForTheMine());
    }

    /// <summary>Blank, and cut inside a number, a string and a name, after a comma, after a whole member, and half way.</summary>
    static IEnumerable<string> Cuts(string text)
    {
        int[] points =
        [
            0,
            After(@"\d(?=\d)", 1),
            After(@":""", 3),
            After(@"[{,]""", 3),
            After(",", 1),
            After(@"[}\]](?=,)", 1),
            text.Length / 2,
        ];
        return points.Where(point => point >= 0 && point < text.Length).Distinct().Select(point => text[..point]);

        int After(string pattern, int offset) => Regex.Match(text, pattern) is { Success: true } found ? found.Index + offset : -1;
    }

    bool Kept(string key, string cut) =>
        Sql<string>("SELECT value FROM entries WHERE key = @aside", new { aside = key + ".Unreadable" }) is [var list]
        && (Json.Read<string[]>(list) ?? []).Contains(cut);

    void Restore(Dictionary<string, byte[]> files)
    {
        foreach (var file in _folder.GetFiles("*", SearchOption.AllDirectories)) file.Delete();
        foreach (var (file, bytes) in files) File.WriteAllBytes(file, bytes);
    }

    string PathOf(string name) => Path.Combine(_folder.FullName, name);

    List<T> Sql<T>(string sql, object? values = null, string database = "local.db")
    {
        using var connection = new SqliteConnection($"Data Source={PathOf(database)};Pooling=False");
        return [.. connection.Query<T>(sql, values)];
    }

    sealed record Progress(
        int Level, int Buildings, int BuildingLevels, int Prestige, double[] Gold, int Gems, int Items, int Boosters, int Logins,
        string Settings)
    {
        public static Progress Of(TestGame game)
        {
            var buildings = Helper_Mines.PlayerMines.SelectMany(mine => mine.Buildings).ToList();
            var gold = Enum.GetValues<GoldType>().Select(type => Helper_Currencies.Gold.GetValueOrDefault(type)).ToArray();
            var settings = GameController.Instance.GameSettings;
            bool[] switches = [settings.Music, settings.Sound, settings.NotificationsOther, settings.ReminderEnergy, settings.ReminderGrind];
            return new(Helper_PlayerLevel.GetLevel(), buildings.Count, buildings.Sum(building => building.Level),
                Helper_Mines.PlayerMines.Sum(mine => mine.Prestige), gold, Helper_Currencies.GetPlayerGems(),
                TestGame.LocalItems.Values.Sum(), Helper_Boosters.PlayerBoosters.Count, Helper_Statistics.PlayerStatistics.LoginsCount,
                string.Concat(switches.Select(on => on ? 1 : 0)));
        }

        public bool IsNoLowerThan(Progress other) =>
            Level >= other.Level && Buildings >= other.Buildings && BuildingLevels >= other.BuildingLevels && Prestige >= other.Prestige
            && Gold.Zip(other.Gold).All(pair => pair.First >= pair.Second) && Gems >= other.Gems && Items >= other.Items
            && Boosters >= other.Boosters && Logins >= other.Logins && Settings == other.Settings;

        public override string ToString() =>
            $"level {Level}, {Buildings} buildings of {BuildingLevels} levels, prestige {Prestige}, gold {string.Join('/', Gold)}, "
            + $"gems {Gems}, {Items} items, {Boosters} boosters, {Logins} logins, settings {Settings}";
    }
}
