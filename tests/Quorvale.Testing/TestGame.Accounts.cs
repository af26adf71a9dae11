namespace Quorvale.Testing;

// Shortcuts to the account and its identity providers.
public sealed partial class TestGame
{
    public LocalSignIn Google => (LocalSignIn)World.Service<IGooglePlayGames>();
    public LocalSignIn Facebook => (LocalSignIn)World.Service<IFacebookLogin>();

    /// <summary>Makes the next call of that request or script go wrong, and only that one.</summary>
    public TestGame FailOnce(string call, CallFault? fault = null)
    {
        Api.Interference = sent =>
        {
            if (!sent.Is(call)) return null;
            Api.Interference = null;
            return fault ?? CallFault.Fail();
        };
        return this;
    }

    /// <summary>Starts a new login that takes some ten seconds, as on a slow network, and plays until it is under way.</summary>
    public TestGame LogInAgainSlowly()
    {
        FailOnce("GetCatalogItems", CallFault.Delay(300));
        GameController.Instance.Login();
        return RunUntil(() => !GameController.IsPlaying, 1);
    }

    /// <summary>Waits until the game gives up on an answer, closes its prompt, and plays until it has logged in again.</summary>
    public TestGame SitOutTheTimeOut() => Run(12).Tap("prompt/ok").RunUntil(() => !IsInTheMine, 1).WaitForTheMine().Settle();

    /// <summary>Opens the settings, unless they are open, and taps a side of one switch.</summary>
    public TestGame Switch(string term, bool on)
    {
        if (!Shows<SettingsController>()) Tap("menu/more").Tap("menu/settings");
        return Tap(on ? "settings/on" : "settings/off", Find<Panel>(row => row.Name == term));
    }

    /// <summary>Links a Google profile as a player does: from the settings, through the sign-in sheet.</summary>
    public TestGame LinkGoogle(string profile) => Switch("settings/gpg", on: true).Type(profile).Tap("signin/continue");
}
