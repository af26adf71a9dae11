/*
 * Carries out the developer view's buttons: display and timing switches, wipes, test notifications
 * and a test ad. WipeProgress and WipeQuests go through Wipe, which sends a cloud script, shows
 * the answer in a dialog and runs the local follow-up only on success. The cheat buttons change
 * nothing; they show a refusal and report the use through LogDevFunctionUsed.
 */
namespace Quorvale.Game.DevTools;

public sealed partial class DevView
{
    const float UsualFixedStep = 0.02f, SlowFixedStep = 0.5f;

    /// <summary>
    /// Created on first use and then kept. It lies on the errors layer, not in this view, so it can
    /// stay visible after the view is closed.
    /// </summary>
    public FpsDisplay FpsDisplay => field ??= Layers.Current.Errors.Add(new FpsDisplay().Hidden());

    static GameNotificationController Notifications => GameNotificationController.Instance;

    public void ToggleFps() => FpsDisplay.Active = !FpsDisplay.IsEnabled;

    public void HideDev() => Dialogs.SetDevViewMode(false);

    public void ToggleFixedTime()
    {
        // The exact comparison works because the slow value is assigned from the same constant.
        // Any other step, not just the usual one, switches to slow first.
        Time.FixedDelta = Time.FixedDelta == SlowFixedStep ? UsualFixedStep : SlowFixedStep;
        Log.Info($"Time.fixedDeltaTime is now: {Time.FixedDelta}");
    }

    public void ToggleLogging()
    {
        Log.TracesEverything = !Log.TracesEverything;
        Log.Info(Log.TracesEverything ? "Logging: Full" : "Logging: Error & Exception only");
    }

    // A reset unloads the mine and switches saving off, so the game goes on only through a new login.
    public void WipeProgress() =>
        Wipe("Reset", "Success. Close the app now.", Helper_PlayerData.ResetLocalAccount, GameController.Instance.Login);

    // The local save stays: for a player past the first levels it is the only copy.
    public void WipeQuests() => Wipe("ResetQuests", "Quests wiped. Restart app to regenerate them.", LogDevFunctionUsed);

    /// <summary>
    /// Resets the local account and logs in again at once, without the cloud script that
    /// WipeProgress sends first.
    /// </summary>
    public void WipeNew()
    {
        Helper_PlayerData.ResetLocalAccount();
        GameController.Instance.Login();
    }

    public void WipeTutorial() => TutorialController.Instance.DeleteAllDynamicTutorialSteps();

    public void AddGold(int multiplier) => RefuseCheat("Add gold?");
    public void GoldRemove() => RefuseCheat("Remove gold?");
    public void NextMine() => RefuseCheat("Next mine?");
    public void GrantAll() => RefuseCheat("Grant all?");

    public void LogDevFunctionUsed() => CloudScript.Call("DevFunctionUsed", null,
        _ => CloudScript.ReportSuccess(nameof(LogDevFunctionUsed)),
        _ => CloudScript.ReportError(nameof(LogDevFunctionUsed)),
        logAs: nameof(LogDevFunctionUsed));

    /// <summary>
    /// An empty text field still gives a visible error.
    /// </summary>
    public void FakeError(string text)
    {
        if (string.IsNullOrEmpty(text)) text = "tHiS iS fAkE";
        Dialogs.RequestError(text, text);
    }

    public void TestNotification(bool reschedule) => Helper_Notifications.TriggerTestNotification(reschedule);
    public void TestNotification(int delaySeconds) => Helper_Notifications.TriggerTestNotification(delaySeconds, "");
    public void NotificationCancelAll() => Notifications.CancelAllNotifications();
    public void NotificationDismissAll() => Notifications.DismissAllNotifications();
    public void NotificationGenerate() => Helper_Notifications.CreateOnCloseNotifications();
    public void NotificationOnForeground() => Notifications.OnForegrounding();
    public void NotificationOnBackgrounding() => Notifications.OnBackgrounding();

    public void GetAd()
    {
        AdController.Instance.ShowRewardedVideoAd(AdTrigger.test);
        Close();
    }

    // Switched off; their buttons are grey.
    public void FakeConfirm() { }
    public void FakeTextInput() { }
    public void SetPlayerName() { }
    public void LoginForceRelog() { }

    /// <summary>
    /// Shared by the cheat buttons, so an amount such as AddGold's multiplier has no effect.
    /// </summary>
    void RefuseCheat(string title)
    {
        Dialogs.RequestInfo(title, "No.");
        LogDevFunctionUsed();
    }

    /// <summary>
    /// "wiped" runs as soon as the script has succeeded, while "closed" is handed to the success
    /// dialog. After an error neither is used, so WipeProgress leaves the local account as it was.
    /// </summary>
    void Wipe(string script, string message, Action wiped, Action? closed = null)
    {
        CloudScript.Send(script, null, answer =>
        {
            Log.Info($"<color=green>Result for {script}: {answer.Text} </color>");
            Helper_Bridge.RaiseCallbackSuccess("Reset result", PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.none);
            Dialogs.RequestInfo("Success", message, closed);
            wiped();
        }, error =>
        {
            var text = $"There was error in the Cloud Script function {script}:\n Error Code: {error.HttpCode}\n"
                + $" Message: {error.ErrorMessage}";
            Log.Error(text);
            Helper_Bridge.RaiseCallbackError("Reset error", PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.none);
            Dialogs.RequestError(text);
        });
        // Closes the view right after sending, without waiting for the answer, which is reported
        // in a dialog of its own.
        Close();
    }
}
