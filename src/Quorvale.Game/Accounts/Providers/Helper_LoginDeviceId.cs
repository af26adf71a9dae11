namespace Quorvale.Game.Accounts;

/// <summary>Logs in with this device's id, and links that id to an account.</summary>
public static class Helper_LoginDeviceId
{
    static BackendApi Api => Helper_Bridge.Api;

    public static bool GetAuthStatus() =>
        Helper_PlayerData.AccountInfo is { AndroidDeviceInfo: not null } or { IosDeviceInfo: not null } or { CustomIdInfo: not null };

    public static void Login(bool createAccount) => Login(createAccount, Helper_PlayerData.DeviceId);

    static void Login(bool createAccount, string id)
    {
        Log.Info($"<color=green>LoginLoginDeviceId</color> - Create account: {createAccount}");
        // A stored id other than the device's own may be damaged, and an account made for it would hide the player's game: it
        // is only tried, and only the device's own id makes an account.
        var own = DeviceIdentificationSystem.GetIdentifier();
        var mayCreate = createAccount && id == own;
        switch (Phone.Device.Platform)
        {
            case DevicePlatform.IPhone:
                Send("LoginWithIOSDeviceID", Api.LoginWithIOSDeviceID, new LoginWithIOSDeviceIDRequest { DeviceId = id });
                break;
            case DevicePlatform.Android:
                Send("LoginWithAndroidDeviceID", Api.LoginWithAndroidDeviceID,
                    new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = id });
                break;
            default:
                Send("LoginWithCustomID", Api.LoginWithCustomID, new LoginWithCustomIDRequest { CustomId = id });
                break;
        }

        void Send<T>(string name, Action<T, Action<LoginResult>, Action<PlayFabError>> send, T request) where T : LoginRequest
        {
            Log.Info($"<color=green>{name}...</color> {Time.Running:F2}");
            send(Helper_Login.Complete(request, mayCreate), Helper_Login.OfThisAttempt<LoginResult>(result =>
            {
                Log.Info($"<color=green>{name} success</color> {Time.Running:F2}");
                Helper_PlayerData.ReplaceDeviceId(id);
                // The id that a lost save would sign in with next must name this account too.
                Phone.Device.SignedInWith(id);
                Helper_Login.RaiseLoginSuccessEvent(result, PlayFabAPIMethods.LoginWithDeviceId, name, MessageDisplayStyle.success);
            }), Helper_Login.OfThisAttempt<PlayFabError>(error =>
            {
                if (error.Error == BackendErrorCode.AccountNotFound && id != own) Login(createAccount, own);
                else Helper_Login.RaiseLoginFailedEvent(error, PlayFabAPIMethods.LoginWithDeviceId, name, MessageDisplayStyle.none);
            }));
        }
    }

    /// <summary>Only Android can take its id over from another account; elsewhere <paramref name="force"/> has no effect.</summary>
    public static void LinkDeviceId(
        DevicePlatform platform, bool force, bool silent, Action? successCallback = null, Action? errorCallback = null)
    {
        Log.Info($"LinkPlayfabWithDeviceId - platform={platform}, force={force}, silent={silent}");
        var id = Helper_PlayerData.DeviceId;
        var account = Helper_PlayerData.AccountInfo ?? new();
        var idName = platform == DevicePlatform.Other ? "Custom ID" : "Android Device ID";
        switch (platform)
        {
            case DevicePlatform.IPhone:
                Log.Info("Linking iOS");
                Api.LinkIOSDeviceID(new() { DeviceId = id }, _ =>
                {
                    Log.Info("<color=green>Successfully linked iOS device ID");
                    account.IosDeviceInfo ??= new();
                    successCallback?.Invoke();
                    Report(PlayFabAPIMethods.LinkIOSDeviceID);
                }, error => Failed("LinkIOSDeviceIDRequest", error));
                break;
            case DevicePlatform.Android:
                Log.Info("<color=green>LinkAndroidDeviceIDRequest</color>");
                Api.LinkAndroidDeviceID(new() { AndroidDeviceId = id, ForceLink = force }, _ =>
                {
                    Log.Info("<color=green>Successfully linked Android device ID</color>");
                    account.AndroidDeviceInfo ??= new();
                    Report(PlayFabAPIMethods.LinkAndroidDeviceID);
                    successCallback?.Invoke();
                }, error => Failed("LinkAndroidDeviceIDRequest", error));
                break;
            default:
                Log.Info("Linking custom");
                Api.LinkCustomID(new() { CustomId = id }, _ =>
                {
                    Log.Info("<color=green>Successfully linked custom ID</color>");
                    account.CustomIdInfo ??= new();
                    successCallback?.Invoke();
                    Report(PlayFabAPIMethods.LinkCustomID);
                }, error => Failed("LinkCustomIDRequest", error));
                break;
        }

        static void Report(PlayFabAPIMethods method) => Helper_Bridge.RaiseCallbackSuccess("", method, MessageDisplayStyle.success);

        void Failed(string request, PlayFabError error)
        {
            Log.Error($"{request} fail");
            Log.Info(error.GenerateErrorReport());
            switch (error.Error)
            {
                case BackendErrorCode.LinkedDeviceAlreadyClaimed:
                    Log.Info("<color=orange>All good, the device is simply linked already. Let's ask the player.</color>");
                    return;
                case BackendErrorCode.DeviceAlreadyLinked when !silent:
                    Log.Info($"<color=yellow>{idName} already linked</color>");
                    break;
                case var _ when !silent:
                    Helper_Bridge.RaiseCallbackError(
                        $"{error.HttpCode}: Couldn't link account.", PlayFabAPIMethods.Generic, MessageDisplayStyle.none);
                    Log.Error($"{idName} linking failed");
                    break;
            }
            errorCallback?.Invoke();
        }
    }

    public static void Unlink() => Log.Error("I said, don't do this.");
}
