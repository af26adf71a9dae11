namespace Quorvale.BackendService;

/// <summary>An operator's way past the rules, for staging games and tests. No request reaches it.</summary>
public sealed class BackendAdmin
{
    readonly LocalBackend _backend;

    internal BackendAdmin(LocalBackend backend) => _backend = backend;

    public PlayerAdmin Player(string playerId) => _backend.Transact("", scope =>
    {
        var title = scope.Db.ExecuteScalar<string>("SELECT title FROM accounts WHERE id = @playerId", new { playerId });
        return new PlayerAdmin(_backend, title ?? throw RefusalException.Unknown("player"), playerId);
    });

    /// <summary>The account of an Android device, which is created and given a new player's start when there is none.</summary>
    public PlayerAdmin Device(string deviceId, string titleId = BackendTitles.Live) => _backend.Transact(titleId, scope =>
    {
        var device = Identity.Prove(scope, IdentityKind.Android, deviceId);
        if (device.FindOwner(scope) is { } owner) return new PlayerAdmin(_backend, titleId, owner);

        var player = Logins.CreateAccount(scope, device);
        PlayerSetup.Login(player);
        return new PlayerAdmin(_backend, titleId, player.Id);
    });

    /// <summary>Replaces a text that the game receives, until the backend stops. Scripts go on with the files' numbers.</summary>
    public void SetTitleData(string key, string json)
    {
        var data = new Dictionary<string, string>(_backend.Design.TitleData) { [key] = json };
        _backend.Design = _backend.Design with { TitleData = data.AsReadOnly() };
    }
}
