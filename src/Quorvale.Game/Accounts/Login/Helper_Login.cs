/*
 * Carries the outcome of sign-in attempts from the identity providers to the login sequence
 * through events, and drops answers that come too late. A provider wraps its callbacks with
 * OfThisAttempt before sending; a wrapped callback remembers the attempt count and runs only while
 * that count is unchanged, so GiveUpAttempt silences those still under way. Further helpers fill
 * in requests, choose and store the login method, link the device id and turn an ended session
 * into a new login. Handlers and count live in the current World, not in static fields.
 */
namespace Quorvale.Game.Accounts;

/// <summary>What the login sequence and the identity providers share.</summary>
public static class Helper_Login
{
    public delegate void AuthStatusHandler(string message, int counter);
    public delegate void SuccessfulLoginHandler(LoginResult? result, PlayFabAPIMethods method, string details, MessageDisplayStyle style);
    public delegate void FailedLoginHandler(PlayFabError? error, PlayFabAPIMethods method, string details, MessageDisplayStyle style);

    /// <summary>
    /// Lacks the IAccountState mark, so listeners and the count outlast a change of account.
    /// </summary>
    sealed class State
    {
        public readonly Event<AuthStatusHandler> AuthStatus = new();
        public readonly Event<SuccessfulLoginHandler> Success = new();
        public readonly Event<FailedLoginHandler> Fail = new();
        /// <summary>
        /// Goes up with each GiveUpAttempt and is compared for equality alone. A failure and the
        /// login after it raise it twice, say from 3 to 5, so gaps don't matter.
        /// </summary>
        public int Attempt;
    }

    /// <summary>Just enough for the version gate and the developer switch.</summary>
    public static readonly GetPlayerCombinedInfoRequestParams LoginCombinedParams = new()
    {
        GetTitleData = true,
        TitleDataKeys = [GlobalStrings.TITLEDATA_KEY_GAME],
        GetUserAccountInfo = true,
        GetUserReadOnlyData = true,
    };

    /// <summary>
    /// Adds currency, user data, inventory and statistics to what LoginCombinedParams asks for.
    /// Login requests carry the smaller set, so their answer brings none of these.
    /// </summary>
    public static readonly GetPlayerCombinedInfoRequestParams AccountCombinedParams = new()
    {
        GetTitleData = true,
        TitleDataKeys = GlobalStrings.InitTitleKeys,
        GetUserVirtualCurrency = true,
        GetUserAccountInfo = true,
        GetUserData = true,
        GetUserInventory = true,
        GetUserReadOnlyData = true,
        GetPlayerStatistics = true,
    };

    /// <summary>
    /// Looked up on each use, so a change of World.Current also changes which handlers and count
    /// apply.
    /// </summary>
    static State S => World.Current.Get<State>();

    public static Event<AuthStatusHandler> OnAuthStatus => S.AuthStatus;
    public static Event<SuccessfulLoginHandler> OnLoginSuccess => S.Success;
    public static Event<FailedLoginHandler> OnLoginFail => S.Fail;

    public static void RaiseAuthStatusEvent(string message, int counter) => S.AuthStatus.Handlers?.Invoke(message, counter);

    public static void RaiseLoginSuccessEvent(LoginResult? result, PlayFabAPIMethods method, string details, MessageDisplayStyle style) =>
        S.Success.Handlers?.Invoke(result, method, details, style);

    public static void RaiseLoginFailedEvent(PlayFabError? error, PlayFabAPIMethods method, string details, MessageDisplayStyle style) =>
        S.Fail.Handlers?.Invoke(error, method, details, style);

    /// <summary>Gives up the running login attempt: whatever it still gets back is dropped.</summary>
    internal static void GiveUpAttempt() => S.Attempt++;

    /// <summary>The step, for the login attempt that runs now. Once that attempt is given up, it does nothing.</summary>
    internal static Action OfThisAttempt(Action step)
    {
        // Read now, not inside the returned action: a step wrapped at count 3 finds 4 after one
        // GiveUpAttempt and is dropped.
        var attempt = S.Attempt;
        return () =>
        {
            if (IsRunning(attempt)) step();
        };
    }

    internal static Action<T> OfThisAttempt<T>(Action<T> step)
    {
        var attempt = S.Attempt;
        return value =>
        {
            if (IsRunning(attempt)) step(value);
        };
    }

    internal static Action<T1, T2> OfThisAttempt<T1, T2>(Action<T1, T2> step)
    {
        var attempt = S.Attempt;
        return (first, second) =>
        {
            if (IsRunning(attempt)) step(first, second);
        };
    }

    /// <summary>
    /// True means no sign of another device. A null account counts as the same device; an account
    /// without a device of this platform gives a null id, which doesn't match.
    /// </summary>
    public static bool CompareAccountToCurrentDeviceId(UserAccountInfo? account)
    {
        if (account is null)
        {
            Log.Info("UserAccountInfo is null...");
            return true;
        }
        var (deviceId, accountId) = (DeviceIdentificationSystem.GetIdentifier(), LinkedDeviceId(account));
        Log.Info("CompareAccountToCurrentDeviceId - " +
            $"deviceId={DeviceIdentificationSystem.Mask(deviceId)}, accountId={DeviceIdentificationSystem.Mask(accountId ?? "")}");
        // After a Google or Facebook login the backend withholds the id, which is no sign of another device.
        return accountId is "" || accountId == deviceId;
    }

    /// <summary>Stores the method that suits the account's linked identities, for the next start.</summary>
    public static UserLoginMethod SetLoginMethod()
    {
        var account = Helper_PlayerData.AccountInfo;
        Log.Info($"GoogleInfo: {account?.GoogleInfo is not null}");
        Log.Info($"AndroidDeviceInfo: {account?.AndroidDeviceInfo is not null}");
        Log.Info($"CustomIdInfo: {account?.CustomIdInfo is not null}");
        // Google wins over Facebook when both are linked, and a null account falls to DeviceId.
        // The results are the methods that create no account, so a login begun with FacebookCreate
        // is stored as Facebook.
        var method = account switch
        {
            { GoogleInfo: not null } => UserLoginMethod.GooglePlayGames,
            { FacebookInfo: not null } => UserLoginMethod.Facebook,
            _ => UserLoginMethod.DeviceId,
        };
        Log.Info($"<color=grey>SetLoginMethod is now: </color>{method}");
        return Helper_PlayerData.CurrentLoginMethod = method;
    }

    public static void SoftLinkDeviceId(UserAccountInfo? account)
    {
        // Only a null id leads to a link, so the id of another device stays as it is. A null
        // account gives a null id too and sends the request as well.
        if (LinkedDeviceId(account) is null) Helper_LoginDeviceId.LinkDeviceId(Phone.Device.Platform, force: false, silent: true);
    }

    /// <summary>
    /// Links for GooglePlayGamesForceLink alone. SetLoginMethod does not return that value, so the
    /// caller passes the method the login started with.
    /// </summary>
    public static void ForceLinkDeviceId(UserLoginMethod method)
    {
        Log.Info("<color=orange>ForceLinkDeviceId</color>");
        if (method == UserLoginMethod.GooglePlayGamesForceLink)
            Helper_LoginDeviceId.LinkDeviceId(Phone.Device.Platform, force: true, silent: true);
    }

    public static string CreateErrorMessage(PlayFabError? error, string customMessage)
    {
        // With HTTP code 400 and error 1001 the text starts with "Code 400, Error 1001"; with a
        // null error the custom message stands alone.
        var message = error is null ? customMessage : $"Code {error.HttpCode}, Error {(int)error.Error}<br>{customMessage}";
        Log.Error(message);
        return message;
    }

    /// <summary>False when the error says that the session has ended. A new login then follows, at once or after a prompt.</summary>
    public static bool CheckSessionValid(string function, PlayFabError playFabError, bool silent)
    {
        var reason = playFabError.Error;
        // Any other error returns true and is left to the caller.
        if (reason is not (BackendErrorCode.InvalidSessionTicket or BackendErrorCode.NotAuthenticated)) return true;

        var message = $"CheckSessionValid: Session invalid. Logging in again... Code={(int)reason}, Reason={reason}, Function={function}";
        Log.Error(message);
        Helper_Analytics.SendError("SessionInvalid", message);
        // Silent logs in at once; otherwise Login is the action of the error dialog. Either way,
        // false tells the caller that its request is not repeated here.
        if (silent)
        {
            GameController.Instance.Login();
            return false;
        }
        var details = $"SessionInvalid - Code: {(int)reason} ({reason})";
        Log.Error(details);
        SystemDialogsController.Instance.RequestError(ScriptLocalization.login.session_invalid, details, GameController.Instance.Login);
        return false;
    }

    /// <summary>Fills in what every provider's login request carries.</summary>
    internal static T Complete<T>(T request, bool createAccount) where T : LoginRequest
    {
        // Changes and returns the request it was given, typed as T so that callers keep the
        // provider's own request class. The parameters object is shared by the requests filled in
        // here: a change made through one shows in the others.
        request.TitleId = Helper_Bridge.Api.TitleId;
        request.CreateAccount = createAccount;
        request.InfoRequestParameters = LoginCombinedParams;
        return request;
    }

    /// <summary>Logs a Google or Facebook login request and turns its outcome into a login event.</summary>
    internal static void SendIdentityLogin(string name, PlayFabAPIMethods method, Action<Action<LoginResult>, Action<PlayFabError>> send)
    {
        Log.Info($"<color=green>{name}...</color> {Time.Running:F2}");
        // Both callbacks are wrapped before send runs, so they belong to the attempt that is
        // current now, however late the provider answers.
        send(OfThisAttempt<LoginResult>(result =>
        {
            Log.Info($"<color=green>{name} success</color> {Time.Running:F2}");
            RaiseLoginSuccessEvent(result, method, "", MessageDisplayStyle.success);
        }), OfThisAttempt<PlayFabError>(error =>
        {
            Log.Error($"{name} fail {Time.Running:F2}");
            // Only logged here. For Facebook and GooglePlayGames, OnLoginFail sees the same code
            // and goes on with a method that creates an account.
            if (error.Error == BackendErrorCode.AccountNotFound)
                Log.Info("<color=orange>All good, the account just wasn't found! Let's create one.</color>");
            Log.Info(error.GenerateErrorReport());
            Log.Info($"TitleId: {Helper_Bridge.Api.TitleId}");
            RaiseLoginFailedEvent(error, method, "", MessageDisplayStyle.none);
        }));
    }

    /// <summary>
    /// Answers a refusal to unlink an account's only identity. A login with an unknown profile makes such an account, which must
    /// not shut the player out of this device's own.
    /// </summary>
    internal static void OfferDeviceAccount(PlayFabError refusal, PlayFabAPIMethods unlink, string titleTerm)
    {
        Helper_Bridge.RaiseCallbackError(refusal.ErrorMessage, unlink, MessageDisplayStyle.none);
        var (title, question) = (Helper_General.GetLocalization(titleTerm), Helper_General.GetLocalization("account/go_back_ask"));
        SystemDialogsController.Instance.RequestConfirmation(title, question, "", confirmed =>
        {
            // Declining starts nothing. InitializeLogin turns the request away while another login
            // is running.
            if (confirmed) LoginController.Instance.InitializeLogin(UserLoginMethod.DeviceIdCreate);
        });
    }

    static bool IsRunning(int attempt)
    {
        if (attempt == S.Attempt) return true;
        Log.Info("<color=grey>An answer to a login attempt that was given up is dropped.</color>");
        return false;
    }

    /// <summary>Absent when the account has no device of this platform.</summary>
    static string? LinkedDeviceId(UserAccountInfo? account) => Phone.Device.Platform switch
    {
        DevicePlatform.IPhone => account?.IosDeviceInfo?.IosDeviceId,
        DevicePlatform.Android => account?.AndroidDeviceInfo?.AndroidDeviceId,
        _ => account?.CustomIdInfo?.CustomId,
    };
}
