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
        var stage = stageName == "early" ? Stage.Early : Stage.Late;
        var (sound, left) = Leave(stage);
        File.Copy(PathOf("local.db"), PathOf("local.db.good"));
        var files = _folder.GetFiles().ToDictionary(file => file.FullName, file => File.ReadAllBytes(file.FullName));

        List<string> faults = [];
        foreach (var (key, text) in Sql<(string, string)>("SELECT key, CAST(value AS TEXT) FROM entries"))
        {
            foreach (var cut in Cuts(text))
            {
                Restore(files);
                Sql<int>("UPDATE entries SET value = @cut WHERE key = @key", new { key, cut });

                var played = Play(left);
                if (!played.IsNoLowerThan(sound)) faults.Add($"{key} cut to {cut}: {played}, while the copy held {sound}");
                if (!Kept(key, cut) && !IsPassedOver(key, cut)) faults.Add($"{key} cut to {cut} is not kept.");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void TheCopyIsRenewedOnlyOnceTheStateHasBeenReadWholeAndSavedAgain()
    {
        TestOptions durable = new() { Folder = _folder.FullName, Durable = true };
        var (sound, left) = Leave(Stage.Early, durable);
        var level = Sql<string>("SELECT value FROM entries WHERE key = 'SavePlayerLevel'").Single();
        Sql<int>("""UPDATE entries SET value = '{"Exp":72' WHERE key = 'SavePlayerLevel'""");

        // Closed on the login screen, before the login read the save.
        using (var game = TestGame.Launch(options: durable with { Clock = new(left.AddMinutes(1)) }))
        {
            Assert.False(game.Step(3).Log.Contains("SavePlayerLevel"));
            game.Session.Quit();
        }

        using (var game = TestGame.Launch(options: durable with { Clock = new(left.AddMinutes(2)) }))
        {
            Assert.True(Progress.Of(game.WaitForTheMine()).IsNoLowerThan(sound));
            game.Session.Quit();
        }
        Assert.True(Kept("SavePlayerLevel", """{"Exp":72"""));
        const string Entries = "SELECT key || '=' || CAST(value AS TEXT) FROM entries ORDER BY key";
        Assert.Equal(Sql<string>(Entries), Sql<string>(Entries, database: "local.db.good"));
        Assert.Equal([level], Sql<string>("SELECT value FROM entries WHERE key = 'SavePlayerLevel'"));
    }

    // A blank text holds nothing to keep, a stamp cut short is an earlier stamp, and the player's id is written anew at every login
    // before anything goes by it.
    static bool IsPassedOver(string key, string cut) => cut.Length == 0 || key is "SaveTimestamp" or "LastPlayfabIdUsed";

    (Progress, DateTimeOffset) Leave(Stage stage, TestOptions? options = null)
    {
        using var game = TestGame.Start(stage, options ?? new() { Folder = _folder.FullName });
        var progress = Progress.Of(game);
        game.Session.Quit();
        return (progress, game.Clock.GetUtcNow());
    }

    /// <summary>What the player has at the second start, when whatever the first start made of the damage has been saved.</summary>
    Progress Play(DateTimeOffset left)
    {
        using var game = TestGame.Launch(options: new() { Folder = _folder.FullName, Clock = new(left.AddMinutes(1)) });
        game.RunUntil(() => game.IsInTheMine || game.Shows<ErrorPromptController>());
        if (!game.IsInTheMine) game.Settle().Tap("prompt/ok");
        return Progress.Of(game.WaitForTheMine().Restart());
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

    sealed record Progress(int Level, int Buildings, int BuildingLevels, double[] Gold, int Gems)
    {
        public static Progress Of(TestGame game)
        {
            var buildings = Helper_Mines.PlayerMines.SelectMany(mine => mine.Buildings).ToList();
            var gold = Enum.GetValues<GoldType>().Select(type => Helper_Currencies.Gold.GetValueOrDefault(type)).ToArray();
            return new(Helper_PlayerLevel.GetLevel(), buildings.Count, buildings.Sum(building => building.Level), gold,
                Helper_Currencies.GetPlayerGems());
        }

        public bool IsNoLowerThan(Progress other) =>
            Level >= other.Level && Buildings >= other.Buildings && BuildingLevels >= other.BuildingLevels
            && Gold.Zip(other.Gold).All(pair => pair.First >= pair.Second) && Gems >= other.Gems;

        public override string ToString() =>
            $"level {Level}, {Buildings} buildings of {BuildingLevels} levels, gold {string.Join('/', Gold)}, gems {Gems}";
    }
}
