/*
 * Turns a login failure into the next step of the login. OnLoginFail ends the running attempt,
 * then picks by error code, provider, failure detail and chosen method: CreateInstead and
 * UseDeviceAccount start another login at once, while Prompt shows an error and leaves the action
 * to follow in _retry. Retry runs that action, from the dialog or from the account status event,
 * and the routes lead back to InitializeLogin.
 */
using static Quorvale.Game.Accounts.PlayFabAPIMethods;
using static Quorvale.Game.Accounts.UserLoginMethod;

namespace Quorvale.Game.Accounts;

// What follows a failed login: another method at once, or a prompt and then a new attempt. It never just stops.
public sealed partial class LoginController
{
    /// <summary>
    /// Holds what Retry will do after a prompt. Null means nothing is waiting; InitializeLogin
    /// clears it, so an old prompt can't restart a login.
    /// </summary>
    Action? _retry;

    void OnLoginFail(PlayFabError? error, PlayFabAPIMethods method, string details, MessageDisplayStyle style)
    {
        Log.Error($"OnLoginError - details: {details}, PlayFabAPIMethods={method}");
        // Must be cleared before the switch, because InitializeLogin turns away any call made
        // while a login is running.
        IsLoggingIn = false;
        _routine?.Stop();
        // A provider may still answer, and its late answer must not start anything of its own.
        Helper_Login.GiveUpAttempt();

        var selected = _selectedLoginMethod;
        var noAccount = error?.Error == BackendErrorCode.AccountNotFound;
        var tryAgain = "<br>" + ScriptLocalization.login.try_again;
        var loginError = ScriptLocalization.login.login_error + tryAgain;
        // Order matters: the special cases of a provider stand before its general one, and the
        // first case catches an unavailable service whatever the provider.
        switch (method, details)
        {
            case var _ when error?.Error == BackendErrorCode.ServiceUnavailable:
                Prompt(ScriptLocalization.login.no_internet + tryAgain, $"ServiceUnavailable ({selected})");
                break;

            case (LoginWithDeviceId, _) when noAccount && selected == DeviceId:
                // Undefined lets the next attempt choose a method that creates an account;
                // DeviceId would end here again.
                Prompt(ScriptLocalization.login.account_not_found, $"AccountNotFound: {selected}", () => InitializeLogin(Undefined));
                break;

            case (LoginWithFacebook, _) when noAccount && selected == Facebook:
                CreateInstead("Facebook", FacebookCreate);
                break;
            case (LoginWithFacebook, LoginFailure.Cancel) when selected == FacebookCreate:
                UseDeviceAccount("User has cancelled Facebook login. Switching to UserLoginMethod.DeviceIdCreate");
                break;
            case (LoginWithDeviceId or LoginWithFacebook, _):
                Prompt(loginError, $"Generic {method} error: {selected}");
                break;

            case (LoginWithGoogleId, _) when noAccount && selected == GooglePlayGames:
                CreateInstead("GPG", DeviceIdCreate);
                break;
            case (LoginWithGoogleId, LoginFailure.Cancel) when selected == GooglePlayCreate:
                UseDeviceAccount("User has canelled GPG login. Switching to UserLoginMethod.DeviceIdCreate");
                break;
            case (LoginWithGoogleId, LoginFailure.Platform):
                Prompt("User has invalid platform for GPG login (device is Windows or iOS). Switching to UserLoginMethod.DeviceIdCreate.",
                    $"Platform: {selected}", () => InitializeLogin(DeviceIdCreate));
                break;
            case (LoginWithGoogleId, LoginFailure.Developer):
                Prompt(loginError, $"GPG dev error: {selected}");
                break;
            case (LoginWithGoogleId, _):
                Prompt(loginError, $"Generic {method} error: {selected}", () => Helper_LoginGoogle.GetNewAuthCode(LoginWithStoredMethod));
                break;

            // Reached because the version gate reports with Generic; a provider's method would
            // have been caught above.
            case (_, LoginFailure.Version):
                Prompt(ScriptLocalization.login.version_too_low + tryAgain, $"Version: {selected}");
                break;
            case (_, LoginFailure.Account):
                Prompt(loginError, $"Account: {selected}");
                break;
            default:
                Prompt(loginError, $"Generic default error: {selected}");
                break;
        }

        void Prompt(string text, string reason, Action? retry = null)
        {
            var message = Helper_Login.CreateErrorMessage(error, text);
            Log.Error(reason);
            SystemDialogsController.Instance.RequestError(message, reason, Retry);
            // Set after the dialog request, so a Retry raised while the dialog opens can't use up
            // this action.
            _retry = retry ?? LoginWithStoredMethod;
            Helper_Analytics.SendLoginFail(method, reason, details);
        }

        void CreateInstead(string provider, UserLoginMethod next)
        {
            var reason =
                $"{provider} login successful, but there's no account (how can this even happen?). Switching to UserLoginMethod.{next}";
            // Called for its log entry only; no dialog shows the text.
            Helper_Login.CreateErrorMessage(error, reason);
            Helper_Analytics.SendLoginFail(method, reason, details);
            InitializeLogin(next);
        }
    }

    void UseDeviceAccount(string reason)
    {
        Log.Error(reason);
        Helper_LoginGoogle.LogoutFromGoogle();
        Helper_LoginFacebook.LogoutFromFacebook();
        Helper_LoginEmail.Logout();
        InitializeLogin(DeviceIdCreate);
    }

    /// <summary>
    /// Reads the stored method when the retry runs, not when the login failed.
    /// </summary>
    void LoginWithStoredMethod() => InitializeLogin(Helper_PlayerData.CurrentLoginMethod);

    void Retry()
    {
        // Taken and cleared before the call, since the dialog and the account status event may
        // both get here; the second finds null and does nothing.
        var retry = _retry;
        _retry = null;
        retry?.Invoke();
    }
}
