namespace Quorvale.BackendService;

/// <summary>
/// A placement pays a limited number of views. They all come back a fixed time after the first of them. A rewarded view is
/// also kept unspent until a script that it pays for uses it, so that one placement's views can't pay for another's.
/// </summary>
static class Ads
{
    const double MillisecondsPerMinute = 60_000;

    public static GetAdPlacementsResult GetPlacements(Player player, GetAdPlacementsRequest request) =>
        request.AppId == player.Design.Ads.AppId
            ? new() { AdPlacements = [.. player.Design.Ads.Placements.Select(placement => Describe(player, placement))] }
            : throw RefusalException.Unknown("app");

    public static RewardAdActivityResult Reward(Player player, RewardAdActivityRequest request)
    {
        var placement = player.Design.Ads.Placements.FirstOrDefault(p => p.Name == request.PlacementId)
            ?? throw RefusalException.Unknown("placement");
        var (views, resetsAt) = Usage(player, placement);
        if (views >= placement.Views) throw new RefusalException(NoAdViewsLeft, "There are no more ads for now. Try again later.");
        if (request.RewardId != RewardId(placement)) throw RefusalException.Unknown("reward");

        player.Scope.Db.Execute(
            "INSERT OR REPLACE INTO ad_views VALUES (@Id, @Name, @views + 1, @resetsAt)",
            new { player.Id, placement.Name, views, resetsAt });
        player.Scope.Db.Execute(
            """
            INSERT INTO ad_rewards VALUES (@Id, @Name, 1)
            ON CONFLICT (account, placement) DO UPDATE SET unspent = unspent + 1
            """,
            new { player.Id, placement.Name });
        var paid = Grants.Pay(player, [player.Scope.Pick(placement.Rewards, choice => choice.Weight).Reward]).Single();
        var after = Describe(player, placement);
        return new RewardAdActivityResult
        {
            PlacementId = after.PlacementId,
            PlacementName = after.PlacementName,
            PlacementViewsRemaining = after.PlacementViewsRemaining,
            PlacementViewsResetMinutes = after.PlacementViewsResetMinutes,
            RewardResults = Report(paid),
        };
    }

    /// <summary>Uses up one rewarded view of the placement; false when there is none.</summary>
    public static bool TrySpendView(Player player, string placement) => player.Scope.Db.Execute(
        "UPDATE ad_rewards SET unspent = unspent - 1 WHERE account = @Id AND placement = @placement AND unspent > 0",
        new { player.Id, placement }) > 0;

    static AdRewardResults Report(Reward paid)
    {
        if (paid.GrantedItemInstance is not { } stack)
            return new() { GrantedVirtualCurrencies = { [paid.CurrencyCode()!] = paid.Amount } };
        var item = new AdRewardItemGranted
        {
            ItemId = stack.ItemId,
            InstanceId = stack.ItemInstanceId,
            ItemClass = stack.ItemClass,
            RemainingUses = stack.RemainingUses ?? 0,
        };
        return new() { GrantedItems = [.. Enumerable.Repeat(item, paid.Amount)] };
    }

    static AdPlacementDetails Describe(Player player, AdPlacement placement)
    {
        var (views, resetsAt) = Usage(player, placement);
        var reward = views < placement.Views ? RewardId(placement) : null;
        return new AdPlacementDetails
        {
            PlacementId = placement.Name,
            PlacementName = placement.Name,
            PlacementViewsRemaining = Math.Max(0, placement.Views - views),
            PlacementViewsResetMinutes = views > 0 ? (resetsAt - player.Scope.Milliseconds) / MillisecondsPerMinute : null,
            RewardId = reward,
            RewardName = reward,
        };
    }

    /// <summary>The running period, or the one that a view would start now.</summary>
    /// <remarks>A period that ends later than a whole one from now was begun by a clock that was set ahead: it is begun now.</remarks>
    static (int Views, long ResetsAt) Usage(Player player, AdPlacement placement)
    {
        var (now, period) = (player.Scope.Milliseconds, (long)(placement.ResetMinutes * MillisecondsPerMinute));
        var usage = player.Scope.Db.QuerySingleOrDefault<(int Views, long ResetsAt)>(
            "SELECT views, resets_at FROM ad_views WHERE account = @Id AND placement = @Name", new { player.Id, placement.Name });
        if (usage.ResetsAt > now + period)
        {
            usage.ResetsAt = now + period;
            player.Scope.Db.Execute(
                "UPDATE ad_views SET resets_at = @ResetsAt WHERE account = @Id AND placement = @Name",
                new { usage.ResetsAt, player.Id, placement.Name });
        }
        return usage.ResetsAt > now ? usage : (0, now + period);
    }

    static string RewardId(AdPlacement placement) => $"{placement.Name}_reward";
}
