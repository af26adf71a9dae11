/*
 * Damages a backend's SQLite file and checks what opening it makes of that: the unreadable row
 * goes to the set_aside table and is replaced from the ".good" copy beside the file, or left out
 * when the copy has no sound one. The constructor fills a file with one player and closes it. The
 * tests then change the file or its copy through Sql, and Facts opens a backend on it and returns
 * what the player sees. Comparing facts from before and after shows what was lost, and the
 * warnings tell what the opening reported.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Quorvale.Backend.Tests;

/// <summary>A backend file that holds one value of rubbish when it is opened.</summary>
public sealed class DamagedRowTests : IDisposable
{
    // The row of each table that is damaged.
    static readonly Dictionary<string, string> Rows = new()
    {
        ["accounts"] = "rowid = 1",
        ["identities"] = "kind = 'Android'",
        ["sessions"] = "rowid = 1",
        ["events"] = "rowid = 1",
        ["balances"] = "currency = 'HC'",
        ["items"] = "item = 'booster_10'",
        ["player_data"] = "key = 'Gold'",
        ["ad_views"] = "placement = 'ad_quest_time'",
        ["ad_rewards"] = "placement = 'ad_quest_time'",
        ["receipts"] = "rowid = 1",
    };

    /// <summary>
    /// The file has to outlive the backends that are opened on it one after another, so it gets a
    /// folder of its own.
    /// </summary>
    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-backend-");
    /// <summary>
    /// Gathers the reports of each opening through Facts, so a test that checks two openings must
    /// clear it in between.
    /// </summary>
    readonly List<string> _warnings = [];

    public DamagedRowTests()
    {
        // Disposed at the end of the constructor, which leaves the file closed and its copy in
        // place before a test touches either.
        using var backend = new TestBackend(DatabasePath);
        var player = backend.Play("phone");
        // This and the requests below give the player something in each table that the tests
        // damage, with values that differ from those of a new account.
        player.Admin.GrantItem("booster_10", 2).Rename("Ada").RaiseExp(7).Gems = 1234;
        player.Do(new UpdateUserDataRequest { Data = { ["Gold"] = "[1]" } });
        player.Do(new RewardAdActivityRequest { PlacementId = "ad_quest_time", RewardId = "ad_quest_time_reward" });
        player.Do(backend.Receipt("bundle_hc_1", "token"));
    }

    string DatabasePath => Path.Combine(_folder.FullName, "backend.db");

    /// <summary>
    /// Works only once nothing holds the files open, at least on Windows; hence the disposed
    /// backends and unpooled connections.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);

    /// <param name="lost">What is not served when the copy holds the same rubbish.</param>
    [Theory]
    [InlineData("accounts", "id", "'{\"rubbish'", "name exp")]
    [InlineData("accounts", "title", "'{\"rubbish'", "")]
    [InlineData("accounts", "title", "x'00'", "")]
    [InlineData("accounts", "name", "x'00'", "name")]
    [InlineData("accounts", "push_token", "x'00'", "")]
    [InlineData("accounts", "is_set_up", "'{\"rubbish'", "")]
    [InlineData("accounts", "exp", "'{\"rubbish'", "exp")]
    [InlineData("accounts", "exp", "1.5", "exp")]
    [InlineData("accounts", "exp_since", "'{\"rubbish'", "")]
    [InlineData("identities", "title", "'{\"rubbish'", "")]
    [InlineData("identities", "kind", "'{\"rubbish'", "")]
    [InlineData("identities", "key", "'{\"rubbish'", "")]
    [InlineData("identities", "account", "'{\"rubbish'", "")]
    [InlineData("sessions", "ticket_hash", "'{\"rubbish'", "")]
    [InlineData("sessions", "account", "'{\"rubbish'", "")]
    [InlineData("balances", "account", "'{\"rubbish'", "HC")]
    [InlineData("balances", "currency", "'{\"rubbish'", "HC")]
    [InlineData("balances", "amount", "'{\"rubbish'", "HC")]
    [InlineData("balances", "amount", "1.5", "HC")]
    [InlineData("items", "account", "'{\"rubbish'", "booster_10")]
    [InlineData("items", "item", "'{\"rubbish'", "booster_10")]
    [InlineData("items", "uses", "'{\"rubbish'", "booster_10")]
    [InlineData("player_data", "account", "'{\"rubbish'", "Gold")]
    [InlineData("player_data", "key", "x'00'", "Gold")]
    [InlineData("player_data", "value", "x'00'", "Gold")]
    [InlineData("player_data", "value", "'[1'", "Gold")]
    [InlineData("ad_views", "account", "'{\"rubbish'", "views")]
    [InlineData("ad_views", "placement", "'{\"rubbish'", "views")]
    [InlineData("ad_views", "views", "'{\"rubbish'", "views")]
    [InlineData("ad_views", "resets_at", "'{\"rubbish'", "views")]
    [InlineData("ad_rewards", "account", "'{\"rubbish'", "unspent")]
    [InlineData("ad_rewards", "placement", "'{\"rubbish'", "unspent")]
    [InlineData("ad_rewards", "unspent", "'{\"rubbish'", "unspent")]
    [InlineData("receipts", "token_hash", "'{\"rubbish'", "spent")]
    [InlineData("receipts", "account", "'{\"rubbish'", "spent")]
    [InlineData("receipts", "product", "'{\"rubbish'", "spent")]
    [InlineData("events", "account", "'{\"rubbish'", "")]
    [InlineData("events", "name", "x'00'", "")]
    [InlineData("events", "at", "'{\"rubbish'", "")]
    public void ARowThatCantBeReadIsKeptAndTakenFromTheCopyOrLeftOut(string table, string column, string rubbish, string lost)
    {
        // Facts also logs in and runs a script, which may write. Calling it before the damage puts
        // those writes into both sides of the comparison.
        var sound = Facts();
        // With foreign keys enforced, SQLite could refuse rubbish in a column that refers to an
        // account. The setting lasts only as long as its connection, so it has to go in the same
        // call as the update.
        Sql($"PRAGMA foreign_keys = OFF; UPDATE {table} SET {column} = {rubbish} WHERE {Rows[table]}");
        // Kept from before the repair: the next opening mends the file, and the second half needs
        // the damage back.
        var damaged = File.ReadAllBytes(DatabasePath);

        // The copy is still sound, so the player must notice nothing.
        Assert.Equal(sound, Facts());
        var report = Assert.Single(_warnings);
        Assert.Contains($"1 row(s) of {table}", report);
        Assert.Contains("1 taken from the last-good copy", report);
        AssertSetAside(table, column, rubbish);

        // The repair was written to the file, so opening it again finds nothing to report.
        _warnings.Clear();
        Facts();
        Assert.Empty(_warnings);

        // Now the copy holds the same rubbish.
        File.WriteAllBytes(DatabasePath, damaged);
        // With the same bytes in both places there is no sound row to fall back on. The set-aside
        // row of the first half is gone as well, since these bytes are older than it.
        File.WriteAllBytes(DatabasePath + ".good", damaged);
        // The words are keys of Facts. For "name exp" those two are left out of both sides and the
        // rest must match; an empty text leaves nothing out, so all facts must survive.
        var left = lost.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(sound.ExceptBy(left, fact => fact.Key), Facts().ExceptBy(left, fact => fact.Key));
        report = Assert.Single(_warnings);
        Assert.Contains($"1 row(s) of {table}", report);
        Assert.Contains("0 taken from the last-good copy", report);
        AssertSetAside(table, column, rubbish);
    }

    [Theory]
    [InlineData("HC", "UPDATE balances SET amount = 'rubbish' WHERE currency = 'HC'")]
    [InlineData("Gold", "UPDATE player_data SET value = x'00' WHERE key = 'Gold'")]
    public void ACopyThatPredatesAChangeStillGivesBackItsRow(string fact, string damage)
    {
        // The value that the copy holds, which is expected back later in place of the newer one.
        var copied = Facts()[fact];
        var copy = File.ReadAllBytes(DatabasePath + ".good");
        // Most writes replace their row, which then lies elsewhere than in the copy.
        using (var backend = new TestBackend(DatabasePath))
        {
            // Moves the file ahead of the kept copy: 1300 gems and "[2]" are newer and must not be
            // what the repair gives back.
            var player = backend.Play("phone");
            player.Admin.Gems = 1300;
            player.Do(new UpdateUserDataRequest { Data = { ["Gold"] = "[2]" } });
        }
        // The backend above may have renewed the copy, so the older bytes are put back.
        File.WriteAllBytes(DatabasePath + ".good", copy);
        Sql($"PRAGMA foreign_keys = OFF; {damage}");

        Assert.Equal(copied, Facts()[fact]);
        Assert.Contains("1 taken from the last-good copy", Assert.Single(_warnings));
    }

    /// <param name="change">What another build, or a game of another title that shares the file, wrote into it.</param>
    [Theory]
    [InlineData(BackendTitles.Dev, "")]
    [InlineData("my-own-title", "")]
    [InlineData(BackendTitles.Live, "INSERT INTO items SELECT id, 'booster_of_an_older_catalog', 3 FROM accounts")]
    [InlineData(BackendTitles.Live, "INSERT INTO balances SELECT id, 'R6', 5 FROM accounts")]
    [InlineData(BackendTitles.Live, "INSERT INTO identities SELECT title, 'Apple', 'apple-user-7', id FROM accounts")]
    [InlineData(BackendTitles.Live, "INSERT INTO player_data SELECT id, 'Quests.Unreadable', '{\"Counter\":' FROM accounts")]
    [InlineData(BackendTitles.Live, "INSERT INTO player_data SELECT id, 'Dev', 'True' FROM accounts")]
    public void ASoundRowOfAnotherTitleOrBuildIsServedAndLeftAsItIs(string title, string change)
    {
        // Makes the account in this title first, as the changes below select from accounts and
        // would insert nothing without one.
        Facts(title);
        if (change != "") Sql(change);
        // Read again after the change, so that the comparison starts from a file that already
        // contains the foreign row.
        var sound = Facts(title);
        var rows = Stored();

        Assert.Equal(sound, Facts(title));
        Assert.Equal(rows, Stored());
        Assert.Empty(_warnings);

        // Names the rows by their keys, not their values. A row dropped, added or set aside by the
        // second opening would change the list.
        List<string> Stored() => Sql<string>(
            "SELECT 'accounts ' || id || ' ' || title FROM accounts UNION ALL SELECT 'identities ' || title || ' ' || kind FROM identities "
            + "UNION ALL SELECT 'items ' || item FROM items UNION ALL SELECT 'balances ' || currency FROM balances "
            + "UNION ALL SELECT 'player_data ' || key FROM player_data UNION ALL SELECT 'set_aside ' || row FROM set_aside");
    }

    /// <summary>
    /// In the first row the copy differs only in the amount, so its 1000 is given back. In the
    /// second, the same place in the copy holds another currency: its amount must turn up neither
    /// as HC nor as EN, and both read 0.
    /// </summary>
    [Theory]
    [InlineData("amount = 1000", "1000", "0")]
    [InlineData("currency = 'EN'", "0", "0")]
    public void TheCopyGivesBackOnlyTheRowThatWasInThatPlace(string since, string gems, string energy)
    {
        // As a copy does that is older than the file: of a game that was killed, or of another game that shares the file.
        Sql($"UPDATE balances SET {since} WHERE currency = 'HC'", DatabasePath + ".good");
        Sql("UPDATE balances SET amount = 'rubbish' WHERE currency = 'HC'");

        var facts = Facts();
        Assert.Equal((gems, energy), (facts["HC"], facts["EN"]));
    }

    void AssertSetAside(string table, string column, string rubbish)
    {
        // Single also checks that nothing besides the damaged row was set aside.
        var (source, row) = Assert.Single(Sql<(string, string)>("SELECT source, row FROM set_aside"));
        Assert.Equal(table, source);
        // SQLite itself writes the value as a literal, so the expected text has the same form as
        // the stored one, for instance X'00' for x'00'.
        Assert.Contains($"{column} = {Sql<string>($"SELECT quote({rubbish})").Single()}", row);
    }

    /// <summary>What the device's player has, as the game reads it after logging in.</summary>
    Dictionary<string, string> Facts(string title = BackendTitles.Live)
    {
        // The check and repair happen on opening. The backend is closed again on return, so the
        // caller may then overwrite the file.
        using var backend = new TestBackend(DatabasePath, _warnings.Add);
        var player = backend.Connect(title);
        // A login that finds no account makes one, so a lost account would show up as a new one in
        // the facts instead of failing here.
        var login = player.LogIn("phone");
        player.Script("Login");
        var info = player.Ask<GetPlayerCombinedInfoResult>(new GetPlayerCombinedInfoRequest
        {
            InfoRequestParameters = new()
            {
                GetUserAccountInfo = true,
                GetUserData = true,
                GetUserReadOnlyData = true,
                GetUserInventory = true,
                GetUserVirtualCurrency = true,
                GetPlayerStatistics = true,
                GetPlayerProfile = true,
            },
        }).InfoResultPayload;
        var placement = player.Ask<GetAdPlacementsResult>(new GetAdPlacementsRequest { AppId = "Pelmarod" }).AdPlacements
            .Single(placement => placement.PlacementId == "ad_quest_time");

        // These names are what the lost column of the damage cases refers to. Currencies, items
        // and saved data are added below under their own keys, such as HC, booster_10 and Gold.
        var facts = new Dictionary<string, string>
        {
            ["account"] = $"{login.PlayFabId}, new: {login.NewlyCreated}",
            ["name"] = $"{info.AccountInfo!.TitleInfo.DisplayName}",
            ["exp"] = $"{info.PlayerStatistics!.Single().Value}",
            ["spent"] = $"{info.PlayerProfile!.TotalValueToDateInUSD}",
            ["views"] = $"{placement.PlacementViewsRemaining}",
            // Only a script that the ad pays for would show it.
            ["unspent"] = string.Join(", ", Sql<long>("SELECT unspent FROM ad_rewards")),
        };
        foreach (var (currency, amount) in info.UserVirtualCurrency!) facts[currency] = $"{amount}";
        foreach (var stack in info.UserInventory!) facts[stack.ItemId] = $"{stack.RemainingUses}";
        // Assigning by key means that a later entry would replace an earlier one of the same name
        // instead of throwing.
        foreach (var (key, record) in info.UserData!.Concat(info.UserReadOnlyData!)) facts[key] = record.Value;
        return facts;
    }

    /// <summary>
    /// For statements that return no rows; the empty list is dropped.
    /// </summary>
    void Sql(string sql, string? path = null) => Sql<int>(sql, path);

    List<T> Sql<T>(string sql, string? path = null)
    {
        // A pooled connection would keep the file open after it is disposed, while the tests go on
        // to read, overwrite and delete the file.
        using var file = new SqliteConnection($"Data Source={path ?? DatabasePath};Pooling=False");
        return [.. file.Query<T>(sql)];
    }
}
