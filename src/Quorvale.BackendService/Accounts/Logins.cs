using System.Security.Cryptography;
using System.Text;

namespace Quorvale.BackendService;

static class Logins
{
    public static LoginResult LogIn(RequestScope scope, Identity identity, LoginRequest request)
    {
        var owner = identity.FindOwner(scope) ?? Reclaim(scope, identity);
        if (owner is null && !request.CreateAccount) throw new RefusalException(AccountNotFound, "No account was found.");

        var player = owner is null ? CreateAccount(scope, identity) : new Player(scope, owner);
        return new LoginResult
        {
            PlayFabId = player.Id,
            SessionTicket = Sessions.Start(player),
            NewlyCreated = owner is null,
            InfoResultPayload = request.InfoRequestParameters is { } wanted ? CombinedInfo.Collect(player, wanted, identity) : null,
        };
    }

    public static Player CreateAccount(RequestScope scope, Identity identity)
    {
        const string Insert = "INSERT OR IGNORE INTO accounts (id, title, exp_since) VALUES (@id, @Title, @Milliseconds)";
        // The game's own save is kept under the player's id, and is often the only one. So the id follows from the identity
        // alone: when the backend's file is lost or another is named, the player gets the same id, and their mines, again.
        var id = FirstId(scope, identity);
        while (scope.Db.Execute(Insert, new { id, scope.Title, scope.Milliseconds }) == 0) id = IdFrom(id);

        var player = new Player(scope, id);
        identity.GiveTo(player);
        return player;
    }

    /// <summary>
    /// An account that the identity made, and that no way leads into any more, lost its way in to damage: it is given back.
    /// </summary>
    static string? Reclaim(RequestScope scope, Identity identity)
    {
        const string Orphan = """
            SELECT title = @Title AND NOT EXISTS (SELECT 1 FROM identities WHERE account = @id) FROM accounts WHERE id = @id
            """;
        var id = FirstId(scope, identity);
        for (; scope.Db.ExecuteScalar<bool?>(Orphan, new { scope.Title, id }) is { } orphan; id = IdFrom(id))
        {
            if (!orphan) continue;
            identity.GiveTo(new Player(scope, id));
            return id;
        }
        return null;
    }

    static string FirstId(RequestScope scope, Identity identity) =>
        IdFrom($"{scope.Title}\n{identity.Kind}\n{identity.DeviceId ?? identity.Key}");

    static string IdFrom(string origin) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(origin)), 0, 8);
}
