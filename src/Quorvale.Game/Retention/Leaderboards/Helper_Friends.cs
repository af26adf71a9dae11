namespace Quorvale.Game.Retention;

public static class Helper_Friends
{
    /// <summary>The player is always on their own friends board, and doesn't count.</summary>
    public static bool HasFriends(Leaderboard leaderboard) => leaderboard.OrderedEntries.Count > 1;

    public static bool HasFacebook() => Helper_LoginFacebook.GetAuthStatus();

    public static void SendFacebookInvite()
    {
        var title = ScriptLocalization.misc.game_title;
        Phone.Facebook.Invite(title, message: title, result => Log.Info(result));
    }
}
