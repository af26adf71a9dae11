namespace Quorvale.BackendService;

enum IdentityKind { Android, Ios, Custom, Google, Facebook }

/// <summary>A proven way into an account. <paramref name="Key"/> is a provider's user id, or the hash of a device id.</summary>
sealed record Identity(IdentityKind Kind, string Key, string? DeviceId = null)
{
    public bool IsDevice => DeviceId is not null;

    public static Identity Prove(RequestScope scope, IdentityKind kind, string credential)
    {
        if (string.IsNullOrWhiteSpace(credential)) throw RefusalException.Malformed();
        if (kind is not (IdentityKind.Google or IdentityKind.Facebook))
            return new(kind, scope.Signer.Sign("device", credential), credential);

        var user = scope.Signer.ReadToken(kind.ToString().ToLowerInvariant(), credential);
        return new(kind, user ?? throw new RefusalException(ForgedToken, "The sign-in could not be verified."));
    }

    public string? FindOwner(RequestScope scope) => scope.Db.QuerySingleOrDefault<string>(
        "SELECT account FROM identities WHERE title = @Title AND kind = @kind AND key = @Key",
        new { scope.Title, kind = Kind.ToString(), Key });

    /// <summary>Takes the identity from any other account, and replaces the player's earlier one of this kind.</summary>
    public void GiveTo(Player player) => player.Scope.Db.Execute(
        "INSERT OR REPLACE INTO identities VALUES (@Title, @kind, @Key, @Id)",
        new { player.Scope.Title, kind = Kind.ToString(), Key, player.Id });
}
