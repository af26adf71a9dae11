using Dapper;
using Microsoft.Data.Sqlite;
using Quorvale.Tests;

namespace Quorvale.Tools.Kills;

/// <summary>What a game finds in a data folder, once it has traded in the receipts that were waiting.</summary>
/// <param name="Progress">As it was loaded; see <see cref="Sighting.Progress"/>.</param>
/// <param name="Receipts">The receipts that the backend has paid out.</param>
/// <param name="WereWaiting">How many of them only this start traded in.</param>
/// <param name="Gems">Without those that milestones paid.</param>
/// <param name="Items">The items in the inventory.</param>
sealed record Remains(string Progress, int Receipts, int WereWaiting, int Gems, int Items)
{
    /// <summary>Works on a copy, so that the next real start meets the folder just as the kill left it.</summary>
    public static Remains Examine(string folder)
    {
        using var copy = new TempFolder();
        foreach (var file in Directory.GetFiles(folder)) File.Copy(file, copy.File(Path.GetFileName(file)));
        foreach (var database in Directory.GetFiles(copy.Path, "*.db"))
            KillTool.Require(Ask<string>(database, "PRAGMA integrity_check") == "ok", $"{Path.GetFileName(database)} is damaged.");

        using var game = TestGame.Launch(options: new() { Folder = copy.Path, Clock = new ManualClock(DateTimeOffset.UtcNow) });
        KillTool.Require(Directory.GetFiles(copy.Path, "*.damaged-*") is [], "A file was set aside as damaged.");
        var paidBefore = PaidReceipts();
        game.RunUntil(() => Sighting.IsLoaded);
        var progress = Sighting.ProgressNow;
        game.WaitForTheMine().RunUntil(() => Helper_PlayerData.StoredGetReceipts() is [] && LocalBilling.Unconfirmed is []).Settle();

        var account = game.Backend.Admin.Player(Helper_PlayerData.PlayfabId);
        var items = account.Items.Values.Sum();
        KillTool.Require((account.Gems, items) == (Helper_Currencies.GetPlayerGems(), TestGame.LocalItems.Values.Sum()),
            "The game and the backend differ in gems or items.");
        var milestoneGems = Helper_Unlocks.CollectedUnlocks
            .Sum(building => building.CollectedRewards.Count * Helper_Unlocks.SelectUnlockGemsReward(building.BuildingType));
        return new(progress, PaidReceipts(), PaidReceipts() - paidBefore, account.Gems - milestoneGems, items);

        int PaidReceipts() => Ask<int>(copy.File("backend.db"), "SELECT count(*) FROM receipts");
    }

    static T? Ask<T>(string database, string query)
    {
        using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
        return connection.ExecuteScalar<T>(query);
    }
}
