namespace Quorvale.BackendService;

static class Logins
{
    public static LoginResult LogIn(RequestScope scope, Identity identity, LoginRequest request)
    {
        var owner = identity.FindOwner(scope);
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
        string id;
        // A seeded backend that is started again draws the ids it has already handed out.
        do id = $"{scope.Random.NextInt64():X16}";
        while (scope.Db.Execute(Insert, new { id, scope.Title, scope.Milliseconds }) == 0);

        var player = new Player(scope, id);
        identity.GiveTo(player);
        return player;
    }
}
