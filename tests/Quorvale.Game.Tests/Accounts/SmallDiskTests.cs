using Dapper;
using Microsoft.Data.Sqlite;
using Quorvale.Tests;

namespace Quorvale.Game.Tests.Accounts;

/// <summary>A late game on a disk of 4 MB, which the player's other programs fill and free.</summary>
public sealed class SmallDiskTests
{
    [SmallDiskFact]
    public void ADiskThatFillsFreesAndFillsAgainCostsNothingButTheMomentsWithoutRoom()
    {
        using var disk = new SmallDisk();
        using var game = TestGame.Start(Stage.Late, new() { Folder = disk.Path, Durable = true });
        var oneSave = SavegameSize(disk.File("local.db"));
        var level = game.Shaft(0).Level;

        disk.Fill();
        game.OpenUpgrades(game.Shaft(0)).Choose("x1").Tap("upgrade").Tap("close");
        Play(game, seconds: 5);
        disk.Free();

        // Long enough that a log which grows with every save fills the disk.
        var largest = Play(game, seconds: 120);
        Assert.True(game.Log.Contains("Saving works again"));
        foreach (var (log, size) in largest)
            Assert.True(size < 2 * oneSave, $"{log} grew to {size / 1024} KB in idle play, where one save writes {oneSave / 1024} KB.");

        disk.Fill();
        Play(game, seconds: 5);
        disk.Free();
        game.OpenUpgrades(game.Shaft(0)).Choose("x10").Tap("upgrade").Tap("close");
        game.Restart();

        Assert.Equal(level + 11, game.Shaft(0).Level);
        Assert.False(game.Log.Contains("could not be saved before closing"));
    }

    /// <summary>Plays on, writing as often as the store's writer does, and gives the largest size that each write-ahead log reached.</summary>
    static Dictionary<string, long> Play(TestGame game, int seconds)
    {
        var largest = new Dictionary<string, long> { ["local.db-wal"] = 0, ["backend.db-wal"] = 0 };
        for (var write = 0; write < seconds / LocalStore.WriteInterval.TotalSeconds; write++)
        {
            game.Run((float)LocalStore.WriteInterval.TotalSeconds).Session.Store.Flush();
            foreach (var log in largest.Keys)
                largest[log] = Math.Max(largest[log], new FileInfo(Path.Combine(game.Folder, log)) is { Exists: true } file ? file.Length : 0);
        }
        return largest;
    }

    static long SavegameSize(string file)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        return connection.ExecuteScalar<long>("SELECT sum(length(value)) FROM entries WHERE key LIKE 'Save%'");
    }
}
