using Microsoft.Data.Sqlite;
using Quorvale.Storage;

namespace Quorvale.BackendService;

/// <summary>
/// Finds the rows that hold a value that can't be read, so that it costs no more than its row. Each is kept in set_aside, never
/// deleted, and the last-good copy's row of the same key takes its place when that reads.
/// </summary>
static class DamagedRows
{
    const string Owner = "account IN (SELECT id FROM accounts)";
    const string Devices = $"'{nameof(IdentityKind.Android)}', '{nameof(IdentityKind.Ios)}', '{nameof(IdentityKind.Custom)}'";
    const string WholeJson = "whole_json";

    /// <summary>
    /// A column's test, and what the column is given when it fails and the copy can't help; without that, the row is left out.
    /// </summary>
    sealed record Column(string Name, string Sound, string? Mended = null)
    {
        /// <summary>Tells the row from others: the copy's row must agree on it wherever the damaged one can be read.</summary>
        public bool Key { get; init; }
    }

    sealed record Table(string Name, params Column[] Columns)
    {
        public string Sound => string.Join(" AND ", Columns.Select(column => $"({column.Sound})"));
    }

    // What the backend writes itself is held to what it writes. What the game or a provider chose, such as names, the keys of
    // player data and the ids of providers' users, can only be held to being a text. Titles, currencies, kinds of identity
    // and ids of design data are held to their form, not to this build's list: a file may be shared with other titles and
    // other builds. Every table that names an account is here, so that none is left naming one that was set aside; accounts
    // come first.
    static readonly Table[] Tables =
    [
        new("accounts",
            Key("id", PlayerId("id")),
            new("title", Title("title"), $"""
                COALESCE((SELECT title FROM identities WHERE account = accounts.id AND {Title("title")}), '{BackendTitles.Live}')
                """),
            new("name", "typeof(name) IN ('text', 'null')", "NULL"),
            new("push_token", "typeof(push_token) IN ('text', 'null')", "NULL"),
            // A start is never given twice.
            new("is_set_up", "typeof(is_set_up) = 'integer' AND is_set_up IN (0, 1)", "1"),
            // The game reports its level again as it rises.
            new("exp", Count("exp", 0), "0"),
            new("exp_since", "typeof(exp_since) = 'integer'", "@milliseconds")),
        new("identities",
            // An identity is only ever made in its account's title.
            Key("title", $"{Title("title")} AND title = (SELECT title FROM accounts WHERE id = identities.account)"),
            Key("kind", "typeof(kind) = 'text' AND length(kind) <= 32 AND kind GLOB '[A-Z]*' AND kind NOT GLOB '*[^A-Za-z]*'"),
            Key("key", $"typeof(key) = 'text' AND key <> '' AND (kind NOT IN ({Devices}) OR {Hash("key")})"),
            new("account", Owner)),
        new("sessions", Key("ticket_hash", Hash("ticket_hash")), new("account", Owner)),
        new("player_data",
            Key("account", Owner), Key("key", "typeof(key) = 'text' AND key <> ''"),
            // The game saves only JSON, and so does the backend, but for a text that it set aside itself. An operator sets the
            // developer flag as any text of a boolean.
            new("value", $"typeof(value) = 'text' AND ({WholeJson}(value) OR key = '{PlayerData.Dev}' OR key GLOB '*.Unreadable')")),
        new("balances",
            Key("account", Owner),
            Key("currency", "typeof(currency) = 'text' AND length(currency) BETWEEN 1 AND 8 AND currency NOT GLOB '*[^A-Z0-9]*'"),
            new("amount", Count("amount", 0))),
        new("items", Key("account", Owner), Key("item", Name("item")), new("uses", Count("uses", 1))),
        new("ad_views",
            Key("account", Owner), Key("placement", Name("placement")), new("views", Count("views", 0)),
            new("resets_at", "typeof(resets_at) = 'integer'")),
        new("ad_rewards", Key("account", Owner), Key("placement", Name("placement")), new("unspent", Count("unspent", 0))),
        new("receipts", Key("token_hash", Hash("token_hash")), new("account", Owner), new("product", Name("product"))),
        new("events",
            Key("id", "typeof(id) = 'integer'"), new("account", Owner), new("name", "typeof(name) = 'text'"),
            new("at", "typeof(at) = 'integer'")),
    ];

    /// <param name="path">The database file, whose last-good copy has not been renewed yet.</param>
    public static void SetAside(SqliteConnection db, string path, DateTimeOffset now, Action<string> warn)
    {
        AddFunctions(db);
        using var transaction = db.BeginTransaction();
        // An account set aside is still named by rows of other tables until they are set aside too, or it is made again.
        db.Execute("PRAGMA defer_foreign_keys = ON");
        foreach (var table in Tables)
        {
            var report = Check(db, table, path, now);
            if (table == Tables[0] && Remake(db, now) is > 0 and var remade)
                report = $"{report ?? "Some ways in lead to no account."} Made {remade} account(s) again for the ways in to them.";
            if (report is not null) warn(report);
        }
        transaction.Commit();
    }

    static string? Check(SqliteConnection db, Table table, string path, DateTimeOffset now)
    {
        var damaged = db.Query<long>($"SELECT rowid FROM {table.Name} WHERE ({table.Sound}) IS NOT 1").ToList();
        if (damaged.Count == 0) return null;
        var sql = new Sql(table, db.Query<string>("SELECT name FROM pragma_table_info(@Name)", table).ToList());

        db.Execute(
            $"INSERT INTO set_aside (at, source, row) SELECT @seconds, @Name, {sql.AsText} FROM {table.Name} WHERE rowid IN @damaged",
            new { seconds = now.ToUnixTimeSeconds(), table.Name, damaged });

        // What the damaged rows say of themselves that can still be read: null where it can't.
        var known = db.Query($"SELECT rowid AS rowid{sql.Readable} FROM {table.Name} WHERE rowid IN @damaged", new { damaged })
            .Cast<IDictionary<string, object?>>()
            .ToList();
        var taken = SqliteFile.ReadCopy(path, copy =>
        {
            AddFunctions(copy);
            return known.Where(row => TakeFromCopy(db, copy, sql, row)).Select(row => (long)row["rowid"]!).ToList();
        }) ?? [];

        var left = damaged.Except(taken).ToList();
        var mends = table.Columns.Where(column => column.Mended is not null)
            .Select(column => $"{column.Name} = CASE WHEN ({column.Sound}) IS 1 THEN {column.Name} ELSE {column.Mended} END")
            .ToList();
        if (mends.Count > 0)
        {
            db.Execute(
                $"UPDATE {table.Name} SET {string.Join(", ", mends)} WHERE rowid IN @left",
                new { left, milliseconds = now.ToUnixTimeMilliseconds() });
        }
        // What still fails, and a row of the copy that names what the file no longer holds.
        db.Execute($"DELETE FROM {table.Name} WHERE rowid IN @damaged AND ({table.Sound}) IS NOT 1", new { damaged });

        var served = db.Query<long>($"SELECT rowid FROM {table.Name} WHERE rowid IN @damaged", new { damaged }).ToHashSet();
        var (back, mended) = (taken.Count(served.Contains), left.Count(served.Contains));
        return $"Set aside {damaged.Count} row(s) of {table.Name} that can't be read, kept in set_aside: "
            + $"{back} taken from the last-good copy, {mended} mended, {damaged.Count - back - mended} left out.";
    }

    /// <summary>
    /// Puts the copy's row in the damaged one's place: the one that agrees with it wherever it can be read, and whose key no
    /// sound row of the file holds. Most writes replace their row, so the copy's may lie elsewhere; where several rows could
    /// be it, only the one in the same place is.
    /// </summary>
    static bool TakeFromCopy(SqliteConnection db, SqliteConnection copy, Sql sql, IDictionary<string, object?> damaged)
    {
        var rowid = (long)damaged["rowid"]!;
        var fitting = copy.Query(sql.Agreeing, new DynamicParameters(damaged))
            .Cast<IDictionary<string, object?>>()
            .Where(row => !db.ExecuteScalar<bool>(sql.Held, new DynamicParameters(row)))
            .Take(2)
            .ToList();
        if (fitting is not [var found, ..] || fitting.Count > 1 && (long)found["rowid"]! != rowid) return false;

        found["rowid"] = rowid;
        db.Execute("SAVEPOINT take");
        db.Execute($"DELETE FROM {sql.Table.Name} WHERE rowid = @rowid", new { rowid });
        // A row that no longer fits beside the others stays out.
        var fits = db.Execute(sql.Insert, new DynamicParameters(found)) > 0;
        db.Execute(fits ? "RELEASE take" : "ROLLBACK TO take; RELEASE take");
        return fits;
    }

    /// <summary>
    /// Gives back its account to a way in whose account's own row was set aside: set up, so that its start is not paid twice.
    /// </summary>
    static int Remake(SqliteConnection db, DateTimeOffset now) => db.Execute(
        $"""
        INSERT INTO accounts (id, title, is_set_up, exp_since)
        SELECT account, MIN(title), 1, @milliseconds FROM identities
        WHERE {PlayerId("account")} AND {Title("title")} AND account NOT IN (SELECT id FROM accounts)
        GROUP BY account
        """,
        new { milliseconds = now.ToUnixTimeMilliseconds() });

    static void AddFunctions(SqliteConnection connection) =>
        connection.CreateFunction(WholeJson, (object? value) => value is string text && WireJson.IsWhole(text), isDeterministic: true);

    static Column Key(string name, string sound) => new(name, sound) { Key = true };

    // Every account id has been 16 upper-case hexadecimal digits, as the game checks too.
    static string PlayerId(string column) =>
        $"typeof({column}) = 'text' AND length({column}) = 16 AND {column} NOT GLOB '*[^0-9A-F]*'";

    static string Title(string column) =>
        $"typeof({column}) = 'text' AND length({column}) BETWEEN 1 AND 64 AND {column} NOT GLOB '*[^-A-Za-z0-9_.]*'";

    // What the backend signs.
    static string Hash(string column) =>
        $"typeof({column}) = 'text' AND length({column}) = 64 AND {column} NOT GLOB '*[^0-9a-f]*'";

    // The ids of the design data: items, products and ad placements, of this catalog or an older one.
    static string Name(string column) => $"typeof({column}) = 'text' AND {column} <> '' AND {column} NOT GLOB '*[^-A-Za-z0-9_.]*'";

    static string Count(string column, int least) => $"typeof({column}) = 'integer' AND {column} BETWEEN {least} AND {int.MaxValue}";

    sealed record Sql(Table Table, List<string> Columns)
    {
        readonly List<Column> _keys = [.. Table.Columns.Where(column => column.Key)];

        /// <summary>Every column as an SQL literal, which keeps a blob and a text apart.</summary>
        public string AsText => string.Join(" || ', ' || ", Columns.Select(column => $"'{column} = ' || quote({column})"));

        /// <summary>The keys of a row where they read, else null.</summary>
        public string Readable => string.Concat(_keys.Select(key => $", CASE WHEN ({key.Sound}) IS 1 THEN {key.Name} END AS {key.Name}"));

        /// <summary>The sound rows that agree with a damaged one on every key that it can still be read by, its own place first.</summary>
        public string Agreeing => $"""
            SELECT rowid AS rowid, * FROM {Table.Name}
            WHERE ({Table.Sound}) IS 1{string.Concat(_keys.Select(key => $" AND (@{key.Name} IS NULL OR {key.Name} = @{key.Name})"))}
            ORDER BY rowid = @rowid DESC
            """;

        /// <summary>Whether a sound row holds the key.</summary>
        public string Held => $"""
            SELECT EXISTS (SELECT 1 FROM {Table.Name}
                WHERE ({Table.Sound}) IS 1{string.Concat(_keys.Select(key => $" AND {key.Name} IS @{key.Name}"))})
            """;

        public string Insert => $"""
            INSERT OR IGNORE INTO {Table.Name} (rowid, {string.Join(", ", Columns)})
            VALUES (@rowid, {string.Join(", ", Columns.Select(column => $"@{column}"))})
            """;
    }
}
