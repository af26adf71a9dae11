/*
 * Issues session tickets and turns them back into players. Start hands out a random ticket but
 * stores only its keyed hash, and Resume hashes what it is given to find the row. Both must use
 * the same signer key, or earlier tickets stop matching.
 */
using System.Security.Cryptography;

namespace Quorvale.BackendService;

/// <summary>Tickets don't age, since an idle game may run for weeks on one login; only a player's newest few are kept.</summary>
static class Sessions
{
    const int Kept = 8;

    public static string Start(Player player)
    {
        var ticket = RandomNumberGenerator.GetHexString(48);
        // LIMIT -1 means no limit, so everything after the newest eight rows goes: a ninth login
        // ends the oldest session.
        player.Scope.Db.Execute(
            """
            INSERT INTO sessions VALUES (@hash, @Id);
            DELETE FROM sessions
            WHERE rowid IN (SELECT rowid FROM sessions WHERE account = @Id ORDER BY rowid DESC LIMIT -1 OFFSET @Kept)
            """,
            new { hash = Hash(player.Scope, ticket), player.Id, Kept });
        return ticket;
    }

    /// <summary>
    /// The join also checks the title, so a ticket issued in one title is refused in another.
    /// </summary>
    public static Player Resume(RequestScope scope, string? ticket)
    {
        if (string.IsNullOrEmpty(ticket)) throw new RefusalException(NotAuthenticated, "You are not logged in.");
        var id = scope.Db.QuerySingleOrDefault<string>(
            "SELECT id FROM sessions JOIN accounts ON id = account WHERE ticket_hash = @hash AND title = @Title",
            new { hash = Hash(scope, ticket), scope.Title });
        return new Player(scope, id ?? throw new RefusalException(InvalidSessionTicket, "Your session has ended."));
    }

    static string Hash(RequestScope scope, string ticket) => scope.Signer.Sign("ticket", ticket);
}
