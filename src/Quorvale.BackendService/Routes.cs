/*
 * Maps the name of each call to the code that answers it. LocalBackend looks a route up with Find
 * and runs it inside a transaction, so a handler that throws leaves no database change behind.
 * Login routes work without a session ticket, as they prove an identity and log in; Ask routes,
 * and Do and Link which build on Ask, first resume the player from the ticket. Entry makes every
 * row of the table and derives its name.
 */
namespace Quorvale.BackendService;

/// <summary>
/// The result is written as a JSON object, so a handler returns one even when it has nothing to
/// say; Do supplies an EmptyResult for that.
/// </summary>
delegate object Route(RequestScope scope, RequestEnvelope request);

/// <summary>Every request that the backend takes. A call is named after its request type.</summary>
static class Routes
{
    /// <summary>
    /// Two rows for one request type would give the same key twice, and the dictionary's
    /// constructor would throw when the table is built.
    /// </summary>
    static readonly Dictionary<string, Route> Table = new(
    [
        Login<LoginWithAndroidDeviceIDRequest>(IdentityKind.Android, r => r.AndroidDeviceId),
        Login<LoginWithIOSDeviceIDRequest>(IdentityKind.Ios, r => r.DeviceId),
        Login<LoginWithCustomIDRequest>(IdentityKind.Custom, r => r.CustomId),
        Login<LoginWithGoogleAccountRequest>(IdentityKind.Google, r => r.ServerAuthCode),
        Login<LoginWithFacebookRequest>(IdentityKind.Facebook, r => r.AccessToken),

        Link<LinkAndroidDeviceIDRequest>(IdentityKind.Android, r => r.AndroidDeviceId),
        Link<LinkIOSDeviceIDRequest>(IdentityKind.Ios, r => r.DeviceId),
        Link<LinkCustomIDRequest>(IdentityKind.Custom, r => r.CustomId),
        Link<LinkGoogleAccountRequest>(IdentityKind.Google, r => r.ServerAuthCode),
        Link<LinkFacebookAccountRequest>(IdentityKind.Facebook, r => r.AccessToken),
        Do<UnlinkGoogleAccountRequest>((p, _) => Links.Unlink(p, IdentityKind.Google)),
        Do<UnlinkFacebookAccountRequest>((p, _) => Links.Unlink(p, IdentityKind.Facebook)),

        Ask<GetPlayerCombinedInfoRequest>(CombinedInfo.Get),
        Ask<GetUserInventoryRequest>(
            (p, _) => new GetUserInventoryResult { Inventory = p.Items.All(), VirtualCurrency = p.Wallet.All() }),
        Ask<UpdateUserTitleDisplayNameRequest>(
            (p, r) => new UpdateUserTitleDisplayNameResult { DisplayName = p.Rename(r.DisplayName) }),
        Do<UpdateUserDataRequest>((p, r) => p.Data.Update(r)),
        Do<WritePlayerEventRequest>((p, r) => p.RecordEvent(r.EventName)),
        Do<AndroidDevicePushNotificationRegistrationRequest>((p, r) => p.RegisterForPush(r.DeviceToken)),

        Ask<GetTitleDataRequest>((p, r) => new GetTitleDataResult { Data = p.Design.SelectTitleData(r.Keys) }),
        Ask<GetTitleNewsRequest>((p, _) => new GetTitleNewsResult { News = [.. p.Design.News.Select(item => item.ToModel())] }),
        Ask<GetTimeRequest>((p, _) => new GetTimeResult { Time = p.Scope.Now.UtcDateTime }),
        Ask<ExecuteCloudScriptRequest>(Scripts.Execute),

        Ask<GetCatalogItemsRequest>(Shop.GetCatalog),
        Ask<GetStoreItemsRequest>(Shop.GetStore),
        Ask<PurchaseItemRequest>(Shop.Purchase),
        Ask<ConsumeItemRequest>((p, r) => p.Items.Consume(r.ItemInstanceId, r.ConsumeCount)),
        Ask<ValidateGooglePlayPurchaseRequest>((p, r) => Receipts.PayOut(p, r.ReceiptJson, r.Signature)),
        // No store here issues such receipts, so none can be genuine.
        Do<ValidateIOSReceiptRequest>((_, _) => throw Receipts.Forged()),
        Ask<GetAdPlacementsRequest>(Ads.GetPlacements),
        Ask<RewardAdActivityRequest>(Ads.Reward),

        Ask<GetLeaderboardRequest>((p, r) => Leaderboards.Page(p, r, r.StartPosition, friendsOnly: false)),
        Ask<GetLeaderboardAroundPlayerRequest>((p, r) => Leaderboards.Page(p, r, start: null, friendsOnly: false)),
        Ask<GetFriendLeaderboardRequest>((p, r) => Leaderboards.Page(p, r, r.StartPosition, friendsOnly: true)),
        Ask<GetFriendLeaderboardAroundPlayerRequest>((p, r) => Leaderboards.Page(p, r, start: null, friendsOnly: true)),
    ]);

    /// <summary>A title of another form would be stored, and then taken for damage.</summary>
    public static RefusalException NoTitle() => new(UnknownTitle, "The request names no title, or one of another form.");

    /// <summary>
    /// A null name is replaced before the lookup, since a dictionary throws on a null key. A name
    /// without a row is refused as malformed.
    /// </summary>
    public static Route Find(string? call) => Table.GetValueOrDefault(call ?? "") ?? throw RefusalException.Malformed();

    static KeyValuePair<string, Route> Login<T>(IdentityKind kind, Func<T, string> credential) where T : LoginRequest =>
        Entry<T>((scope, envelope) =>
        {
            var request = Input.Read<T>(envelope.Body);
            // A title in the login body overrides the envelope's. Send has checked only the
            // envelope's, so this one needs the same check. The changed copy of the scope keeps
            // the transaction and clock reading, and must be made before the identity is proved in
            // it.
            if (!string.IsNullOrEmpty(request.TitleId))
                scope = scope with { Title = BackendTitles.IsWellFormed(request.TitleId) ? request.TitleId : throw NoTitle() };
            return Logins.LogIn(scope, Identity.Prove(scope, kind, credential(request)), request);
        });

    /// <summary>
    /// Linking runs for a player whose session is already resumed, and the new credential is proved
    /// in that player's scope.
    /// </summary>
    static KeyValuePair<string, Route> Link<T>(IdentityKind kind, Func<T, string> credential) where T : LinkRequest =>
        Do<T>((player, request) => Links.Link(player, Identity.Prove(player.Scope, kind, credential(request)), request.ForceLink));

    static KeyValuePair<string, Route> Do<T>(Action<Player, T> handle) => Ask<T>((player, request) =>
    {
        handle(player, request);
        return new EmptyResult();
    });

    /// <summary>
    /// Arguments are evaluated from left to right, so the session is resumed before the body is
    /// read, and a body of the wrong shape is refused only after that.
    /// </summary>
    static KeyValuePair<string, Route> Ask<T>(Func<Player, T, object> handle) =>
        Entry<T>((scope, envelope) => handle(Sessions.Resume(scope, envelope.SessionTicket), Input.Read<T>(envelope.Body)));

    /// <summary>
    /// Cuts the last seven characters off the type name, whatever they are: PurchaseItemRequest
    /// becomes PurchaseItem. Renaming a request type therefore renames its call.
    /// </summary>
    static KeyValuePair<string, Route> Entry<T>(Route route) => new(typeof(T).Name[..^"Request".Length], route);
}
