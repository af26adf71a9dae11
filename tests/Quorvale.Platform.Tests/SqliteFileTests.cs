/*
 * Tests how SqliteFile opens, repairs, upgrades and writes a database that has a second copy
 * beside it. The constructor fills game.db with 200 rows and closes it, so that a test can damage,
 * replace or delete the files on disk. Opening the path again then shows which rows came back,
 * what was set aside under a .damaged name and what was reported. xUnit runs the constructor for
 * each test case, so no damage carries over to the next.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Quorvale.Storage;

namespace Quorvale.Platform.Tests;

public sealed class SqliteFileTests : IDisposable
{
    const string First = "CREATE TABLE notes (text TEXT)";
    /// <summary>
    /// Rows that exist already get 3 stars from the default, which is how a test can tell that the
    /// step ran on them.
    /// </summary>
    const string Second = "ALTER TABLE notes ADD COLUMN stars INTEGER DEFAULT 3";
    /// <summary>
    /// With 200 letters in each row this makes over 40,000 bytes, so the range that "page wiped"
    /// clears lies inside the file.
    /// </summary>
    const int Notes = 200;

    /// <summary>
    /// Each entry turns the whole contents of a file into damaged ones. "garbage" and "page wiped"
    /// keep the length, the latter clearing bytes 8,192 to 12,287; the others shorten the file. The
    /// keys serve as theory arguments.
    /// </summary>
    static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["garbage"] = bytes => [.. bytes.Select(_ => (byte)'x')],
        ["emptied"] = _ => [],
        ["one byte left"] = bytes => bytes[..1],
        ["cut short"] = bytes => bytes[..(bytes.Length / 2)],
        ["page wiped"] = bytes => [.. bytes[..8192], .. new byte[4096], .. bytes[12288..]],
    };

    readonly TempFolder _folder = new();
    readonly List<string> _warnings = [];

    public SqliteFileTests()
    {
        using var file = Open(First);
        var rows = Enumerable.Repeat(new { Text = new string('n', 200) }, Notes);
        // Dapper runs the insert once for each row; one transaction spares a commit for each.
        using var transaction = file.Connection.BeginTransaction();
        file.Connection.Execute("INSERT INTO notes VALUES (@Text)", rows, transaction);
        transaction.Commit();
    }

    public static TheoryData<string> KindsOfDamage => [.. Damage.Keys];

    /// <summary>
    /// Hides System.IO.Path within this class, so the class is named in full where it is needed.
    /// </summary>
    string Path => _folder.File("game.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AHalfMadeCopyIsClearedAwayOnceNoRunningGameCanBeWritingIt()
    {
        using OtherGame live = new(), killed = new();
        killed.End();
        // By the game that wrote it, and how many minutes ago.
        (int Game, int Minutes, bool Kept)[] drafts =
        [
            (killed.Id, 1, false),
            (live.Id, 1, true),
            // No copy takes that long: the id is another program's by now.
            (1, 6, false),
        ];
        // The time is set after the text, as writing the text would make the draft new again.
        foreach (var (game, minutes, _) in drafts)
        {
            File.WriteAllText(Draft(game), "half");
            File.SetLastWriteTimeUtc(Draft(game), DateTime.UtcNow.AddMinutes(-minutes));
        }

        Open(First).Dispose();

        Assert.Equal(drafts.Select(draft => (draft.Game, draft.Kept)),
            drafts.Select(draft => (draft.Game, File.Exists(Draft(draft.Game)))));

        string Draft(int game) => $"{Path}.good.{game}.tmp";
    }

    [Theory, MemberData(nameof(KindsOfDamage))]
    public void ADamagedWriteAheadLogCostsNothingThatTheCopyHeld(string kind)
    {
        using var running = Open(First);
        running.Connection.Execute("UPDATE notes SET text = 'changed'");
        // Puts the changed rows into the copy too, so they must come back even where the log is
        // past reading.
        running.SaveCopy();
        var killed = _folder.File("killed.db");
        File.Copy(Path, killed);
        // Taken while the database is open, as SQLite removes the log when the last connection
        // closes.
        File.Copy(Path + "-wal", killed + "-wal");
        File.WriteAllBytes(killed + "-wal", Damage[kind](File.ReadAllBytes(killed + "-wal")));
        File.Copy(SqliteFile.CopyPath(Path), SqliteFile.CopyPath(killed));

        using var file = SqliteFile.Open(killed, [First], _warnings.Add);

        Assert.Equal(Notes, file.Connection.ExecuteScalar<int>("SELECT count(*) FROM notes WHERE text = 'changed'"));
    }

    [Theory, MemberData(nameof(KindsOfDamage))]
    public void ADamagedFileIsSetAsideAndTheCopyTakesItsPlace(string kind)
    {
        // The second round damages the file that the first got back from the copy. Its remains
        // must get the next number and not overwrite the earlier ones.
        foreach (var aside in (string[])[".damaged-1", ".damaged-2"])
        {
            var damaged = Damage[kind](File.ReadAllBytes(Path));
            File.WriteAllBytes(Path, damaged);

            using var file = Open(First);
            Assert.Equal(Notes, Count(file));
            Assert.Equal(damaged, File.ReadAllBytes(Path + aside));
            Assert.Contains(_warnings, line => line.Contains(aside));
        }
    }

    [Theory, MemberData(nameof(KindsOfDamage))]
    public void ADamagedCopyBesideASoundFileIsSetAsideAndMadeAnew(string kind)
    {
        var copy = SqliteFile.CopyPath(Path);
        var damaged = Damage[kind](File.ReadAllBytes(copy));
        File.WriteAllBytes(copy, damaged);

        Open(First).Dispose();

        Assert.Equal(damaged, File.ReadAllBytes(copy + ".damaged-1"));
        // ReadCopy can give null, which becomes an empty list here and fails the comparison.
        Assert.Equal([Notes], SqliteFile.ReadCopy(Path, connection => new[] { connection.ExecuteScalar<int>("SELECT count(*) FROM notes") }) ?? []);
    }

    [Fact]
    public void WithTheCopyDamagedTooBothAreKeptAndTheFileStartsEmpty()
    {
        File.WriteAllText(Path, "not a database");
        File.WriteAllText(SqliteFile.CopyPath(Path), "nor is this one");

        using var file = Open(First);
        Assert.Equal(0, Count(file));
        // Directory.GetFiles promises no order, so the texts are sorted: "nor" comes before "not".
        Assert.Equal(["nor is this one", "not a database"], Directory.GetFiles(_folder.Path, "*.damaged-1").Select(File.ReadAllText).Order());
    }

    /// <summary>
    /// What a game was lost, and what opening kept, for each state of the file and its copy, and whether the file is known to
    /// have held one. SQLite takes a file cut to nothing for a sound empty database.
    /// </summary>
    [Theory]
    [InlineData("sound", "sound", false, "")]
    [InlineData("damaged", "sound", false, "game.db.damaged-1")]
    [InlineData("emptied", "sound", false, "game.db.damaged-1")]
    [InlineData("missing", "sound", false, "")]
    [InlineData("sound", "damaged", false, "game.db.good.damaged-1")]
    [InlineData("sound", "emptied", false, "game.db.good.damaged-1")]
    [InlineData("damaged", "damaged", true, "game.db.damaged-1 game.db.good.damaged-1")]
    [InlineData("emptied", "emptied", true, "game.db.damaged-1 game.db.good.damaged-1")]
    [InlineData("damaged", "emptied", true, "game.db.damaged-1 game.db.good.damaged-1")]
    [InlineData("missing", "damaged", true, "game.db.good.damaged-1")]
    [InlineData("missing", "emptied", true, "game.db.good.damaged-1")]
    [InlineData("damaged", "missing", true, "game.db.damaged-1")]
    [InlineData("missing", "missing", false, "")]
    [InlineData("emptied", "missing", false, "")]
    [InlineData("missing", "missing", true, "", true)]
    [InlineData("emptied", "missing", true, "game.db.damaged-1", true)]
    [InlineData("sound", "missing", false, "", true)]
    public void OnlyAFileThatNeitherItNorItsCopyCouldGiveBackIsLost(string file, string copy, bool lost, string kept, bool known = false)
    {
        foreach (var (path, state) in (ValueTuple<string, string>[])[(Path, file), (SqliteFile.CopyPath(Path), copy)])
        {
            // Zeros of the same length, so the size gives nothing away. A state of "sound" matches
            // none of the three lines and leaves the file as the constructor made it.
            if (state == "damaged") File.WriteAllBytes(path, new byte[File.ReadAllBytes(path).Length]);
            if (state == "emptied") File.WriteAllBytes(path, []);
            if (state == "missing") File.Delete(path);
        }

        using var opened = SqliteFile.Open(Path, [First], _warnings.Add, known: known);

        Assert.Equal((lost, kept), (opened.Lost, string.Join(' ', opened.KeptAside.Select(System.IO.Path.GetFileName))));
        // && binds before ||, and both before the choice: no rows are expected if the file was
        // lost or neither of the two was sound. Two missing files give 0 without a loss; a damaged
        // file with a sound copy gives 200.
        Assert.Equal(lost || file != "sound" && copy != "sound" ? 0 : Notes, Count(opened));
    }

    [Fact]
    public void TheLogHoldsAboutOneWriteAndShrinksBackOnceAnotherGameStopsReadingAnOldState()
    {
        using var file = Open(First);
        var log = new FileInfo(Path + "-wal");
        var writes = 0;
        Write();
        var one = Size();

        for (var more = 0; more < 10; more++) Write();
        // Eleven writes kept in full would take about eleven times the first size, so the log must
        // have started over in between.
        Assert.InRange(Size(), 0, 2 * one);

        using (var otherGame = new SqliteConnection($"Data Source={Path};Pooling=false"))
        {
            otherGame.Open();
            using var reading = otherGame.BeginTransaction(deferred: true);
            // The deferred transaction pins its state only with this first read.
            otherGame.ExecuteScalar("SELECT count(*) FROM notes", transaction: reading);
            // The writes go on, and the log must keep them all meanwhile.
            for (var meanwhile = 0; meanwhile < 5; meanwhile++) Write();
            Assert.InRange(Size(), 4 * one, long.MaxValue);
        }
        // Two writes, as the first may still find the log long from the time of the reader.
        Write();
        Write();
        Assert.InRange(Size(), 0, 2 * one);

        // Each a text of another length, as the game's saves are, which SQLite writes out whole.
        void Write() => file.Write(transaction => file.Connection.Execute(
            "UPDATE notes SET text = @text WHERE rowid = 1", new { text = new string('n', 100_000 + ++writes) }, transaction));

        long Size()
        {
            // FileInfo remembers the length it read last, so without this a later call would
            // repeat an old size.
            log.Refresh();
            return log.Length;
        }
    }

    [Fact]
    public void AnOlderFileIsUpgradedAndANewerOneLeftAlone()
    {
        // The constructor has run First already, and creating the table again would fail, so only
        // Second may run: 200 rows of 3 stars sum to 600.
        using (var file = Open(First, Second))
            Assert.Equal(3 * Notes, file.Connection.ExecuteScalar<int>("SELECT sum(stars) FROM notes"));
        var newer = File.ReadAllBytes(Path);

        // The file has been through two steps and this call knows one, so opening must refuse
        // before it changes a byte.
        Assert.Contains("newer version", Assert.Throws<StorageException>(() => Open(First)).Message);
        Assert.Equal(newer, File.ReadAllBytes(Path));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void EveryFileIsReadableByItsOwnerAlone()
    {
        if (OperatingSystem.IsWindows()) return;
        // Lets others read the file, so that opening has to narrow the mode of a file that exists
        // already.
        File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);

        using var file = Open(First);
        // A write while the file stays open makes sure that the log and its index are there to
        // look at.
        file.Connection.Execute("DELETE FROM notes");
        foreach (var ending in (string[])["", "-wal", "-shm", ".good"])
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path + ending));
    }

    SqliteFile Open(params string[] schema) => SqliteFile.Open(Path, schema, _warnings.Add);

    static int Count(SqliteFile file) => file.Connection.ExecuteScalar<int>("SELECT count(*) FROM notes");
}
