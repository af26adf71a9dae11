/*
 * Assembles the account details that a caller asked for into one payload. Get answers a
 * stand-alone request, while Logins.LogIn calls Collect directly with the identity it has just
 * proved. Both end in Collect, which checks one flag per part and reads the parts from the
 * database through the Player, so a part that is not wanted costs no query. Account builds the
 * list of linked sign-ins and uses the login to decide which device id may be shown.
 */
namespace Quorvale.BackendService;

static class CombinedInfo
{
    /// <summary>
    /// With no login passed on, linked devices are still reported but their ids are withheld.
    /// </summary>
    public static GetPlayerCombinedInfoResult Get(Player player, GetPlayerCombinedInfoRequest request) =>
        new() { PlayFabId = player.Id, InfoResultPayload = Collect(player, request.InfoRequestParameters, login: null) };

    /// <summary>
    /// A part that was not asked for is null, which differs from one that was asked for and is
    /// empty. Recharge times follow the currency flag and are always an empty list.
    /// </summary>
    public static GetPlayerCombinedInfoResultPayload Collect(
        Player player, GetPlayerCombinedInfoRequestParams wanted, Identity? login) => new()
        {
            AccountInfo = wanted.GetUserAccountInfo ? Account(player, login) : null,
            PlayerProfile = wanted.GetPlayerProfile
                ? new() { PlayerId = player.Id, DisplayName = player.Name, TotalValueToDateInUSD = Receipts.TotalSpent(player) }
                : null,
            TitleData = wanted.GetTitleData ? player.Design.SelectTitleData(wanted.TitleDataKeys) : null,
            UserData = wanted.GetUserData ? player.Data.All(readOnly: false) : null,
            UserReadOnlyData = wanted.GetUserReadOnlyData ? player.Data.All(readOnly: true) : null,
            UserInventory = wanted.GetUserInventory ? player.Items.All() : null,
            UserVirtualCurrency = wanted.GetUserVirtualCurrency ? player.Wallet.All() : null,
            UserVirtualCurrencyRechargeTimes = wanted.GetUserVirtualCurrency ? [] : null,
            PlayerStatistics = wanted.GetPlayerStatistics
                ? [new() { StatisticName = Leaderboards.Statistic, Value = player.Exp }]
                : null,
        };

    /// <summary>
    /// An info object is null when that kind is not linked. After an Android login to an account
    /// that also has Google linked, AndroidDeviceInfo carries the id just presented, GoogleInfo the
    /// stored user id, and IosDeviceInfo is null.
    /// </summary>
    static UserAccountInfo Account(Player player, Identity? login)
    {
        // The identities table holds only a hash for a device, so the raw id can come from the
        // login alone.
        var linked = player.Identities();
        return new UserAccountInfo
        {
            PlayFabId = player.Id,
            TitleInfo = { DisplayName = player.Name },
            AndroidDeviceInfo = DeviceId(IdentityKind.Android) is { } android ? new() { AndroidDeviceId = android } : null,
            IosDeviceInfo = DeviceId(IdentityKind.Ios) is { } ios ? new() { IosDeviceId = ios } : null,
            CustomIdInfo = DeviceId(IdentityKind.Custom) is { } custom ? new() { CustomId = custom } : null,
            GoogleInfo = linked.TryGetValue(IdentityKind.Google, out var google) ? new() { GoogleId = google } : null,
            FacebookInfo = linked.TryGetValue(IdentityKind.Facebook, out var facebook) ? new() { FacebookId = facebook } : null,
        };

        // A device id is as good as a password: only the caller that just presented it gets it back.
        string? DeviceId(IdentityKind kind) => !linked.ContainsKey(kind) ? null : login?.Kind == kind ? login.DeviceId : "";
    }
}
