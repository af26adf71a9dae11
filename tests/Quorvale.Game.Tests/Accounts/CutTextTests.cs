using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Game.Tests.Accounts;

/// <summary>A game closed in good order, whose store then had a text cut short or blanked.</summary>
public sealed class CutTextTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-");

    public void Dispose() => _folder.Delete(recursive: true);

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

    (Progress, DateTimeOffset) Leave(Stage stage, TestOptions? options = null)
    {
        using var game = TestGame.Start(stage, options ?? new() { Folder = _folder.FullName });
        var progress = Progress.Of(game);
        game.Session.Quit();
        return (progress, game.Clock.GetUtcNow());
    }

    bool Kept(string key, string cut) =>
        Sql<string>("SELECT value FROM entries WHERE key = @aside", new { aside = key + ".Unreadable" }) is [var list]
        && (Json.Read<string[]>(list) ?? []).Contains(cut);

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
