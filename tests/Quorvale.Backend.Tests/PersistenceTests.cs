/*
 * Tests what survives in the database file when a backend is closed, its file is damaged, or two
 * backends share it. A test typically opens a TestBackend on DatabasePath, disposes it so that the
 * file is released, and opens another on the same path to compare the player. The last-good copy
 * lies beside the database with ".good" added to its name. Warnings given at opening are collected
 * through a callback.
 */
using System.Text;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Backend.Tests;

public sealed class PersistenceTests : IDisposable
{
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-backend-");

    string DatabasePath => Path.Combine(_folder.FullName, "backend.db");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ARestartKeepsAccountsAndTheSigningKeyButTheFileHoldsNoCredential()
    {
        ValidateGooglePlayPurchaseRequest paid, queued;
        string before, ticket;
        using (var backend = new TestBackend(DatabasePath))
        {
            var player = backend.Play("secret-device");
            // One receipt is paid before the restart and the other only signed. The first must
            // still be known as paid, and the second is accepted only if the signing key is still
            // the same.
            player.Do(paid = backend.Receipt("bundle_hc_1", "paid"));
            (queued, before, ticket) = (backend.Receipt("bundle_hc_1", "queued"), player.Snapshot(), player.Api.SessionTicket!);
        }

        // Latin1 turns each byte into one character, so the binary file can be searched as text.
        var stored = File.ReadAllText(DatabasePath, Encoding.Latin1);
        // Shows that stored text can be found this way, without which the absence of the secrets
        // would mean nothing.
        Assert.Contains("bundle_hc_1", stored);
        Assert.All([ticket, "secret-device"], secret => Assert.DoesNotContain(secret, stored, StringComparison.Ordinal));

        using var restarted = new TestBackend(DatabasePath);
        var returning = restarted.Play("secret-device");
        Assert.Equal(before, returning.Snapshot());
        // Rules out that any device at all is given the returning player's account.
        Assert.NotEqual(returning.Id, restarted.Play("newcomer").Id);
        returning.Refused(ReceiptAlreadyPaid, paid);
        returning.Do(queued);
    }

    [Fact]
    public void ADamagedSigningKeyIsTakenFromTheLastGoodCopy()
    {
        string before;
        using (var backend = new TestBackend(DatabasePath)) before = backend.Play("device").Snapshot();
        // The copy made at the second opening is the first to hold the key.
        using (new TestBackend(DatabasePath))
        {
        }
        // Without pooling, disposing the connection really closes the file before the backend
        // opens it again.
        using (var file = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
        {
            file.Open();
            file.Execute("UPDATE secrets SET value = 'rubbish' WHERE name = 'signing'");
        }

        List<string> warnings = [];
        using var restarted = new TestBackend(DatabasePath, warnings.Add);
        Assert.Equal(before, restarted.Play("device").Snapshot());
        Assert.Contains(warnings, warning => warning.Contains("taken from the last-good copy"));
    }

    [Fact]
    public void ADamagedFileGivesWayToItsLastGoodCopy()
    {
        using (var backend = new TestBackend(DatabasePath)) backend.Play().Admin.Gems = 1234;
        // The gems were set in the only session before this damage, so recovery has to include
        // that session's own writes.
        File.WriteAllText(DatabasePath, "not a database at all");

        var warnings = new List<string>();
        using var restarted = new TestBackend(DatabasePath, warnings.Add);
        Assert.Equal(1234, restarted.Play().Admin.Gems);
        Assert.NotEmpty(warnings);
    }

    [Fact]
    public void TheLastGoodCopyKeepsUpWithALongSession()
    {
        using var backend = new TestBackend(DatabasePath);
        var player = backend.Play();
        backend.Clock.Advance(TimeSpan.FromMinutes(5));
        player.Do(backend.Receipt("bundle_hc_6", "token"));

        var copy = Path.Combine(_folder.FullName, "copy.db");
        // Copied while the backend is still open, so closing it cannot be what brought the copy up
        // to date. The new name lets the restored backend work on a file of its own.
        File.Copy(DatabasePath + ".good", copy);
        using var restored = new TestBackend(copy);
        Assert.Equal(player.Admin.Gems, restored.Play().Admin.Gems);
    }

    [Fact]
    public void TwoGamesOnOneFileCannotSpendTheSameGem()
    {
        using TestBackend one = new(DatabasePath), two = new(DatabasePath);
        // Both sign in as the same player, so the gems set through one game are the gems of the
        // other.
        Session[] games = [one.Play(), two.Play()];
        games[0].Admin.Gems = 15;

        // Twenty payments are tried for fifteen gems. Exactly fifteen may answer true, and each
        // session stays on a single thread.
        var paid = games.AsParallel()
            .Sum(game => Enumerable.Range(0, 10).Count(_ => (bool)game.Script("PayGems", new { Gems = 1 })!));

        Assert.Equal((15, 0), (paid, games[1].Admin.Gems));
    }
}
