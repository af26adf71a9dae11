/*
 * Runs the Google login as a chain of delayed steps and callbacks. Login checks the platform,
 * SocialLocaluserAuthenticate makes sure the player is signed in to Google, WaitForGoogleAuthToken
 * obtains a server auth code, LoginAuthCheck decides whether that code can be used, and
 * LoginFromGoogle sends it to the backend. Each deferred step of this chain is wrapped by
 * Helper_Login.OfThisAttempt, and failures found along the way end it through Fail. Only the
 * FirstLogin flag is kept between logins.
 */
namespace Quorvale.Game.Accounts;

/// <summary>Signs in to Google Play Games and trades its server auth code for a backend session. The code is never logged.</summary>
public static partial class Helper_LoginGoogle
{
    /// <summary>
    /// True until a Google login succeeds at the backend; a failed request leaves it as it was.
    /// </summary>
    sealed class State { public bool FirstLogin = true; }

    static State S => World.Current.Get<State>();
    static IGooglePlayGames Google => Phone.GooglePlayGames;

    /// <summary>
    /// Goes by the account data, not by Google.IsAuthenticated, and is false while no account info
    /// is there.
    /// </summary>
    public static bool GetAuthStatus() => Helper_PlayerData.AccountInfo?.GoogleInfo is not null;

    public static void SetupGooglePlayGames()
    {
        Google.Activate();
        Log.Info("GooglePlayGames activated");
    }

    public static bool IsPlayServicesAvailable()
    {
        // The store check comes first, so an app from elsewhere gets false even on a device that
        // has Play services.
        if (!GameController.Instance.StoreApp)
        {
            Log.Info("IsPlayServicesAvailable - No: App not from store");
            return false;
        }
        Log.Info($"IsPlayServicesAvailable - {Phone.Device.HasPlayServices}");
        return Phone.Device.HasPlayServices;
    }

    /// <summary>Ends in exactly one login success or failure event.</summary>
    public static void Login(bool createAccount)
    {
        Log.Info($"<color=green>LoginGoogle...</color> Create account: {createAccount}");
        // Without Play services the sign-in was never set up at start, and no retry could get further than this one.
        if (Phone.Device.Platform != DevicePlatform.Android || !IsPlayServicesAvailable()) Fail(LoginFailure.Platform);
        else LoginController.Instance.After(0.2f, Helper_Login.OfThisAttempt(() => SocialLocaluserAuthenticate(createAccount)));
    }

    /// <summary>Gives the player the chance to sign in again before a retry, which then fetches its own code.</summary>
    public static void GetNewAuthCode(Action callback)
    {
        Log.Info("GetNewAuthCode...");
        // The code that arrives is dropped and the callback runs whatever it was, even an empty
        // one.
        Google.GetAnotherServerAuthCode(reauthenticate: true, _ =>
        {
            Log.Info("GetNewAuthCode success: ");
            callback();
        });
    }

    /// <summary>
    /// Ends the Google sign-in only; FirstLogin and the backend session are not touched here.
    /// </summary>
    public static void LogoutFromGoogle()
    {
        Log.Info($"GPG logout - IsAuthenticated={Google.IsAuthenticated}");
        Google.SignOut();
        Log.Info($"GPG.IsAuthenticated={Google.IsAuthenticated}");
    }

    static void SocialLocaluserAuthenticate(bool createAccount)
    {
        if (Google.IsAuthenticated)
        {
            WaitForGoogleAuthToken(createAccount);
            return;
        }
        Google.Authenticate(askPlayer: false, Helper_Login.OfThisAttempt<bool, string>((success, message) =>
        {
            Log.Info($"Google authentication - success={success}, message={message}");
            // The kind of failure is known only from the message text, matched with case.
            // "Authentication canceled" anywhere in it gives Cancel, "developer error" gives
            // Developer, and other texts give SignIn.
            if (success)
            {
                Log.Info("<color=green>Auth successful</color>");
                WaitForGoogleAuthToken(createAccount);
            }
            else if (message.Contains("Authentication canceled"))
            {
                Log.Info("<color=red>Google authentication canceled by user</color>");
                Fail(LoginFailure.Cancel);
            }
            else if (message.Contains("developer error"))
            {
                Log.Error("Google authentication developer error");
                Fail(LoginFailure.Developer);
            }
            else
            {
                Log.Error("Google authentication failed");
                Log.Error("Authentication Failed: Make sure you add your account to testers.");
                Fail(LoginFailure.SignIn);
            }
        }));
    }

    static void WaitForGoogleAuthToken(bool createAccount) => LoginController.Instance.After(0.5f, Helper_Login.OfThisAttempt(() =>
    {
        Log.Info("Attempting to get Auth Token");
        // One handler serves both ways: a forced code arrives later by callback, while the code
        // Google already holds is checked at once.
        var check = Helper_Login.OfThisAttempt<string>(code => LoginAuthCheck(code, createAccount));
        if (LoginController.Instance.ForceAuthCode) Google.GetAnotherServerAuthCode(reauthenticate: true, check);
        else check(Google.ServerAuthCode);
    }));

    static void LoginAuthCheck(string authCode, bool createAccount)
    {
        if (authCode.Length == 0)
        {
            Fail(LoginFailure.AuthCode);
            return;
        }
        Log.Info("LoginAuthCheck");
        // A server auth code can be exchanged only once, so the one at hand is used only before
        // the first success and with no client logged in. After one success, a second login takes
        // the path below even if the client has logged out since.
        if (S.FirstLogin && !Helper_Bridge.Api.IsClientLoggedIn())
        {
            LoginFromGoogle(authCode, createAccount);
            return;
        }
        Log.Info("<color=yellow>Client (probably) already logged into Playfab. Getting a fresh token.</color>");
        Google.GetAnotherServerAuthCode(reauthenticate: false, Helper_Login.OfThisAttempt<string>(fresh =>
        {
            if (fresh.Length == 0)
            {
                Log.Error("Google gave no fresh authCode.");
                Fail(LoginFailure.AuthCode, MessageDisplayStyle.error);
                return;
            }
            Log.Info("<color=yellow>Got a fresh authCode: ");
            LoginFromGoogle(fresh, createAccount);
        }));
    }

    static void LoginFromGoogle(string authCode, bool createAccount)
    {
        Log.Info("LoginFromGoogle");
        var request = Helper_Login.Complete(new LoginWithGoogleAccountRequest { ServerAuthCode = authCode }, createAccount);
        Helper_Login.SendIdentityLogin("LoginWithGoogleAccount", PlayFabAPIMethods.LoginWithGoogleId, (succeed, fail) =>
            Helper_Bridge.Api.LoginWithGoogleAccount(request, result =>
            {
                // Cleared before succeed runs, so whatever that sets off already sees the first
                // login as done.
                S.FirstLogin = false;
                succeed(result);
            }, fail));
    }

    /// <summary>
    /// Only raises the event and does not stop the caller, which must return or branch away itself.
    /// </summary>
    static void Fail(string details, MessageDisplayStyle style = MessageDisplayStyle.none) =>
        Helper_Login.RaiseLoginFailedEvent(null, PlayFabAPIMethods.LoginWithGoogleId, details, style);
}
