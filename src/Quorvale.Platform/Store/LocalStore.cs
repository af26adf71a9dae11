using System.Data;
using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Quorvale.Storage;

namespace Quorvale.Platform;

/// <summary>
/// The key-value store in a SQLite file. The game's thread works in memory and hands over whole frames, which a timer writes in
/// one transaction, so a kill at any moment leaves the state at the end of some earlier frame.
/// </summary>
public sealed class LocalStore : IKeyValueStore, IDisposable
{
    public static readonly TimeSpan WriteInterval = TimeSpan.FromSeconds(0.5);

    static readonly string[] Schema = ["CREATE TABLE entries (key TEXT PRIMARY KEY, kind INTEGER NOT NULL, value TEXT NOT NULL)"];

    enum Kind { Int, String, StringArray }

    sealed record Entry(Kind Kind, string Value);

    readonly SqliteFile _file;
    readonly TimeProvider _time;
    readonly Action<string> _warn;
    readonly ITimer _writer;

    // The game's thread only. In a set of changes, null stands for a deleted key.
    readonly Dictionary<string, Entry> _entries;
    readonly Dictionary<string, Entry?> _frame = [];

    // The texts last found sound, and by which check: a savegame's texts are checked again at every load, and checks are pure.
    readonly Dictionary<string, (string Text, Func<string, bool> Check)> _sound = [];

    // What the last-good copy held at the start, for the keys that differed from it and have not been written since.
    readonly Dictionary<string, Entry> _lastGood;

    // Held for moments only, so that a frame never waits for the disk.
    readonly Lock _handover = new();
    readonly Dictionary<string, Entry?> _finished = [];

    // The keys that differ from the last-good copy and that nothing has yet read as sound, written or deleted, with what the
    // copy holds (null for nothing). A renewed copy keeps that, so that it takes no value that nobody has looked at. Only the
    // game's thread changes it, under the handover's lock.
    readonly Dictionary<string, Entry?> _unread;
    bool _swept;

    // Frames whose changes were handed over, counted by the game's thread under the handover's lock, and how many of them
    // are on the disk, set under the disk's lock.
    long _handedOver;
    long _onDisk;

    readonly Lock _disk = new();
    readonly Dictionary<string, Entry?> _unsaved = [];
    long? _copiedAt;
    bool _failing;
    bool _closed;

    // Set by the game's thread, read under the disk's lock.
    volatile bool _confirmed;

    /// <param name="path">The file.</param>
    /// <param name="time">Paces the writing.</param>
    /// <param name="warn">Hears of trouble with the disk, on any thread.</param>
    /// <param name="durable">See <see cref="SqliteFile.Open"/>.</param>
    /// <param name="known">Whether the file is known to have held a game, so that finding neither it nor its copy is a loss.</param>
    public LocalStore(string path, TimeProvider time, Action<string> warn, bool durable = true, bool known = false)
    {
        (_time, _warn) = (time, warn);
        var copied = SqliteFile.ReadCopy(path, ReadEntries) ?? [];
        // Whether the texts are sound is known only once the game has read them, so the copy is the store's to renew.
        _file = SqliteFile.Open(path, Schema, warn, durable, copiesItself: false, known: known);
        _entries = ReadEntries(_file.Connection);
        _lastGood = copied.Except(_entries).ToDictionary();
        _unread = _entries.Where(entry => copied.GetValueOrDefault(entry.Key) != entry.Value)
            .ToDictionary(entry => entry.Key, entry => copied.GetValueOrDefault(entry.Key));
        _writer = time.CreateTimer(_ => Write(), null, WriteInterval, WriteInterval);
    }

    /// <summary>
    /// Reads a store in memory in the background, which readies the libraries and the reading of the entries, most of what
    /// opening a file takes the first time in a process.
    /// </summary>
    public static void Preload() => Task.Run(() =>
    {
        using var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        memory.Execute(Schema[0]);
        ReadEntries(memory);
    });

    /// <summary>What opening the file could not read, by the paths under which it is kept; see <see cref="SqliteFile.Lost"/>.</summary>
    public LostSave LostSave => _file.Lost ? new(true, _file.KeptAside) : LostSave.None;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <remarks>Only numbers are ever written under a number's key, so a value of another kind or form comes from damage.</remarks>
    public int GetInt(string key, int fallback = 0)
    {
        if (!_entries.TryGetValue(key, out var entry)) return fallback;
        if (entry.Kind == Kind.Int && ParseInt(entry.Value) is { } value)
        {
            Vouch(key);
            return value;
        }
        return ParseInt(SetAside(key, entry.Value, earlier => earlier.Kind == Kind.Int && ParseInt(earlier.Value) is not null)) ?? fallback;
    }

    public string GetString(string key, string fallback = "")
    {
        if (Get(key, Kind.String) is not { } text) return fallback;
        Vouch(key);
        return text;
    }

    public string[] GetStringArray(string key) =>
        ParseArray(GetChecked(key, Kind.StringArray, text => ParseArray(text) is not null)) ?? [];

    public string GetChecked(string key, Func<string, bool> isSound) => GetChecked(key, Kind.String, isSound);

    public void SetInt(string key, int value) => Set(key, new(Kind.Int, value.ToString(CultureInfo.InvariantCulture)));

    public void SetString(string key, string value) => Set(key, new(Kind.String, value ?? ""));

    public void SetStringArray(string key, IEnumerable<string> values) =>
        Set(key, new(Kind.StringArray, JsonConvert.SerializeObject(values)));

    /// <remarks>
    /// What nothing has read yet is checked as the kind of value that it is, so that no number or list that was cut reaches the
    /// copy unseen. A text that nothing has read keeps what the copy holds.
    /// </remarks>
    public void ConfirmSound()
    {
        // Once swept, only texts are left unread, and whatever took the place of damage is written.
        if (_swept)
        {
            _confirmed = true;
            return;
        }
        _swept = true;
        var sound = true;
        foreach (var key in _unread.Keys.ToList())
        {
            if (!_entries.TryGetValue(key, out var entry) || entry.Kind == Kind.String || _frame.ContainsKey(key)) continue;
            if (IsOfItsKind(entry))
            {
                Vouch(key);
                continue;
            }
            SetAside(key, entry.Value, IsOfItsKind);
            sound = false;
        }
        _confirmed = sound;
    }

    public void DeleteKey(string key)
    {
        _lastGood.Remove(key);
        if (_entries.Remove(key)) _frame[key] = null;
    }

    /// <summary>Releases this frame's changes for writing.</summary>
    public void EndFrame()
    {
        lock (_handover)
        {
            if (_frame.Count > 0) _handedOver++;
            foreach (var key in _frame.Keys) _unread.Remove(key);
            Move(_frame, _finished);
        }
    }

    public long Mark() => _frame.Count > 0 ? _handedOver + 1 : _handedOver;

    public bool IsOnDisk(long mark) => Interlocked.Read(ref _onDisk) >= mark;

    public bool Flush()
    {
        EndFrame();
        return Write();
    }

    public void Dispose()
    {
        _writer.Dispose();
        lock (_disk)
        {
            if (_closed) return;
            if (!Flush()) _warn("The latest changes could not be saved before closing.");
            if (_confirmed) SaveCopy(Unread());
            _closed = true;
            _file.Dispose();
        }
    }

    string? Get(string key, Kind kind) => _entries.TryGetValue(key, out var entry) && entry.Kind == kind ? entry.Value : null;

    string GetChecked(string key, Kind kind, Func<string, bool> isSound)
    {
        if (Get(key, kind) is not { } text) return "";
        if (_sound.GetValueOrDefault(key) is var (known, check) && ReferenceEquals(known, text) && check.Equals(isSound)) return text;
        if (isSound(text))
        {
            _sound[key] = (text, isSound);
            Vouch(key);
            return text;
        }
        return SetAside(key, text, earlier => earlier.Kind == kind && isSound(earlier.Value));
    }

    /// <summary>Keeps the text under "KEY.Unreadable", and gives the copy's value its place when that passes.</summary>
    string SetAside(string key, string text, Func<Entry, bool> isSound)
    {
        var (asideKey, earlier) = ($"{key}.Unreadable", _lastGood.GetValueOrDefault(key));
        _warn($"The stored {key} can't be read. Its text is kept under {asideKey}.");
        _confirmed = false;
        SetStringArray(asideKey, GetStringArray(asideKey).Append(text));
        DeleteKey(key);
        if (earlier is null || !isSound(earlier)) return "";

        _warn($"Restored {key} from the last-good copy.");
        Set(key, earlier);
        return earlier.Value;
    }

    /// <summary>Marks the key's stored value as read as sound; a value still to be written counts once it is.</summary>
    void Vouch(string key)
    {
        if (!_unread.ContainsKey(key) || _frame.ContainsKey(key)) return;
        lock (_handover) _unread.Remove(key);
    }

    Dictionary<string, Entry?> Unread()
    {
        lock (_handover) return new(_unread);
    }

    void Set(string key, Entry entry)
    {
        _lastGood.Remove(key);
        if (_entries.GetValueOrDefault(key) != entry) _frame[key] = _entries[key] = entry;
    }

    bool Write()
    {
        lock (_disk)
        {
            if (_closed) return false;
            Dictionary<string, Entry?> unread;
            long handedOver;
            lock (_handover)
            {
                Move(_finished, _unsaved);
                unread = new(_unread);
                handedOver = _handedOver;
            }
            if (_unsaved.Count == 0)
            {
                Interlocked.Exchange(ref _onDisk, handedOver);
                return true;
            }
            try
            {
                Commit();
            }
            catch (Exception e) when (SqliteFile.IsFileFault(e))
            {
                if (!_failing) _warn($"Could not save; the changes are kept and will be tried again: {e.Message}");
                _failing = true;
                return false;
            }
            if (_failing) _warn("Saving works again.");
            _failing = false;
            _unsaved.Clear();
            Interlocked.Exchange(ref _onDisk, handedOver);
            RenewCopyWhenDue(unread);
            return true;
        }
    }

    void Commit() => _file.Write(transaction =>
    {
        foreach (var (key, entry) in _unsaved)
        {
            var sql = entry is null ? "DELETE FROM entries WHERE key = @key" : "REPLACE INTO entries VALUES (@key, @Kind, @Value)";
            _file.Connection.Execute(sql, new { key, entry?.Kind, entry?.Value }, transaction);
        }
    });

    void RenewCopyWhenDue(Dictionary<string, Entry?> unread)
    {
        if (!_confirmed || _copiedAt is { } copiedAt && _time.GetElapsedTime(copiedAt) < SqliteFile.CopyInterval) return;
        _copiedAt = _time.GetTimestamp();
        SaveCopy(unread);
    }

    void SaveCopy(Dictionary<string, Entry?> unread) => _file.SaveCopy(copy =>
    {
        foreach (var (key, entry) in unread)
        {
            var sql = entry is null ? "DELETE FROM entries WHERE key = @key" : "REPLACE INTO entries VALUES (@key, @Kind, @Value)";
            copy.Execute(sql, new { key, entry?.Kind, entry?.Value });
        }
    });

    static bool IsOfItsKind(Entry entry) => entry.Kind switch
    {
        Kind.Int => ParseInt(entry.Value) is not null,
        Kind.String => true,
        Kind.StringArray => ParseArray(entry.Value) is not null,
        _ => false,
    };

    static int? ParseInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    static Dictionary<string, Entry> ReadEntries(IDbConnection file) =>
        file.Query<(string Key, Kind Kind, string Value)>("SELECT key, kind, CAST(value AS TEXT) FROM entries")
            .ToDictionary(row => row.Key, row => new Entry(row.Kind, row.Value));

    /// <remarks>Read strictly: a tolerant reader would close a list that was cut short.</remarks>
    static string[]? ParseArray(string text)
    {
        try
        {
            return System.Text.Json.JsonSerializer.Deserialize<string?[]>(text)?.OfType<string>().ToArray();
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static void Move(Dictionary<string, Entry?> from, Dictionary<string, Entry?> to)
    {
        foreach (var (key, entry) in from) to[key] = entry;
        from.Clear();
    }
}
