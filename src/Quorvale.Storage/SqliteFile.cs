using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Storage;

/// <summary>
/// A SQLite file that only its owner can read, with a schema version and a last-good copy. A damaged file is set aside, never
/// deleted, and the copy takes its place. For one thread at a time; several processes may share the file.
/// </summary>
public sealed class SqliteFile : IDisposable
{
    /// <summary>How old the last-good copy of a file in use should grow at most.</summary>
    public static readonly TimeSpan CopyInterval = TimeSpan.FromMinutes(5);

    const int Corrupt = 11;
    const int Full = 13;
    const int NotADatabase = 26;
    const int SmallestPage = 512;

    readonly string _path;
    readonly bool _durable;
    readonly bool _copiesItself;
    readonly Action<string> _warn;
    bool _closed;

    SqliteFile(string path, bool durable, bool copiesItself, Action<string> warn, SqliteConnection connection, Recovery recovery) =>
        (_path, _durable, _copiesItself, _warn, Connection, KeptAside, Lost) =
        (path, durable, copiesItself, warn, connection, recovery.KeptAside, recovery.Lost);

    public SqliteConnection Connection { get; }

    /// <summary>The paths under which opening kept what it found damaged: the file, its copy, or both.</summary>
    public IReadOnlyList<string> KeptAside { get; }

    /// <summary>
    /// Whether what the file held was lost at opening: neither it nor its copy could be read, or, for a file known to have held
    /// something, both were missing. It starts empty.
    /// </summary>
    public bool Lost { get; }

    public static string CopyPath(string path) => path + ".good";

    /// <param name="path">The file; it is created when missing.</param>
    /// <param name="schema">One SQL script for each schema version, oldest first. Those that the file has not seen are run.</param>
    /// <param name="warn">Hears of damage, and of a copy that could not be made.</param>
    /// <param name="durable">False neither waits for the disk nor keeps a copy: for throwaway games.</param>
    /// <param name="copiesItself">
    /// Whether opening and closing renew the last-good copy. An owner that alone can tell whether what the file holds is sound
    /// passes false, and calls <see cref="SaveCopy"/> when it can.
    /// </param>
    /// <param name="check">
    /// Runs once the schema is current and before the copy is renewed, to set aside what can't be read, while the copy still
    /// holds it as it was.
    /// </param>
    /// <param name="known">
    /// Whether the file is known to have held something, so that finding it missing or cut to nothing, without a copy, is a loss
    /// and not a new file.
    /// </param>
    /// <exception cref="StorageException">The file cannot be opened, or a newer version of the game wrote it.</exception>
    public static SqliteFile Open(
        string path, IReadOnlyList<string> schema, Action<string> warn, bool durable = true, bool copiesItself = true,
        Action<SqliteConnection>? check = null, bool known = false)
    {
        SqliteConnection? connection = null;
        try
        {
            var recovery = new Recovery();
            connection = ConnectOrRecover(path, warn, recovery, known);
            connection.Execute($"PRAGMA synchronous = {(durable ? "FULL" : "OFF")}; PRAGMA foreign_keys = ON");
            Upgrade(connection, path, schema);
            check?.Invoke(connection);
            connection.Execute("PRAGMA journal_mode = WAL");
            // Moved into the file after every commit, and cut back to that commit's size whenever it starts over, so that the
            // log holds about one write. By default it is moved only at a thousand pages and never shrinks; a late game's
            // save rewrites some sixty pages, and its log filled a small disk within a minute.
            connection.Execute("PRAGMA wal_autocheckpoint = 1; PRAGMA journal_size_limit = 0");
            var file = new SqliteFile(path, durable, copiesItself, warn, connection, recovery);
            if (copiesItself) file.SaveCopy();
            return file;
        }
        catch (Exception e) when (IsFileFault(e))
        {
            connection?.Dispose();
            throw e as StorageException ?? new StorageException($"Cannot open {path}: {e.Message}", e);
        }
    }

    /// <summary>Reads from the last-good copy of a file. Null when there is none, or it can't be read.</summary>
    public static T? ReadCopy<T>(string path, Func<SqliteConnection, T> read) where T : class
    {
        try
        {
            using var copy = File.Exists(CopyPath(path)) ? ConnectIfSoundFile(CopyPath(path)) : null;
            return copy is null ? null : read(copy);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            return null;
        }
    }

    /// <summary>Whether the fault lies with the disk or the file, not with the program.</summary>
    public static bool IsFileFault(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException or StorageException;

    /// <summary>Renews the last-good copy, as opening and closing do unless the owner copies. When that fails, the earlier copy stays.</summary>
    /// <param name="adjust">Changes the new copy before it takes the earlier one's place.</param>
    public void SaveCopy(Action<SqliteConnection>? adjust = null)
    {
        if (!_durable) return;
        var draft = $"{CopyPath(_path)}.{Environment.ProcessId}.tmp";
        try
        {
            DeleteDrafts(draft);
            // A file that loses its write-ahead log still looks sound, so it must never be older than its copy.
            Connection.Execute("PRAGMA wal_checkpoint(PASSIVE)");
            using (var copy = Connect(draft))
            {
                Connection.BackupDatabase(copy);
                copy.Execute("PRAGMA journal_mode = DELETE");
                adjust?.Invoke(copy);
                if (!IsSound(copy)) throw new StorageException("the file is damaged");
            }
            File.Move(draft, CopyPath(_path), overwrite: true);
        }
        catch (Exception e) when (IsFileFault(e))
        {
            _warn($"Could not renew the last-good copy of {_path}: {e.Message}");
            if (File.Exists(draft)) File.Delete(draft);
        }
    }

    /// <summary>
    /// Runs the work in one transaction. When the disk has no room for it, the write-ahead log is moved into the file and cut
    /// to nothing, which gives back the room that it held, and the work runs once more.
    /// </summary>
    /// <remarks>
    /// The log can only start over while no other game reads an older state. Then, as when another game is writing, the
    /// checkpoint does what it can at once and waits for nobody.
    /// </remarks>
    /// <exception cref="SqliteException">The work fails, or the disk has no room even then.</exception>
    public static T Write<T>(SqliteConnection connection, Func<SqliteTransaction, T> work)
    {
        try
        {
            return Transact(connection, work);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == Full)
        {
            try
            {
                connection.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException)
            {
                // Moving the log may need room in the file; the work may still fit in what is left.
            }
            return Transact(connection, work);
        }
    }

    /// <inheritdoc cref="Write{T}(SqliteConnection, Func{SqliteTransaction, T})"/>
    public void Write(Action<SqliteTransaction> work) => Write(Connection, transaction =>
    {
        work(transaction);
        return true;
    });

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        if (_copiesItself) SaveCopy();
        Connection.Dispose();
    }

    /// <summary>
    /// Clears away what killed games left half copied: all but the recent drafts of running processes, which may be games that
    /// share the file. A draft is named by the process that writes it.
    /// </summary>
    void DeleteDrafts(string own)
    {
        var copy = new FileInfo(CopyPath(_path));
        foreach (var draft in copy.Directory!.GetFiles($"{copy.Name}.*.tmp*"))
        {
            var isOwn = draft.Name.StartsWith(Path.GetFileName(own), StringComparison.Ordinal);
            // PictureCache reads its drafts' writers alike: storage and the engine reference nothing, so they have no project to share.
            var writer = draft.Name[(copy.Name.Length + 1)..].Split('.')[0];
            var isRunning = int.TryParse(writer, out var id) && id > 0 && IsRunning(id);
            if (isOwn || !isRunning || DateTime.UtcNow - draft.LastWriteTimeUtc > CopyInterval) draft.Delete();
        }

        static bool IsRunning(int process)
        {
            try
            {
                using var _ = System.Diagnostics.Process.GetProcessById(process);
                return true;
            }
            catch (ArgumentException)
            {
                return false;
            }
        }
    }

    static T Transact<T>(SqliteConnection connection, Func<SqliteTransaction, T> work)
    {
        using var transaction = connection.BeginTransaction();
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    static SqliteConnection ConnectOrRecover(string path, Action<string> warn, Recovery recovery, bool known)
    {
        var copy = CopyPath(path);
        // SQLite takes a file cut to nothing for a new one; only the copy, or the owner, knows that there was a game.
        var lost = (known || File.Exists(copy)) && new FileInfo(path) is { Exists: false } or { Length: < SmallestPage };
        if (!lost && ConnectIfSound(path) is { } sound)
        {
            // The next copy would overwrite a damaged one.
            if (File.Exists(copy) && !IsSoundFile(copy)) recovery.SetAside(copy, warn);
            return sound;
        }

        // Either the file was damaged, or it is missing and the copy or the owner says that there was something.
        recovery.SetAside(path, warn);
        if (!File.Exists(copy)) return recovery.StartEmpty(path);

        // A copy cut to nothing would pass for a sound empty file as well.
        if (!IsSoundFile(copy))
        {
            recovery.SetAside(copy, warn);
            return recovery.StartEmpty(path);
        }
        File.Copy(copy, path + ".tmp", overwrite: true);
        File.Move(path + ".tmp", path);
        warn($"Restored {path} from its last-good copy.");
        return Connect(path);
    }

    static SqliteConnection? ConnectIfSound(string path)
    {
        var connection = Connect(path);
        var sound = false;
        try
        {
            sound = IsSound(connection);
            return sound ? connection : null;
        }
        finally
        {
            if (!sound) connection.Dispose();
        }
    }

    // Shorter than a page, a file holds no database, but SQLite would begin one in it.
    static SqliteConnection? ConnectIfSoundFile(string path) => new FileInfo(path).Length < SmallestPage ? null : ConnectIfSound(path);

    static bool IsSoundFile(string path)
    {
        using var connection = ConnectIfSoundFile(path);
        return connection is not null;
    }

    static bool IsSound(SqliteConnection connection)
    {
        try
        {
            return connection.ExecuteScalar<string>("PRAGMA integrity_check(1)") == "ok";
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            return false;
        }
    }

    static SqliteConnection Connect(string path)
    {
        // SQLite gives its journals the mode of the main file, so that one is made here.
        if (!File.Exists(path)) OwnerOnly.Open(path, FileMode.OpenOrCreate, share: FileShare.ReadWrite).Dispose();
        else OwnerOnly.Restrict(path);
        var address = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 5 };
        var connection = new SqliteConnection(address.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>What opening set aside, and whether it had to begin an empty file in the place of what it could not read.</summary>
    sealed class Recovery
    {
        readonly List<string> _keptAside = [];

        public IReadOnlyList<string> KeptAside => _keptAside;
        public bool Lost { get; private set; }

        public void SetAside(string path, Action<string> warn)
        {
            if (DamagedFile.SetAside(path, warn, "-wal", "-shm", "-journal") is { } kept) _keptAside.Add(kept);
        }

        public SqliteConnection StartEmpty(string path)
        {
            Lost = true;
            return Connect(path);
        }
    }

    static void Upgrade(SqliteConnection connection, string path, IReadOnlyList<string> schema)
    {
        using var transaction = connection.BeginTransaction();
        var version = connection.ExecuteScalar<int>("PRAGMA user_version", transaction: transaction);
        if (version > schema.Count) throw new StorageException($"{path} was written by a newer version of the game.");
        if (version == schema.Count) return;

        foreach (var script in schema.Skip(version)) connection.Execute(script, transaction: transaction);
        connection.Execute($"PRAGMA user_version = {schema.Count}", transaction: transaction);
        transaction.Commit();
    }
}
