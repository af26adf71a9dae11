using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Game.Tests.Accounts;

/// <summary>A game closed in good order, with a last-good copy of its store, whose store then had one text cut short or blanked.</summary>
public sealed class CutTextTests : IDisposable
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

    sealed record Progress(int Level, int Buildings, int BuildingLevels, double[] Gold, int Gems, int Boosters, string Settings)
    {
        public static Progress Of(TestGame game)
        {
            var buildings = Helper_Mines.PlayerMines.SelectMany(mine => mine.Buildings).ToList();
            var gold = Enum.GetValues<GoldType>().Select(type => Helper_Currencies.Gold.GetValueOrDefault(type)).ToArray();
            var settings = GameController.Instance.GameSettings;
            bool[] switches = [settings.Music, settings.Sound, settings.NotificationsOther, settings.ReminderEnergy, settings.ReminderGrind];
            return new(Helper_PlayerLevel.GetLevel(), buildings.Count, buildings.Sum(building => building.Level), gold,
                Helper_Currencies.GetPlayerGems(), Helper_Boosters.PlayerBoosters.Count, string.Concat(switches.Select(on => on ? 1 : 0)));
        }

        public bool IsNoLowerThan(Progress other) =>
            Level >= other.Level && Buildings >= other.Buildings && BuildingLevels >= other.BuildingLevels
            && Gold.Zip(other.Gold).All(pair => pair.First >= pair.Second) && Gems >= other.Gems && Boosters >= other.Boosters
            && Settings == other.Settings;

        public override string ToString() =>
            $"level {Level}, {Buildings} buildings of {BuildingLevels} levels, gold {string.Join('/', Gold)}, gems {Gems}, "
            + $"{Boosters} boosters, settings {Settings}";
    }
}
