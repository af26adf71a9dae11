namespace Quorvale.BackendService;

/// <summary>One account, for the length of one request. Nothing is cached: every member reads or writes the database.</summary>
sealed class Player(RequestScope scope, string id)
{
    const int LongestName = 25;
    const int LongestEventName = 64;
    const int EventsKept = 1000;

    public RequestScope Scope => scope;
    public DesignData Design => scope.Design;
    public string Id => id;

    public Wallet Wallet => new(this);
    public Inventory Items => new(this);
    public PlayerData Data => new(this);

    public string? Name => scope.Db.ExecuteScalar<string>("SELECT name FROM accounts WHERE id = @id", new { id });
    public int Exp => scope.Db.ExecuteScalar<int>("SELECT exp FROM accounts WHERE id = @id", new { id });

    /// <summary>Those of a kind that a later build added are kept, but mean nothing here.</summary>
    public Dictionary<IdentityKind, string> Identities() => scope.Db
        .Query<(string Kind, string Key)>("SELECT kind, key FROM identities WHERE account = @id", new { id })
        .Where(row => Enum.GetNames<IdentityKind>().Contains(row.Kind))
        .ToDictionary(row => Enum.Parse<IdentityKind>(row.Kind), row => row.Key);

    /// <summary>
    /// Returns the name with a six-character tag, which tells namesakes apart and which the game cuts off to show it.
    /// </summary>
    public string Rename(string wanted)
    {
        if (string.IsNullOrWhiteSpace(wanted) || wanted.Length > LongestName || wanted.Any(char.IsControl))
            throw new RefusalException(InvalidName, "That name cannot be used.");
        var name = $"{wanted}#{scope.Random.Next(10_000, 100_000)}";
        scope.Db.Execute("UPDATE accounts SET name = @name WHERE id = @id", new { name, id });
        return name;
    }

    public void RaiseExp(int exp) => scope.Db.Execute(
        "UPDATE accounts SET exp = @exp, exp_since = @Milliseconds WHERE id = @id AND exp < @exp",
        new { exp, scope.Milliseconds, id });

    public void RegisterForPush(string token)
    {
        if (token == "") throw RefusalException.Malformed();
        scope.Db.Execute("UPDATE accounts SET push_token = @token WHERE id = @id", new { token, id });
    }

    public void RecordEvent(string name)
    {
        if (name.Length is 0 or > LongestEventName) throw RefusalException.Malformed();
        scope.Db.Execute(
            """
            INSERT INTO events (account, name, at) VALUES (@id, @name, @Seconds);
            DELETE FROM events WHERE id <= last_insert_rowid() - @EventsKept
            """,
            new { id, name, scope.Seconds, EventsKept });
    }
}
