namespace Quorvale.Testing;

// Shortcuts to quests, the daily reward and the rankings.
public sealed partial class TestGame
{
    public TestGame OpenQuests() => Tap("menu/more").Tap("menu/quests");

    public TestGame OpenDailyReward() => Tap("menu/more").Tap("menu/daily");

    public TestGame OpenRanking() => Tap("menu/more").Tap("menu/ranking");

    /// <summary>Lets time pass between two frames, without the player leaving.</summary>
    public TestGame Skip(TimeSpan time)
    {
        Clock.Advance(time);
        return Step();
    }

    /// <summary>Writes a record that only the backend may write, and starts the game again so that it sees it.</summary>
    public TestGame GiveRecord(string key, object record)
    {
        Backend.Admin.Player(Helper_PlayerData.PlayfabId).SetData(key, Json.Write(record));
        return Restart();
    }

    /// <summary>Adds another account to the backend, at a level counted from 0.</summary>
    public TestGame AddRival(string? name, int level, bool isFriend = false)
    {
        var rival = Backend.Admin.Device($"rival-{name}").RaiseExp(level);
        if (name is not null) rival.Rename(name);
        if (isFriend) rival.LinkFacebook($"friend-{name}");
        return this;
    }

    /// <summary>From the friends ranking, as a player does: through the connect popup and the sign-in.</summary>
    public TestGame ConnectFacebook(string profile)
    {
        Facebook.Script.Enqueue(SignInOutcome.As(profile));
        return Tap("ranking/link").Tap("account/connect");
    }
}
