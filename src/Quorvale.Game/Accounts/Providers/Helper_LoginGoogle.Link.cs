namespace Quorvale.Game.Accounts;

// Linking a Google identity to the account. Every outcome reports on the bus, which closes the loading prompt.
public static partial class Helper_LoginGoogle
{
    static SystemDialogsController Dialogs => SystemDialogsController.Instance;

    public static void LinkGoogle(Action? successCallback = null, Action? errorCallback = null)
    {
        if (Phone.Device.Platform != DevicePlatform.Android)
        {
            const string Unsupported = "LinkPlayfabWithGoogle not supported on this platform.";
            Log.Error(Unsupported);
            Dialogs.RequestError(Unsupported, "", null);
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            return;
        }
        Dialogs.RequestLoadingPrompt(PlayFabAPIMethods.LinkGoogleId);
        LogoutFromGoogle();
        Google.Authenticate(askPlayer: true, (success, _) =>
        {
            if (success)
            {
                Log.Info("<color=green>GPG auth successful</color>");
                LinkCheckAuthCode(successCallback, errorCallback);
                return;
            }
            Log.Info("<color=red>GPG auth failed!</color> Reason unknow, because GPG doesn't provide it.");
            Log.Info("Authentication Failed: Make sure you add your account to testers. ");
            Google.SignOut();
            LinkFailed("Couldn't link account.");
        });
    }

    public static void UnlinkGoogle(Action? successCallback = null, Action? errorCallback = null)
    {
        if (Helper_PlayerData.AccountInfo is not { GoogleInfo: not null } account)
        {
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            return;
        }
        Dialogs.RequestLoadingPrompt(PlayFabAPIMethods.UnlinkGoogleId);
        Log.Info("<color=green>UnlinkGoogleAccountRequest...</color>");
        Helper_Bridge.Api.UnlinkGoogleAccount(new(), _ =>
        {
            Log.Info("<color=green>UnlinkGoogleAccountRequest successful</color>");
            LogoutFromGoogle();
            account.GoogleInfo = null;
            Helper_Login.SetLoginMethod();
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.UnlinkGoogleId, MessageDisplayStyle.success);
            Log.Info("Google unlink successful");
            successCallback?.Invoke();
        }, error =>
        {
            Log.Info("Google unlink failed");
            errorCallback?.Invoke();
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            var details = error.Error == BackendErrorCode.AccountNotLinked ? "AccountNotLinked 1014" : error.ErrorMessage;
            if (error.Error == BackendErrorCode.OnlyIdentity)
                Helper_Login.OfferDeviceAccount(error, PlayFabAPIMethods.UnlinkGoogleId, "settings/gpg");
            else Helper_Bridge.RaiseCallbackError(details, PlayFabAPIMethods.UnlinkGoogleId, MessageDisplayStyle.error);
        });
    }

    static void LinkCheckAuthCode(Action? successCallback, Action? errorCallback)
    {
        Log.Info("LinkCheckAuthCode");
        Google.GetAnotherServerAuthCode(reauthenticate: true, authCode =>
        {
            if (authCode.Length == 0)
            {
                LinkFailed("");
                Helper_Login.RaiseLoginFailedEvent(null, PlayFabAPIMethods.LinkGoogleId, LoginFailure.AuthCode, MessageDisplayStyle.none);
            }
            else if (!IsPlayServicesAvailable())
            {
                Log.Info($"Platform={Phone.Device.Platform}, IsPlayServicesAvailable={false}, " +
                    $"StoreApp={GameController.Instance.StoreApp}, Installer={Phone.Device.Installer}");
                Dialogs.RequestInfo("!Google Play Games", "!Not possible. Please install the game from the store.", null);
                LinkFailed("");
            }
            else Link(authCode, successCallback, errorCallback);
        });
    }

    static void Link(string authCode, Action? successCallback, Action? errorCallback)
    {
        Log.Info("Link");
        Log.Info("<color=green>LinkGoogleAccountRequest...</color>");
        var account = Helper_PlayerData.AccountInfo ?? new();
        Helper_Bridge.Api.LinkGoogleAccount(new() { ServerAuthCode = authCode }, _ =>
        {
            Log.Info("<color=green>LinkGoogleAccountRequest successful</color>");
            account.GoogleInfo ??= new();
            // The link is made for another device, which gets only what the backend holds.
            SavegameController.Instance.SaveOnlineNow();
            Helper_Login.SetLoginMethod();
            successCallback?.Invoke();
            Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.LinkGoogleId, MessageDisplayStyle.success);
        }, error =>
        {
            Log.Error("Google link failed");
            Log.Info(error.GenerateErrorReport());
            errorCallback?.Invoke();
            if (error.Error != BackendErrorCode.LinkedAccountAlreadyClaimed)
            {
                LinkFailed(Helper_Login.CreateErrorMessage(error, "Unknown"), MessageDisplayStyle.error);
                return;
            }
            LinkFailed(Helper_Login.CreateErrorMessage(error, error.ErrorMessage));
            Dialogs.RequestConfirmation(ScriptLocalization.settings.gpg, ScriptLocalization.login.gpg_in_use, "", confirmed =>
            {
                if (confirmed) LoginController.Instance.InitializeLogin(UserLoginMethod.GooglePlayGames);
            }, null);
        });
    }

    static void LinkFailed(string details, MessageDisplayStyle style = MessageDisplayStyle.none)
    {
        Helper_Bridge.RaiseCallbackError(details, PlayFabAPIMethods.LinkGoogleId, style);
        Helper_MenuEvents.RaiseAccountStatusUpdatedEvent();
    }
}
