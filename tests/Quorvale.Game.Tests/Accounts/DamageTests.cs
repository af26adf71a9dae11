/*
 * Checks that a player keeps what they had when stored files, texts or database values are harmed
 * between two starts. xUnit builds the class anew for each test case, so the constructor plays the
 * veteran's game in a temporary folder, notes the belongings as one line of text and keeps the
 * bytes of the sound files. A test then harms something on disk, calls Play and compares its text
 * with the noted one. Loops call Restore before each new harm, so damages don't add up. Most tests
 * also look for the damaged content, which has to be kept somewhere.
 */
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Game.Tests.Accounts;

/// <summary>A game that was closed in good order, and damaged before its next start.</summary>
public sealed class DamageTests : IDisposable
{
    /// <summary>
    /// Not valid JSON, and it holds the word "rubbish", which the assertions search for to find the
    /// damaged text again.
    /// </summary>
    const string Rubbish = "\u0001ÿ{\"rubbish";

    // Past the level of online saves, and with something stored by every feature that stores anything.
    static readonly Stage Veteran = new("veteran", game =>
    {
        game.SetGold(1e9, GoldType.GoldRed).Gold = 1e9;
        MineController.Instance.BuyNextShaftBuilding();
        MineController.Instance.UpgradeBuilding(game.Shaft(0), 30);
        Helper_PlayerLevel.AddExp(Helper_TitleData.PlayerLevel[20], null);
        Helper_RewardedAds.SetAdTime("chest");
        // The outcome is queued before the purchase that uses it up.
        game.Billing.Script.Enqueue(PurchaseOutcome.Paid);
        IAPController.Instance.BuyProductID("offer_gems");
        game.Settle().GiveItems("booster_10");
    });

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-");
    readonly string _belongings;
    readonly Dictionary<string, byte[]> _soundFiles;

    public DamageTests()
    {
        // The block disposes of the game before its files are copied and read below.
        using (var game = TestGame.Start(Veteran, new() { Folder = _folder.FullName }))
        {
            // Has to be read before Quit, from the running game; the helpers behind Belongings are
            // static.
            _belongings = Belongings(game);
            game.Session.Quit();
        }
        // A headless game makes no last-good copies.
        foreach (var database in _folder.GetFiles("*.db")) database.CopyTo(database.FullName + ".good");
        // Taken after the copying, so the snapshot, and with it Restore, covers the .good copies
        // too.
        _soundFiles = Files.ToDictionary(file => file, File.ReadAllBytes);
    }

    /// <summary>
    /// Lists the folder anew at each use, so it also finds files a later start has added, such as
    /// those ending in .damaged-1.
    /// </summary>
    string[] Files => Directory.GetFiles(_folder.FullName, "*", SearchOption.AllDirectories);

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.Emptied)]
    [InlineData(Harm.Zeroed)]
    [InlineData(Harm.Missing)]
    public void NoSingleFileCostsAnything(Harm harm)
    {
        foreach (var file in _soundFiles.Keys)
        {
            Restore();
            // Do returns the bytes it left in the file, or null where there are none to look for,
            // and then the check for a kept file is skipped.
            var damaged = harm.Do(file);

            // The file name stands on both sides only so that a failure tells which file was
            // harmed.
            Assert.Equal((file, _belongings), (file, Play()));
            if (damaged is not null) Assert.True(damaged.SequenceEqual(Kept(file, damaged.Length)), $"{file} is not kept.");
        }
    }

    [Theory]
    [InlineData(Harm.CutShort)]
    [InlineData(Harm.Emptied)]
    [InlineData(Harm.Zeroed)]
    [InlineData(Harm.Missing)]
    public void NoSingleJournalOfAKilledGameCostsWhatTheDatabaseHeld(Harm harm)
    {
        var (killed, left) = Kill();
        var journals = killed.Keys.Where(file => file.EndsWith("-wal") || file.EndsWith("-shm")).ToList();
        // A log and an index for each of the two databases, 2 × 2. Fewer would mean that the loop
        // below tests less than it claims.
        Assert.Equal(4, journals.Count);
        // If the killed game had the same belongings as the one before, the loop couldn't tell a
        // lost log from a replayed one.
        Assert.NotEqual(_belongings, left);

        foreach (var journal in journals)
        {
            Restore(killed);
            harm.Do(journal);

            // The index is made anew from the log; a damaged log loses at most what it held.
            var played = Play();
            // For an index only the killed game's state will do. For a log the earlier state is
            // accepted as well.
            Assert.Contains((journal, played), (journal.EndsWith("-shm") ? [left] : (string[])[_belongings, left]).Select(state => (journal, state)));
        }
    }

    [Theory]
    [InlineData("backend.db", "shaft 30")]
    [InlineData("local.db", "shaft none")]
    public void ADatabaseThatIsLostWithItsCopyStillLetsTheGameStart(string name, string left)
    {
        // The database and its copy are both cut short, so neither can mend the other. What is
        // expected is only that the game starts and that both damaged files are set aside.
        string[] files = [PathOf(name), PathOf(name + ".good")];
        var damaged = Array.ConvertAll(files, file => Harm.CutShort.Do(file));

        Assert.Contains(left, Play());
        Assert.Equal(damaged, files.Select(file => File.ReadAllBytes(file + ".damaged-1")));
    }

    [Theory]
    [InlineData(Rubbish)]
    [InlineData("")]
    [InlineData("[1,2]")]
    public void NoSingleLocalTextCostsAnything(string rubbish)
    {
        // These hold nothing that could be mended or would be missed.
        string[] passing = ["LastPlayfabIdUsed", "LastPlayfabNameUsed", "SaveBackend"];
        // Sql returns a finished list over a closed connection, so Restore can replace the
        // database while the loop goes on.
        foreach (var key in Sql<string>("local.db", "SELECT key FROM entries"))
        {
            Restore();
            Sql<int>("local.db", "UPDATE entries SET value = @rubbish WHERE key = @key", new { key, rubbish });

            Assert.Equal((key, _belongings), (key, Play()));
            // Only Rubbish holds the word that AssertKept searches for; the empty text and "[1,2]"
            // are checked for belongings alone.
            if (rubbish == Rubbish && !passing.Contains(key)) AssertKept("local.db", "entries", key);
        }
    }

    [Fact]
    public void NoSingleTextOfTheBackendCostsAnything()
    {
        foreach (var key in Sql<string>("backend.db", "SELECT key FROM player_data"))
        {
            Restore();
            Sql<int>("backend.db", "UPDATE player_data SET value = @Rubbish WHERE key = @key", new { key, Rubbish });

            Assert.Equal((key, _belongings), (key, Play()));
            AssertKept("backend.db", "player_data", key);
        }
    }

    [Fact]
    public void NoSingleValueOfABackendRowCostsAnything()
    {
        foreach (var (table, column, row) in BackendValues())
        {
            Restore();
            // As a tool does that doesn't know the tables' references.
            var damage = $"PRAGMA foreign_keys = OFF; UPDATE {table} SET {column} = @Rubbish WHERE rowid = @row";
            // Table and column names can't be SQL parameters, so they are written into the
            // statement, while the value and the row number are passed as parameters.
            Sql<int>("backend.db", damage, new { Rubbish, row });

            Assert.Equal((table, column, _belongings), (table, column, Play()));
            // The damaged value may still stand in its column or have moved with its row to
            // set_aside, so both are searched. A column can hold nulls, hence the nullable text.
            var kept = Sql<string?>("backend.db", $"SELECT {column} FROM {table} UNION ALL SELECT row FROM set_aside");
            Assert.True(kept.Exists(text => text?.Contains("rubbish") == true), $"The damaged {table}.{column} is gone.");
        }
    }

    [Theory]
    [InlineData("accounts", "title", "")]
    [InlineData("identities", "key", "")]
    [InlineData("balances", "currency", "gems")]
    [InlineData("items", "item", "items")]
    public void ABackendRowThatNoCopyHoldsCostsOnlyItself(string table, string column, string lost)
    {
        File.Delete(PathOf("backend.db.good"));
        // Without a WHERE this spoils the column in all rows of the table, and the copy that could
        // mend them has just been deleted.
        Sql<int>("backend.db", $"UPDATE {table} SET {column} = @Rubbish", new { Rubbish });

        // With "gems", a part such as "gems 25" becomes "gems 0" and the rest must stay equal. An
        // empty name means that nothing may be missing.
        Assert.Equal(lost == "" ? _belongings : Regex.Replace(_belongings, $@"\b{lost} \d+", $"{lost} 0"), Play());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedSigningKeyIsKeptAndTakenFromTheCopy(bool copyLost)
    {
        if (copyLost) File.Delete(PathOf("backend.db.good"));
        Sql<int>("backend.db", "UPDATE secrets SET value = @Rubbish WHERE name = 'signing'", new { Rubbish });

        var played = Play();
        // The comparison is with a list of one, so the damaged key must be kept exactly once,
        // under a new name. The cast makes the value readable as text whatever type it was stored
        // as.
        Assert.Equal([Rubbish], Sql<string>("backend.db", "SELECT CAST(value AS TEXT) FROM secrets WHERE name LIKE 'signing.damaged-%'"));
        // With the copy gone the game still starts, but without the veteran's shaft.
        if (copyLost) Assert.StartsWith("shaft none", played);
        else Assert.Equal(_belongings, played);
    }

    /// <param name="shaft">Of the game's own first mine, or of a new player's, which the backend gives for a text it set aside.</param>
    [Theory]
    [InlineData("""[{"Number":999}]""", "shaft 0")]
    [InlineData("""[{"Number":-1}]""", "shaft 0")]
    [InlineData(Rubbish, "shaft none")]
    public void MinesThatAreLostInEveryCopyLeaveTheRestAndAFirstMine(string mines, string shaft)
    {
        File.Delete(PathOf("local.db.good"));
        File.Delete(PathOf("backend.db.good"));
        // The mines are spoiled in the local save and in the backend, after both copies were
        // deleted, so no sound version remains to be taken.
        Sql<int>("local.db", "UPDATE entries SET value = @mines WHERE key = 'SaveMines'", new { mines });
        Sql<int>("backend.db", "UPDATE player_data SET value = @mines WHERE key = 'Mines'", new { mines });

        Assert.Equal(_belongings.Replace("shaft 30", shaft), Play());
        var kept = Sql<string>("local.db", "SELECT value FROM entries WHERE key = 'SaveMines.Unreadable'");
        // Unreadable texts are kept as a JSON array of strings, here with the one spoiled text in
        // it.
        Assert.Equal([Json.Write(new[] { mines })], kept);
    }

    /// <summary>Every value of the veteran's rows in the backend, but the texts of player data, which the game checks itself.</summary>
    List<(string Table, string Column, long Row)> BackendValues() =>
    [
        .. from table in (string[])["accounts", "identities", "balances", "items", "receipts"]
        from column in Sql<string>("backend.db", "SELECT name FROM pragma_table_info(@table)", new { table })
        from row in Sql<long>("backend.db", $"SELECT rowid FROM {table}")
        select (table, column, row),
    ];

    /// <summary>
    /// Puts all that is compared into one text, which the tests also edit and search by its words;
    /// renaming "shaft" or "gems" here breaks them. "shaft none" means that there is no such
    /// building, "shaft 0" that there is one at level 0.
    /// </summary>
    static string Belongings(TestGame game) =>
        $"shaft {Helper_Mines.GetBuildingInstance(0, 0, BuildingType.Shaft)?.Level.ToString() ?? "none"}, gold {game.Gold}, "
        + $"experience {Helper_PlayerLevel.GetExp()}, gems {Helper_Currencies.GetPlayerGems()}, items {TestGame.LocalItems.Values.Sum()}";

    /// <summary>What the player has at the second start, when whatever the first one made of the damage has been saved.</summary>
    string Play()
    {
        using var game = TestGame.Launch(options: new() { Folder = _folder.FullName, Clock = new(TestGame.DefaultStart.AddMinutes(1)) });
        // Damage may lead straight to the mine or to an error prompt first. A single prompt is
        // confirmed, and then the mine must be reached.
        game.RunUntil(() => game.IsInTheMine || game.Shows<ErrorPromptController>());
        if (!game.IsInTheMine) game.Settle().Tap("prompt/ok");
        return Belongings(game.WaitForTheMine().Restart());
    }

    // The event journals are only ever added to; every other file is set aside.
    static byte[] Kept(string file, int length) =>
        file.EndsWith(".jsonl") ? File.ReadAllBytes(file)[..length] : File.ReadAllBytes(file + ".damaged-1");

    /// <summary>A game that changed its mine and was killed, as its folder was left, and what it had.</summary>
    (Dictionary<string, byte[]> Files, string Belongings) Kill()
    {
        using var game = TestGame.Start(options: new() { Folder = _folder.FullName, Clock = new(TestGame.DefaultStart.AddMinutes(1)) });
        // Changes the shaft's level, so that the killed game's belongings differ from those noted
        // in the constructor.
        MineController.Instance.UpgradeBuilding(game.Shaft(0), 5);
        game.Settle().Session.Store.Flush();
        // The files are read while the game is still open, before the using disposes of it; that
        // is what makes this the folder of a killed game, with its journals in place.
        return (Files.ToDictionary(file => file, File.ReadAllBytes), Belongings(game));
    }

    void AssertKept(string database, string table, string key)
    {
        // A damaged backend text may have been moved to set_aside, so that table is searched as
        // well. A local one has to be among the entries.
        var kept = database == "backend.db" ? $"SELECT value FROM {table} UNION ALL SELECT row FROM set_aside" : $"SELECT value FROM {table}";
        Assert.True(Sql<string>(database, kept).Exists(text => text.Contains("rubbish")), $"The damaged {key} is gone.");
    }

    void Restore(Dictionary<string, byte[]>? files = null)
    {
        // Everything goes first, so that no .damaged-1 file or journal from the round before is
        // left for the next.
        Array.ForEach(Files, File.Delete);
        foreach (var (file, bytes) in files ?? _soundFiles) File.WriteAllBytes(file, bytes);
    }

    string PathOf(string name) => Path.Combine(_folder.FullName, name);

    List<T> Sql<T>(string database, string sql, object? values = null)
    {
        // Without pooling the file is released when the connection is disposed, so that it can be
        // deleted, rewritten or opened by a game. Dapper opens the connection itself, and the list
        // is filled before it closes.
        using var connection = new SqliteConnection($"Data Source={PathOf(database)};Pooling=False");
        return [.. connection.Query<T>(sql, values)];
    }
}
