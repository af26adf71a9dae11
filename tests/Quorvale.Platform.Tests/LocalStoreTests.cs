/*
 * Tests LocalStore on a real SQLite file in a temporary folder, with a clock that moves only when
 * a test advances it. A test changes values through one store and then either opens the same path
 * again or calls AfterAKill, which opens a copy of the files while the first store is still
 * running. The first way shows what a proper close leaves behind, the second what a sudden end
 * would. Sql changes the file behind the store's back. xUnit makes a new instance for each test
 * case, so folder, clock and warnings start fresh.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Quorvale.Platform.Tests;

public sealed class LocalStoreTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly FakeTimeProvider _time = new();
    /// <summary>
    /// Stores from Open share this list, so an assertion on it covers the whole test; the stores
    /// inside AfterAKill drop their warnings instead.
    /// </summary>
    readonly List<string> _warnings = [];

    /// <summary>
    /// Hides System.IO.File within this class, which is why the copies below spell out the full
    /// name.
    /// </summary>
    string File => _folder.File("local.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ValuesOfEveryKindSurviveARestart()
    {
        // Holds what careless quoting or text handling would break: both quotes, a semicolon, a
        // NUL, a line break and a character that takes two UTF-16 units.
        const string Awkward = "'\"; \0 \n \U0001F48E";
        using (var store = Open())
        {
            store.SetInt("int", int.MinValue);
            store.SetString("text", Awkward);
            store.SetString("digits", "007");
            store.SetStringArray("list", ["a,b", "", "2020-01-01T00:00:00Z", Awkward]);
            store.SetInt("gone", 1);
            // The flush writes "gone" first, so the deletion after it has a stored row to remove
            // and is left for Dispose to write.
            store.Flush();
            store.DeleteKey("gone");
        }

        using var again = Open();
        Assert.Equal(int.MinValue, again.GetInt("int"));
        Assert.Equal(Awkward, again.GetString("text"));
        Assert.Equal("007", again.GetString("digits"));
        Assert.Equal(["a,b", "", "2020-01-01T00:00:00Z", Awkward], again.GetStringArray("list"));
        Assert.False(again.HasKey("gone"));
        // Asking for another kind than the stored one gives the default or an empty list, and
        // counts as no damage: no warning follows.
        Assert.Equal("none", again.GetString("int", "none"));
        Assert.Empty(again.GetStringArray("text"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ATextFoundSoundIsCheckedAgainOnceItChangesOrAnotherCheckAsks()
    {
        using var store = Open();
        store.SetString("level", "7");
        Assert.Equal("7", store.GetChecked("level", IsNumber));
        // "7" has just passed IsNumber but is one character long, so this check must run anew and
        // refuse it.
        Assert.Equal("", store.GetChecked("level", text => text.Length > 1));

        store.SetString("level", "7");
        Assert.Equal("7", store.GetChecked("level", IsNumber));
        // The pass that "7" earned under the same check must not carry over to the new text.
        store.SetString("level", "seven");
        Assert.Equal("", store.GetChecked("level", IsNumber));
        // Refused texts are added in order: "7" from the length check, then "seven" from IsNumber.
        Assert.Equal(["7", "seven"], store.GetStringArray("level.Unreadable"));

        static bool IsNumber(string text) => int.TryParse(text, out _);
    }

    [Fact]
    public void OnlyWholeFramesReachTheDiskAndWithinASecond()
    {
        using var store = Open();
        store.SetInt("gold", 100);
        store.SetInt("level", 1);
        // Ending the frame makes the two values ready to be written together, but the clock has
        // not moved, so the disk still gives the defaults.
        store.EndFrame();
        Assert.Equal((0, 0), AfterAKill());

        // Belongs to a frame that has not ended, so the timed write must leave it out and store
        // 100, not 40.
        store.SetInt("gold", 40);
        _time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((100, 1), AfterAKill());

        store.SetInt("level", 2);
        // Unlike the timed write, Flush takes the changes of the unfinished frame along.
        Assert.True(store.Flush());
        Assert.Equal((40, 2), AfterAKill());
    }

    [Fact]
    public void RefusedChangesAreKeptReportedOnceAndTriedAgain()
    {
        using var store = Open();
        // RAISE(FAIL) stops the statement without undoing the transaction's earlier work. If the
        // store did not roll back itself, gold could reach the disk without level.
        Sql("CREATE TRIGGER full BEFORE INSERT ON entries WHEN new.key = 'level' BEGIN SELECT RAISE(FAIL, 'disk is full'); END");
        store.SetInt("gold", 40);
        store.SetInt("level", 2);
        var refused = store.Mark();
        Assert.False(store.Flush());
        _time.Advance(TimeSpan.FromSeconds(10));

        // However many tries fall within the ten seconds, the same refusal may be reported only
        // once.
        Assert.Contains("disk is full", Assert.Single(_warnings));
        Assert.Equal(40, store.GetInt("gold"));
        Assert.Equal((0, 0), AfterAKill());
        Assert.False(store.IsOnDisk(refused));

        // Replaces the refused 40 while level 2 still waits, so the next successful write must
        // hold 45 and 2.
        store.SetInt("gold", 45);
        var taken = store.Mark();
        store.EndFrame();
        Sql("DROP TRIGGER full");
        _time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((45, 2), AfterAKill());
        Assert.True(store.IsOnDisk(taken));
        // A change of the frame that has not ended counts too.
        store.SetInt("gold", 50);
        Assert.False(store.IsOnDisk(store.Mark()));
    }

    [SmallDiskFact]
    public void ASaveThatFindsNoRoomCutsTheLogAndIsTriedAgainAlsoAtTheQuit()
    {
        // Declared before the stores so that it is disposed after them, once they have closed
        // their files.
        using var disk = new SmallDisk();
        using var store = new LocalStore(disk.File("local.db"), _time, _warnings.Add);
        var saves = 0;
        for (var first = 0; first < 3; first++) Assert.True(Save());

        // The pass that quits must come last, as it disposes the store that Save uses. The using
        // above then disposes that store a second time.
        foreach (var atTheQuit in (bool[])[false, true])
        {
            // Another game that reads an old state keeps the log from starting over, and every save meanwhile adds to it.
            using (var otherGame = new SqliteConnection($"Data Source={disk.File("local.db")};Pooling=false"))
            {
                otherGame.Open();
                using var reading = otherGame.BeginTransaction(deferred: true);
                // A deferred transaction holds no state until its first read, so this query is
                // what pins the old one.
                otherGame.ExecuteScalar("SELECT count(*) FROM entries", transaction: reading);
                for (var meanwhile = 0; meanwhile < 4; meanwhile++) Assert.True(Save());
            }
            // The reader is gone by now, so the log can be cut to make room on the full disk.
            disk.Fill();
            if (atTheQuit)
            {
                // Not flushed, so that writing it falls to Dispose.
                store.SetString("mines", Mines(++saves));
                store.Dispose();
            }
            else Assert.True(Save());
            disk.Free();
        }

        using var again = new LocalStore(disk.File("local.db"), _time, _warnings.Add);
        // The last save is number 13: three at first, then four and one in both passes.
        Assert.Equal(Mines(saves), again.GetString("mines"));
        Assert.Empty(_warnings);

        bool Save()
        {
            store.SetString("mines", Mines(++saves));
            return store.Flush();
        }

        // As large as the mines of a late game, and like them of another length each time, which SQLite writes out whole.
        static string Mines(int save) => $"{save}: {new string('m', 200_000 + save)}";
    }

    [Fact]
    public void TheLastGoodCopyFollowsALongGameWhileItsTextsReadWhole()
    {
        using var store = Open();
        store.SetInt("gold", 1);
        store.ConfirmSound();
        store.Flush();
        // With the main file left out, the values can come only from the copy.
        Assert.Equal((1, 0), AfterAKill(only: "local.db.good"));

        _time.Advance(Storage.SqliteFile.CopyInterval);
        store.SetInt("gold", 2);
        store.Flush();
        Assert.Equal((2, 0), AfterAKill(only: "local.db.good"));

        // An empty name fails the check below. From then on the copy must stay at gold 2, though
        // the interval passes and gold 3 is flushed.
        store.SetString("name", "");
        store.GetChecked("name", text => text.Length > 0);
        _time.Advance(Storage.SqliteFile.CopyInterval);
        store.SetInt("gold", 3);
        store.Flush();
        Assert.Equal((2, 0), AfterAKill(only: "local.db.good"));
    }

    [Fact]
    public void AStartThatNeverReadItsTextsLeavesTheLastGoodCopyAsItWas()
    {
        using (var store = Open()) store.SetString("level", "7");
        System.IO.File.Copy(File, Storage.SqliteFile.CopyPath(File), overwrite: true);
        // Still a sound row for SQLite; only a check of the text can tell that it is wrong.
        Sql("UPDATE entries SET value = 'seven' WHERE key = 'level'");

        using (var store = Open())
        {
            // The interval is over, but "level" was never read here. Renewing the copy now would
            // overwrite its good "7" with "seven".
            _time.Advance(Storage.SqliteFile.CopyInterval);
            store.SetInt("gold", 1);
            store.Flush();
        }

        using var again = Open();
        Assert.Equal("7", again.GetChecked("level", text => int.TryParse(text, out _)));
        Assert.Equal(["seven"], again.GetStringArray("level.Unreadable"));
    }

    /// <summary>
    /// The text "0" would do as a number, so in the rows with kinds 1 and 7 the kind alone must get
    /// it refused. 99999999999 is all digits but above int.MaxValue, 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData(0, "on")]
    [InlineData(0, "")]
    [InlineData(0, "1.0")]
    [InlineData(0, "99999999999")]
    [InlineData(1, "0")]
    [InlineData(2, "[0]")]
    [InlineData(7, "0")]
    public void ANumberOfAnotherFormOrKindIsKeptAndTheCopysTakesItsPlace(int kind, string value)
    {
        using (var store = Open()) store.SetInt("Music", 0);
        System.IO.File.Copy(File, Storage.SqliteFile.CopyPath(File), overwrite: true);
        Sql($"UPDATE entries SET kind = {kind}, value = '{value}' WHERE key = 'Music'");

        using var again = Open();
        // The default is 1, so 0 can only have come from the copy.
        Assert.Equal(0, again.GetInt("Music", 1));
        Assert.Equal([value], again.GetStringArray("Music.Unreadable"));
        Assert.Contains(_warnings, warning => warning.Contains("Music can't be read"));
    }

    [Fact]
    public void NoCopyIsRenewedWithAValueThatNothingHasReadAsSound()
    {
        using (var first = Open())
        {
            first.SetStringArray("profiles", ["Ada", "Bo"]);
            first.SetString("name", "Ada");
            first.SetInt("gold", 1);
        }
        System.IO.File.Copy(File, Storage.SqliteFile.CopyPath(File), overwrite: true);
        // Leaves one list cut off in the middle, and one name that reads well but differs from the
        // copy's.
        Sql("""UPDATE entries SET value = '["Ada"' WHERE key = 'profiles'; UPDATE entries SET value = 'Zed' WHERE key = 'name'""");

        using var store = Open();
        // The second round renews a copy that the first has already renewed, and the copy's older
        // values must survive that too.
        for (var gold = 2; gold <= 3; gold++)
        {
            store.SetInt("gold", gold);
            store.ConfirmSound();
            store.Flush();
        }

        // The copy takes the new gold, but keeps its own list and the name "Ada", as nothing has
        // read "Zed" yet. The broken list is kept beside the good one.
        Assert.Equal(
            ("Ada, Bo", "[\"Ada\"", "Ada", 3),
            AfterAKill(copy => (string.Join(", ", copy.GetStringArray("profiles")), copy.GetStringArray("profiles.Unreadable").Single(),
                copy.GetString("name"), copy.GetInt("gold")), only: "local.db.good"));
        // Read, it counts as sound.
        Assert.Equal("Zed", store.GetString("name"));
        _time.Advance(Storage.SqliteFile.CopyInterval);
        store.SetInt("gold", 4);
        store.Flush();
        Assert.Equal("Zed", AfterAKill(copy => copy.GetString("name"), only: "local.db.good"));
    }

    LocalStore Open() => new(File, _time, _warnings.Add);

    /// <summary>
    /// Without pooling, the connection lets go of the file when it is disposed. Dapper opens it for
    /// the call.
    /// </summary>
    void Sql(string sql)
    {
        using var connection = new SqliteConnection($"Data Source={File};Pooling=false");
        connection.Execute(sql);
    }

    /// <summary>What a new start would find in the files as they are now.</summary>
    (int Gold, int Level) AfterAKill(string only = "*") => AfterAKill(store => (store.GetInt("gold"), store.GetInt("level")), only);

    /// <summary>
    /// Neither flushes nor closes the running store, so changes that it still holds in memory are
    /// missing from the result. The pattern picks the files that survive.
    /// </summary>
    T AfterAKill<T>(Func<LocalStore, T> read, string only = "*")
    {
        using var left = new TempFolder();
        // The -shm file is only an index of the log, which SQLite can rebuild from the log itself.
        foreach (var file in new DirectoryInfo(_folder.Path).GetFiles(only).Where(f => !f.Name.EndsWith("-shm")))
            file.CopyTo(left.File(file.Name));
        using var store = new LocalStore(left.File("local.db"), new FakeTimeProvider(), _ => { }, durable: false);
        return read(store);
    }
}
