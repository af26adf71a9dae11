/*
 * Adds ways into an account and removes them. Both methods make their checks before their single
 * write, so a refusal leaves the identities as they were.
 */
namespace Quorvale.BackendService;

static class Links
{
    /// <summary>
    /// With force, both checks are skipped and GiveTo takes the identity from its owner and
    /// replaces the player's own of that kind.
    /// </summary>
    public static void Link(Player player, Identity identity, bool force)
    {
        var owner = identity.FindOwner(player.Scope);
        if (!force && owner is not null && owner != player.Id)
        {
            throw identity.IsDevice
                ? new RefusalException(LinkedDeviceAlreadyClaimed, "This device belongs to another account.")
                : new RefusalException(LinkedAccountAlreadyClaimed, "This sign-in belongs to another account.");
        }
        // Without force, the identity is by now unowned or already the player's. A device is
        // refused either way, but linking the same Google or Facebook user again passes and
        // rewrites the same row.
        if (!force && player.Identities().ContainsKey(identity.Kind))
        {
            if (identity.IsDevice) throw new RefusalException(DeviceAlreadyLinked, "This account already has a device.");
            if (owner is null) throw new RefusalException(IdentityAlreadyLinked, "This account already has another sign-in.");
        }
        identity.GiveTo(player);
    }

    public static void Unlink(Player player, IdentityKind kind)
    {
        var identities = player.Identities();
        if (!identities.ContainsKey(kind)) throw new RefusalException(AccountNotLinked, "This sign-in is not linked.");
        // Identities leaves out kinds this build doesn't know, so such a row does not count as
        // another way in.
        if (identities.Count == 1) throw new RefusalException(OnlyIdentity, "This sign-in is the only way into your account.");
        player.Scope.Db.Execute(
            "DELETE FROM identities WHERE account = @Id AND kind = @kind", new { player.Id, kind = kind.ToString() });
    }
}
