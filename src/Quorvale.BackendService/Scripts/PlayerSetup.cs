namespace Quorvale.BackendService;

static class PlayerSetup
{
    /// <summary>
    /// Gives a new player their start, once, and makes sure that every player has quests to choose from. The game reads the
    /// records only after this, so stamps that a clock put back has left in the future are set right here.
    /// </summary>
    public static object Login(Player player)
    {
        var isNew = player.Scope.Db.Execute(
            "UPDATE accounts SET is_set_up = 1 WHERE id = @Id AND NOT is_set_up", new { player.Id }) > 0;
        if (isNew) Grants.Pay(player, player.Design.NewPlayer.Rewards);
        foreach (var (key, start) in player.Design.NewPlayer.Data)
        {
            if (player.Data.Get(key) is null) player.Data.Set(key, start);
        }
        QuestScripts.OfferIfEmpty(player);
        DailyLoginScript.Settle(player);
        return new { NewPlayer = isNew };
    }

    /// <summary>Wipes all progress. Identities, the name and the developer flag stay, and paid receipts stay paid.</summary>
    public static object Reset(Player player)
    {
        player.Scope.Db.Execute(
            """
            DELETE FROM player_data WHERE account = @Id AND key <> @Dev;
            DELETE FROM balances WHERE account = @Id;
            DELETE FROM items WHERE account = @Id;
            DELETE FROM ad_views WHERE account = @Id;
            DELETE FROM ad_rewards WHERE account = @Id;
            UPDATE accounts SET is_set_up = 0, exp = 0, exp_since = @Milliseconds WHERE id = @Id
            """,
            new { player.Id, PlayerData.Dev, player.Scope.Milliseconds });
        return true;
    }
}
