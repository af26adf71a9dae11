/*
 * Drives a login through its backend requests as a queue of expected steps. RestartLoginStatus
 * fills the queue; LoginStatusMethod hears successes on the bus, and when one answers the step at
 * the head, it removes that step and sends the next request. Failures reach the login-failed event
 * through Fail, from a request's error callback, the bus or the timeout in OnUpdate. With the
 * queue empty, LoginComplete builds the game, and the report that the mine is loaded starts
 * LoginCompleteContinue.
 */
namespace Quorvale.Game.Accounts;

// The seven backend steps. Each starts when the one before reports its success on the result bus.
public sealed partial class LoginController
{
    public enum LoginStatus { Authentication, LoginCloudscript, Account, Catalog, Store, Time, Iap }

    /// <summary>A login that waits this long for a backend step has lost a request, and fails.</summary>
    const float StepTimeout = 30;

    /// <summary>
    /// Sets the order of work, which is not that of the enumeration. It must agree with
    /// LoginStatusMethod, where each case sends the request that the next entry waits for; moving
    /// an entry alone leaves the login waiting until the timeout.
    /// </summary>
    static readonly LoginStatus[] StepOrder =
    [
        LoginStatus.Authentication, LoginStatus.LoginCloudscript, LoginStatus.Account, LoginStatus.Catalog,
        LoginStatus.Iap, LoginStatus.Time, LoginStatus.Store,
    ];

    /// <summary>
    /// The head is the step now awaited. An empty queue during a login means that only building the
    /// game and loading the mine remain.
    /// </summary>
    readonly Queue<LoginStatus> _openSteps = [];
    /// <summary>
    /// Number passed with the next progress report: 0 for the authenticating message, then 1 to 7
    /// for the seven completed steps.
    /// </summary>
    int _statusCounter;
    float _sinceProgress;

    /// <summary>
    /// Time counts only while a step is open, and ReportProgress sets it back, so each step gets
    /// its own 30 seconds. Failing clears IsLoggingIn, which keeps the next frame from failing
    /// again.
    /// </summary>
    protected override void OnUpdate()
    {
        // Building the game and loading the mine send no request, and a big mine on a slow phone may take its time.
        if (IsLoggingIn && _openSteps.Count > 0 && (_sinceProgress += Time.Delta) > StepTimeout)
            Fail(null, PlayFabAPIMethods.Generic, "Login timed out.");
    }

    void RestartLoginStatus()
    {
        (_statusCounter, _sinceProgress) = (0, 0);
        _openSteps.Clear();
        Array.ForEach(StepOrder, _openSteps.Enqueue);
    }

    // Only the step whose turn it is counts, so a late answer to an earlier attempt can't skip or repeat one. The provider
    // logins drop what comes back to an attempt that was given up, as no step can tell one login answer from another.
    bool Awaits(LoginStatus step) => IsLoggingIn && _openSteps.TryPeek(out var next) && next == step;

    void LoginStatusMethod(string details, PlayFabAPIMethods method, MessageDisplayStyle displayStyle)
    {
        if (!IsLoggingIn) return;
        Log.Info($"<b>LoginStatusMethod</b> - Method={method}, Details={details}");
        switch (method)
        {
            case PlayFabAPIMethods.GenericLogin when Awaits(LoginStatus.Authentication):
                Announce("Login success (Generic Playfab login event)", method);
                // A failed gate has already raised the failure by the time it returns, so the step
                // stays open and no script is sent.
                if (!PassesVersionGate()) break;
                // The step is removed before the next request goes out, here and in the cases
                // below. An answer that came back at once would otherwise meet the old step at the
                // head and be passed over.
                CompleteStep();
                RunLoginScript();
                break;

            case PlayFabAPIMethods.ExecuteCloudScript when Awaits(LoginStatus.LoginCloudscript):
                // Other cloudscripts may report with the same method, so the details must name the
                // login; until then the step stays open.
                if (!details.Contains("login", StringComparison.OrdinalIgnoreCase))
                {
                    Log.Error("Method ExecuteCloudScript, but not from login!...");
                    break;
                }
                Announce("Login cloudscript execute successful", method);
                CompleteStep();
                Helper_PlayerData.GetPlayerCombinedInfo(errorCallback: OnGetUserAccountError);
                break;

            case PlayFabAPIMethods.GetAccountInfo when Awaits(LoginStatus.Account):
                Announce("Get account info combined successful", method);
                CompleteStep();
                Helper_TitleData.GetCatalogInfo(error => FailStep(LoginStatus.Catalog, error, PlayFabAPIMethods.GetCatalog, "catalog"));
                break;

            case PlayFabAPIMethods.GetCatalog when Awaits(LoginStatus.Catalog):
                Announce("Get catalog successful", method);
                CompleteStep();
                IAPController.Instance.InitializePurchasing();
                break;

            case PlayFabAPIMethods.Generic when details == "iap" && Awaits(LoginStatus.Iap):
                Announce("IAP InitializePurchasing successful");
                CompleteStep();
                Helper_Time.GetTime();
                break;

            case PlayFabAPIMethods.GetTime when Awaits(LoginStatus.Time):
                Announce("Get server time successful");
                CompleteStep();
                Helper_Shop.GetAllStores();
                break;

            case PlayFabAPIMethods.GetStoreItems when details == GlobalStrings.STORE_DEFAULT && Awaits(LoginStatus.Store):
                Log.Info($"<color=green>Get store successful:</color> {details}");
                Announce("Get stores successful");
                CompleteStep();
                // Kept in _routine so that OnLoginFail can stop the building of the game.
                _routine = RoutineHandler.StartStaticRoutine(LoginComplete());
                break;

            // During a login the empty queue shows that the steps are done. A mine loaded later,
            // in play, doesn't get this far, as IsLoggingIn is false by then.
            case PlayFabAPIMethods.Generic when details == "mine" && _openSteps.Count == 0:
                Log.Info("<color=blue><b>Mine loaded</b></color>");
                RoutineHandler.StartStaticRoutine(LoginCompleteContinue());
                break;

            // These pass in silence when no case above took them; other unmatched methods are
            // logged as errors.
            case PlayFabAPIMethods.Generic or PlayFabAPIMethods.GetAdPlacements:
                break;

            default:
                Log.Error($"<i>LoginStatusMethod: default - Method={method}, Details={details}</i>");
                break;
        }
    }

    static void Announce(string success, PlayFabAPIMethods? tracked = null)
    {
        Log.Info($"<color=green><b>{success}</b></color>");
        if (tracked is { } method) Helper_Analytics.SendLoginStep(Helper_Analytics.LoginStep.Method, method.ToString());
    }

    void CompleteStep()
    {
        _openSteps.Dequeue();
        ReportProgress("");
    }

    void ReportProgress(string message)
    {
        _sinceProgress = 0;
        Helper_Login.RaiseAuthStatusEvent(message, _statusCounter++);
    }

    static bool PassesVersionGate()
    {
        var (current, minimum) = (TitleConstants.Current, Helper_TitleData.TitleConstants.Minimum);
        (string Name, int Current, int Minimum)[] parts =
            [("Major", current.Major, minimum.Major), ("Minor", current.Minor, minimum.Minor), ("Build", current.Build, minimum.Build)];
        foreach (var part in parts)
        {
            Log.Info($"<color=yellow>Current{part.Name}Version:</color> {part.Current}, " +
                $"<color=yellow>Minimum{part.Name}Version:</color> {part.Minimum}");
        }
        if (!GameController.Instance.BlockOutdatedVersions || current >= minimum) return true;

        // Names the first part that is too low: 1.4.9 against 1.5.0 has equal majors, and 4 is
        // below 5, so Minor.
        Log.Error($"{parts.First(part => part.Current < part.Minimum).Name} version is too low!");
        Fail(null, PlayFabAPIMethods.Generic, LoginFailure.Version);
        return false;
    }

    void RunLoginScript()
    {
        if (!Helper_Bridge.Api.IsClientLoggedIn())
        {
            Log.Error("The provider login succeeded, but the client holds no session.");
            Helper_Analytics.SendError("Not PlayFabClientAPI.IsClientLoggedIn", "");
            Restart(Helper_PlayerData.CurrentLoginMethod);
            return;
        }
        Log.Info("<color=green>Login cloudscript...</color>");
        CloudScript.Send("Login", null, _ =>
        {
            Log.Info("<color=green>Login cloudscript success</color>");
            CloudScript.ReportSuccess("Login");
        }, error =>
        {
            // Checked first, as a late error must neither fail a newer login nor start one through
            // CheckSessionValid.
            if (!Awaits(LoginStatus.LoginCloudscript)) return;
            if (Helper_Login.CheckSessionValid("ExecuteCloudScript(Login)", error, silent: true))
                Log.Error($"Login cloudscript: {error.ErrorMessage}");
            Helper_Bridge.PlayFabErrorCallback(error);
            Fail(error, PlayFabAPIMethods.ExecuteCloudScript, "Login cloudscript fail. Please try again.", MessageDisplayStyle.error);
        });
    }

    void OnGetUserAccountError()
    {
        Log.Error("OnGetUserAccountError");
        FailStep(LoginStatus.Account, null, PlayFabAPIMethods.GetAccountInfo, LoginFailure.Account);
    }

    /// <summary>
    /// Only the time step takes its failure from the bus. Account and Catalog pass error callbacks,
    /// and Iap and Store have the timeout as their last resort.
    /// </summary>
    void OnBusError(string details, PlayFabAPIMethods method, MessageDisplayStyle displayStyle)
    {
        if (method == PlayFabAPIMethods.GetTime) FailStep(LoginStatus.Time, null, method, "time");
    }

    void FailStep(LoginStatus step, PlayFabError? error, PlayFabAPIMethods method, string details)
    {
        // An error for a step that is no longer awaited is dropped.
        if (Awaits(step)) Fail(error, method, details, MessageDisplayStyle.error);
    }

    /// <summary>
    /// Raises the event instead of calling OnLoginFail, so other listeners hear it too; the
    /// handlers have run when it returns.
    /// </summary>
    static void Fail(PlayFabError? error, PlayFabAPIMethods method, string details, MessageDisplayStyle style = MessageDisplayStyle.none) =>
        Helper_Login.RaiseLoginFailedEvent(error, method, details, style);
}
