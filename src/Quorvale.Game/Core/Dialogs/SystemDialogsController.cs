/*
 * Opens prompts and account windows, and keeps track of backend requests that are still out.
 * RequestLoadingPrompt notes a request and its start time; the events that OnEnable listens to
 * report the outcome, which strikes the request off by its method and, for some errors, shows a
 * prompt. The list of waiting requests also drives a routine that looks for late ones every second
 * and ends once the list is empty.
 */
namespace Quorvale.Game.Core;

/// <summary>Holds the prompts and account windows, and turns the outcome of every backend request into feedback.</summary>
public sealed class SystemDialogsController : Singleton<SystemDialogsController>
{
    /// <summary>
    /// In seconds. The test is strict and runs about once a second, so a request sent at 5.0 is
    /// late at the first check after 15.0.
    /// </summary>
    const float TimeOutLength = 10;

    readonly DialogShelf _dialogs = new(Layers.Current.SystemDialogs);
    /// <summary>
    /// May hold several entries for one method, as requests can overlap.
    /// </summary>
    readonly List<OutgoingAPICounter> _waitingOnRequests = [];
    Routine? _timeOutCallback;

    /// <summary>
    /// This and the next three are built along with the controller, in layers of their choice,
    /// while the windows from Get wait for their first use.
    /// </summary>
    public ErrorPromptController Error { get; } = Layers.Current.Errors.Add(new ErrorPromptController());
    public LoadingPromptController LoadingPrompt { get; } = Layers.Current.Waiting.Add(new LoadingPromptController());
    public MineLoadingView MineLoadingView { get; } = Layers.Current.MineLoading.Add(new MineLoadingView());
    public DevButton DevButton { get; } = Layers.Current.SystemDialogs.Add(new DevButton());
    public InfoPromptController Info => Get<InfoPromptController>();
    public ConfirmationPromptController Confirmation => Get<ConfirmationPromptController>();
    public SettingsController Settings => Get<SettingsController>();
    public PlayerNamePromptController PlayerName => Get<PlayerNamePromptController>();

    /// <summary>The game's one system window of a kind.</summary>
    public T Get<T>() where T : Widget, new() => _dialogs.Get<T>();

    public void RequestError(string message, string errorMessage = "", Action? callback = null) => Error.Show(message, errorMessage, callback);
    public void RequestInfo(string title, string message, Action? callback = null) => Info.Show(title, message, callback);
    public void RequestConfirmation(string title, string message, string errorMessage, Action<bool>? responseCallback, Action? onClose = null) =>
        Confirmation.Show(title, message, errorMessage, responseCallback, onClose);
    public void RequestSettings() => Settings.Open();
    public void RequestMineLoading(Action? callback) => MineLoadingView.Open(callback);
    public void CloseMineLoading(Action? callback) => MineLoadingView.Close(callback);
    public void RequestPlayerName(Action<string>? acceptCallback, Action<string?>? cancelCallback, string defaultValue) =>
        PlayerName.Show(acceptCallback, cancelCallback, defaultValue);
    public void RequestLoginSaveReminder() => Get<LoginSaveReminderView>().Open();
    public void RequestFacebookConnect() => Get<FacebookConnectView>().Open();
    public void RequestUpgradeAvailable() => Get<UpdateAvailableView>().Open();
    public void RequestUnlinkGoogle() => Get<UnlinkGoogleView>().Open();
    public void RequestDevView() => Get<DevView>().Open();
    public void SetDevViewMode(bool show) => DevButton.Active = show;

    public void RequestLoadingPrompt(PlayFabAPIMethods method)
    {
        Log.Info("RequestLoadingPrompt: " + method);
        // Tested before the request is added, so only one that finds nothing else waiting raises
        // the prompt.
        if (_waitingOnRequests.Count == 0)
            LoadingPrompt.RaiseLoadingPrompt();
        _waitingOnRequests.Add(new OutgoingAPICounter(Time.Running, method));
        // One routine watches over all requests. If it is still in its pause when the list empties
        // and fills again, it carries on with the new request; once it has ended, a new one
        // starts.
        if (_timeOutCallback is not { IsRunning: true })
            _timeOutCallback = StartRoutine(OutgoingApiTimeoutCallback());
    }

    public void CloseLoadingPrompt(PlayFabAPIMethods method)
    {
        // An outcome names only its method, so the latest request of that method is taken: of two
        // sent at 3 s and 8 s, the one from 8 s goes. An outcome that matches no waiting request
        // changes nothing, which lets requests without a loading prompt raise the same events.
        if (_waitingOnRequests.Where(request => request.Method == method).MaxBy(request => request.OutgoingGameTime) is not { } newest)
            return;
        _waitingOnRequests.Remove(newest);
        LoadingPrompt.CloseLoadingPrompt();
    }

    public void CloseLoadingPromptAfterError()
    {
        // The time-out routine finds the list empty at its next check and ends.
        _waitingOnRequests.Clear();
        LoadingPrompt.CloseLoadingPrompt();
    }

    public void HandleCallbackSuccess(string details, PlayFabAPIMethods method, MessageDisplayStyle style) => CloseLoadingPrompt(method);

    public void HandleCallbackError(string details, PlayFabAPIMethods method, MessageDisplayStyle style)
    {
        CloseLoadingPrompt(method);
        var detailLine = $"{method} - {details}";
        var message = method == PlayFabAPIMethods.ExecuteCloudScript ? "Cloudscript: " + details : details;
        // Only the style "error" interrupts the player. A failed GetTime, raised with the style
        // "none", is just logged.
        if (style == MessageDisplayStyle.error)
            RequestError(message, detailLine);
        Log.Error($"{message} - {detailLine}");
    }

    protected override void OnEnable()
    {
        Listen(Helper_Bridge.OnPlayfabCallbackSuccess, HandleCallbackSuccess);
        Listen(Helper_Bridge.OnPlayFabCallbackError, HandleCallbackError);
        // The login events order their arguments differently and so need adapting; a failed login
        // then takes the same path as other errors.
        Listen(Helper_Login.OnLoginSuccess, (_, method, _, _) => CloseLoadingPrompt(method));
        Listen(Helper_Login.OnLoginFail, (_, method, message, style) => HandleCallbackError(message, method, style));
    }

    protected override void OnStart()
    {
        Log.Info("SystemDialogsController.Start");
        SetDevViewMode(GameController.Instance.EnableDevMode);
    }

    IEnumerable<WaitFor> OutgoingApiTimeoutCallback()
    {
        while (_waitingOnRequests.Count > 0)
        {
            // The error prompt forgets every waiting request, so one time-out ends the pass.
            if (_waitingOnRequests.Find(request => Time.Running > request.OutgoingGameTime + TimeOutLength) is { Method: var method })
            {
                Helper_Bridge.RaiseCallbackError($"API Call: {method} Timed out after {TimeOutLength} seconds.", method, MessageDisplayStyle.error);
                var message = $"OutgoingApiTimeoutCallback: {method} API timed out. ";
                Log.Error(message);
                RequestError(message);
            }
            // Cutting off the fraction makes the two words alternate by the second: 12.7 gives 12
            // and "Tick", 13.7 gives 13 and "Tock".
            Log.Info($"<color=grey>{((long)Time.Running % 2 == 0 ? "Tick" : "Tock")}</color>");
            yield return WaitFor.Seconds(1);
        }
    }

    /// <summary>
    /// Records compare by value, so Remove may take any entry with the same time and method, which
    /// makes no difference.
    /// </summary>
    sealed record OutgoingAPICounter(double OutgoingGameTime, PlayFabAPIMethods Method);
}
