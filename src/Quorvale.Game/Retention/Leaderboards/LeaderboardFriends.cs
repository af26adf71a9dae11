namespace Quorvale.Game.Retention;

/// <summary>The ranking among Facebook friends, or the way to get one.</summary>
public sealed class LeaderboardFriends : LeaderboardTab
{
    readonly Widget _containerNoFriends, _containerNoFacebook;

    public LeaderboardFriends() : base("ExpFriends", Helper_Leaderboards.UpdateFriendsLeaderboard)
    {
        _containerNoFriends = AddNotice("friends", "ranking/no_friends", Ui.Button(Tone.Green, "ranking/invite", ClickFacebookInvite));
        _containerNoFacebook = AddNotice("friends", "ranking/no_facebook", Ui.Button(Tone.Blue, "ranking/link", ClickFacebookLink));
        ContainerList.Add(Ui.SmallButton(Tone.Green, "ranking/invite", ClickFacebookInvite).Wide(340));
    }

    public void ClickFacebookLink() => SystemDialogsController.Instance.RequestFacebookConnect();

    public void ClickFacebookInvite() => Helper_Friends.SendFacebookInvite();

    // A cancelled sign-in ends here too. A board fetched then would be empty, and still count as fresh after the next try.
    public void OnAccountStatusUpdated()
    {
        if (Helper_Friends.HasFacebook()) UpdateLeaderboard();
        else ShowPage(_containerNoFacebook);
    }

    protected override void OnShown()
    {
        Listen(Helper_MenuEvents.OnAccountStatusUpdated, OnAccountStatusUpdated);
        if (Helper_Friends.HasFacebook())
        {
            Log.Info("LeaderboardFriends - Has facebook");
            UpdateLeaderboard();
            return;
        }
        Log.Info("LeaderboardFriends - No facebook...");
        ShowPage(_containerNoFacebook);
    }

    protected override void ShowBoard(Leaderboard board)
    {
        if (Helper_Friends.HasFriends(board)) base.ShowBoard(board);
        else ShowPage(_containerNoFriends);
    }
}
