namespace Quorvale.Testing;

public sealed partial class TestGame
{
    /// <summary>Makes the account a developer's, as its backend data does, and starts the game again.</summary>
    public TestGame AsDeveloper()
    {
        Backend.Admin.Player(Helper_PlayerData.PlayfabId).SetData("Dev", "true");
        return Restart();
    }

    public TestGame OpenDevPanel(DevView.DevPanel panel) =>
        (Shows<DevView>() ? this : Tap<DevButton>()).Choose($"dev/tab_{panel}".ToLowerInvariant());
}
