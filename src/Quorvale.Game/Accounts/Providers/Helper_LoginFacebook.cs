namespace Quorvale.Game.Accounts;

/// <summary>Logs in with a Facebook identity, and links or unlinks one. The access token is never logged.</summary>
public static class Helper_LoginFacebook
{
    static IFacebookLogin Facebook => Phone.Facebook;

    public static bool GetAuthStatus() => Helper_PlayerData.AccountInfo?.FacebookInfo is not null;

    /// <summary>Ends in exactly one login success or failure event.</summary>
    public static void LoginFacebook(bool createAccount) => WhenInitialized(createAccount, Helper_Login.OfThisAttempt(() =>
    {
        Log.Info($"<color=green>FacebookLoginInitCallback - Is user logged in? {Facebook.IsLoggedIn}</color>");
        Facebook.LogIn(chooseProfile: false, Helper_Login.OfThisAttempt<string?>(error =>
        {
            Log.Info($"<color=green><b>FacebookLoginCallback</b></color> - result.Error={error}, Create account={createAccount}");
            if (error is null && Facebook.IsLoggedIn)
            {
                PlayFabLoginWithFacebook(createAccount);
                return;
            }
            var message = $"LoginWithFacebook - Facebook Error: {error}";
            Log.Error(message);
            Helper_Bridge.RaiseCallbackError(message, PlayFabAPIMethods.LoginWithFacebook, MessageDisplayStyle.none);
            var details = error is null ? LoginFailure.Cancel : LoginFailure.SignIn;
            Helper_Login.RaiseLoginFailedEvent(null, PlayFabAPIMethods.LoginWithFacebook, details, MessageDisplayStyle.none);
        }));
    }));

    /// <summary>With <paramref name="force"/>, takes the identity over from the account that holds it.</summary>
    public static void LinkFacebook(bool force)
    {
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.LinkFacebookId);
        WhenInitialized(createAccount: false, () =>
        {
            Log.Info($"<color=green><b>FacebookLinkInitCallback</b></color> - Is user logged in? {Facebook.IsLoggedIn}");
            Facebook.LogIn(chooseProfile: true, error => FacebookLinkCallback(error, force));
        });
    }

    public static void UnlinkFacebook(Action? successCallback = null, Action? errorCallback = null)
    {
        if (Helper_PlayerData.AccountInfo is not { FacebookInfo: not null } account)
        {
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            return;
        }
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.UnlinkFacebookId);
        Log.Info("<color=green>UnlinkFacebookAccountRequest...</color>");
        Helper_Bridge.Api.UnlinkFacebookAccount(new(), _ =>
        {
            Log.Info("<color=green>UnlinkFacebookAccountRequest successful</color>");
            Phone.Store.SetInt(GlobalStrings.PREF_FB_KEY, 0);
            Facebook.LogOut();
            account.FacebookInfo = null;
            Helper_Login.SetLoginMethod();
            successCallback?.Invoke();
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.UnlinkFacebookId, MessageDisplayStyle.none);
        }, error =>
        {
            Log.Error("LinkFacebookAccountRequest failed...");
            errorCallback?.Invoke();
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            if (error.Error == BackendErrorCode.OnlyIdentity)
                Helper_Login.OfferDeviceAccount(error, PlayFabAPIMethods.UnlinkFacebookId, "settings/facebook");
            else Helper_Bridge.PlayFabErrorCallback(error);
        });
    }

    public static void LogoutFromFacebook()
    {
        Log.Info("Facebook logout");
        if (Facebook.IsInitialized || Facebook.IsLoggedIn) Facebook.LogOut();
    }

    static void WhenInitialized(bool createAccount, Action signIn)
    {
        Log.Info($"<color=green><b>Facebook login to SDK</b></color> Create account: {createAccount}");
        if (Facebook.IsInitialized) signIn();
        else Facebook.Initialize(signIn);
    }

    static void PlayFabLoginWithFacebook(bool createAccount)
    {
        Log.Info($"<color=green><b>PlayFabLoginWithFacebook</b></color> Create account: {createAccount}");
        var request = Helper_Login.Complete(new LoginWithFacebookRequest { AccessToken = Facebook.AccessToken }, createAccount);
        Helper_Login.SendIdentityLogin("LoginWithFacebook", PlayFabAPIMethods.LoginWithFacebook,
            (succeed, fail) => Helper_Bridge.Api.LoginWithFacebook(request, succeed, fail));
    }

    static void FacebookLinkCallback(string? error, bool force)
    {
        Log.Info($"<color=green><b>FacebookLinkCallback</b></color> - result.Error={error}");
        if (error is not null)
        {
            var message = $"{ScriptLocalization.misc.something_wrong}:<br>{error}";
            LinkFailed(message, MessageDisplayStyle.error);
            SystemDialogsController.Instance.RequestError(message, nameof(PlayFabAPIMethods.LinkFacebookId), null);
        }
        else if (!Facebook.IsLoggedIn) LinkFailed("LinkFacebookId - Facebook Error: Login cancelled by Player");
        else if (Facebook.AccessToken.Length == 0) LinkFailed("FB AccessToken is null or empty");
        else LinkPlayfabWithFacebook(force);
    }

    static void LinkPlayfabWithFacebook(bool force)
    {
        Log.Info("<color=green>LinkFacebookAccountRequest...</color>");
        var account = Helper_PlayerData.AccountInfo ?? new();
        Helper_Bridge.Api.LinkFacebookAccount(new() { AccessToken = Facebook.AccessToken, ForceLink = force }, _ =>
        {
            Log.Info("<color=green>LinkFacebookAccountRequest successful</color>");
            account.FacebookInfo ??= new();
            // The link is made for another device, which gets only what the backend holds.
            SavegameController.Instance.SaveOnlineNow();
            Helper_Login.SetLoginMethod();
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.LinkFacebookId, MessageDisplayStyle.none);
        }, error =>
        {
            Log.Info("Facebook link failed");
            Log.Error("Facebook linking failed");
            LinkFailed($"{error.HttpCode}: Couldn't link account.", MessageDisplayStyle.error);
        });
    }

    static void LinkFailed(string details, MessageDisplayStyle style = MessageDisplayStyle.none)
    {
        Log.Error(details);
        Helper_Bridge.RaiseCallbackError(details, PlayFabAPIMethods.LinkFacebookId, style);
        Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
    }
}
