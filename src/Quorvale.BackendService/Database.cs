using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Quorvale.Storage;

namespace Quorvale.BackendService;

/// <summary>The backend's tables, in a file or in memory.</summary>
sealed class Database : IDisposable
{
    // One script for each schema version. Released scripts never change; add a new one.
    static readonly string[] Schema =
    [
        """
        CREATE TABLE secrets (name TEXT PRIMARY KEY, value BLOB NOT NULL);
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY, title TEXT NOT NULL, name TEXT, push_token TEXT,
            is_set_up INTEGER NOT NULL DEFAULT 0, exp INTEGER NOT NULL DEFAULT 0, exp_since INTEGER NOT NULL);
        CREATE TABLE identities (
            title TEXT NOT NULL, kind TEXT NOT NULL, key TEXT NOT NULL, account TEXT NOT NULL REFERENCES accounts,
            PRIMARY KEY (title, kind, key), UNIQUE (account, kind));
        CREATE TABLE sessions (ticket_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts);
        CREATE TABLE player_data (
            account TEXT NOT NULL REFERENCES accounts, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (account, key));
        CREATE TABLE balances (
            account TEXT NOT NULL REFERENCES accounts, currency TEXT NOT NULL, amount INTEGER NOT NULL CHECK (amount >= 0),
            PRIMARY KEY (account, currency));
        CREATE TABLE items (
            account TEXT NOT NULL REFERENCES accounts, item TEXT NOT NULL, uses INTEGER NOT NULL CHECK (uses > 0),
            PRIMARY KEY (account, item));
        CREATE TABLE ad_views (
            account TEXT NOT NULL REFERENCES accounts, placement TEXT NOT NULL, views INTEGER NOT NULL, resets_at INTEGER NOT NULL,
            PRIMARY KEY (account, placement));
        CREATE TABLE receipts (token_hash TEXT PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, product TEXT NOT NULL);
        CREATE TABLE events (
            id INTEGER PRIMARY KEY, account TEXT NOT NULL REFERENCES accounts, name TEXT NOT NULL, at INTEGER NOT NULL);
        """,
        """
        CREATE TABLE ad_rewards (
            account TEXT NOT NULL REFERENCES accounts, placement TEXT NOT NULL, unspent INTEGER NOT NULL CHECK (unspent >= 0),
            PRIMARY KEY (account, placement));
        """,
        """
        CREATE TABLE set_aside (id INTEGER PRIMARY KEY, at INTEGER NOT NULL, source TEXT NOT NULL, row TEXT NOT NULL);
        """,
    ];

    const int KeyLength = 32;

    readonly SqliteFile? _file;
    readonly Action<string> _warn;
    readonly byte[]? _copiedKey;
    readonly TimeProvider _clock;
    long _copiedAt;

    public Database(BackendOptions options)
    {
        (_clock, _copiedAt, _warn) = (options.Clock, options.Clock.GetTimestamp(), options.Warn);
        if (options.DatabasePath is { } path)
        {
            // First, because opening the file renews the copy.
            _copiedKey = SqliteFile.ReadCopy<byte[]>(path, copy => Key(copy)!);
            _file = SqliteFile.Open(path, Schema, _warn, options.Durable, check: db => DamagedRows.SetAside(db, path, _clock.GetUtcNow(), _warn));
            Connection = _file.Connection;
            return;
        }
        Connection = new SqliteConnection("Data Source=:memory:");
        Connection.Open();
        foreach (var script in Schema) Connection.Execute(script);
    }

    public SqliteConnection Connection { get; }

    /// <summary>Made at first start, and the same for every game that shares the file.</summary>
    public byte[] SigningKey()
    {
        // Every identity and receipt is signed with it, so a damaged key is taken from the last-good copy where it can be. One that
        // can't be is kept under another name, and the new one starts afresh.
        if (Key(Connection) is null && Connection.ExecuteScalar("SELECT COUNT(*) FROM secrets WHERE name = 'signing'") is > 0L)
        {
            var copied = _copiedKey;
            Connection.Execute("UPDATE secrets SET name = 'signing.damaged-' || (SELECT COUNT(*) FROM secrets) WHERE name = 'signing'");
            if (copied is not null) Connection.Execute("INSERT INTO secrets VALUES ('signing', @copied)", new { copied });
            _warn(copied is null
                ? "The backend's signing key can't be used, nor its copy. It is kept, and a new one is made: every player starts anew."
                : "The backend's signing key can't be used. It is kept, and the key is taken from the last-good copy.");
        }
        Connection.Execute(
            "INSERT OR IGNORE INTO secrets VALUES ('signing', @key)", new { key = RandomNumberGenerator.GetBytes(KeyLength) });
        return Key(Connection)!;
    }

    static byte[]? Key(SqliteConnection connection) =>
        connection.ExecuteScalar("SELECT value FROM secrets WHERE name = 'signing'") as byte[] is { Length: KeyLength } key ? key : null;

    /// <summary>Runs the work as one transaction, and once more when the disk had no room for it; see <see cref="SqliteFile.Write{T}"/>.</summary>
    public T Write<T>(Func<T> work) => SqliteFile.Write(Connection, _ => work());

    /// <summary>A game may run for weeks, and a copy from its start would give back none of what was bought since.</summary>
    public void RenewCopyWhenDue()
    {
        if (_clock.GetElapsedTime(_copiedAt) < SqliteFile.CopyInterval) return;
        _copiedAt = _clock.GetTimestamp();
        _file?.SaveCopy();
    }

    public void Dispose() => ((IDisposable?)_file ?? Connection).Dispose();
}
