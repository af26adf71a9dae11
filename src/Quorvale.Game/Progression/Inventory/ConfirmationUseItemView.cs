/*
 * Carries an item use from question to outcome for the popups that derive from it. Ask opens the
 * popup, and Use calls the subclass's SendRequest and swaps the use button for the waiting one.
 * The answer comes back through the two Helper_Bridge callbacks: success runs OnConsumed and
 * closes, while an error, like a request that couldn't be sent, opens an error dialog and closes.
 */
namespace Quorvale.Game.Progression;

/// <summary>Asks before an owned item is used, and then waits for the backend's answer.</summary>
public abstract class ConfirmationUseItemView : PopupBase
{
    readonly Button _useButton;
    readonly Widget _waitingButton = Ui.WaitingButton();

    protected ConfirmationUseItemView() => _useButton = Ui.Button(Tone.Green, "boost/use", Use);

    /// <summary>What the log says before the details of a failure.</summary>
    protected virtual string FailureLabel => "";

    /// <summary>
    /// The buttons themselves hold this state: just one of them is active once it is set, so there
    /// is no use button to press while an answer is pending.
    /// </summary>
    bool IsWaiting
    {
        get => _waitingButton.Active;
        set => (_waitingButton.Active, _useButton.Active) = (value, !value);
    }

    public void Use()
    {
        Log.Info("Booster use button clicked");
        IsWaiting = SendRequest();
        Log.Info("Consume request success: " + IsWaiting);
        if (!IsWaiting)
            Fail($"{GetType().Name}: {ScriptLocalization.misc.something_wrong}...", "");
    }

    /// <summary>Sends the request to use one item; false when it could not be sent.</summary>
    protected abstract bool SendRequest();

    protected virtual void OnConsumed() { }

    protected void Ask()
    {
        // Closing leaves the waiting state as it was, so without this reset the popup would reopen
        // with the waiting button after an earlier use.
        IsWaiting = false;
        Open();
    }

    protected Widget Layout(string titleTerm, Tile item, Label description) =>
        Ui.Popup(titleTerm, Close, Ui.Well(item.Set(tile => tile.Zoom = 1.6f)).Padded(36), description, _useButton, _waitingButton);

    protected override void OnEnable()
    {
        Listen(Helper_Bridge.OnPlayfabCallbackSuccess, OnConsumeSuccess);
        Listen(Helper_Bridge.OnPlayFabCallbackError, OnConsumeFail);
    }

    void OnConsumeSuccess(string details, PlayFabAPIMethods method, MessageDisplayStyle style)
    {
        if (!IsAnswer(nameof(OnConsumeSuccess), method))
            return;

        OnConsumed();
        Close();
    }

    void OnConsumeFail(string details, PlayFabAPIMethods method, MessageDisplayStyle style)
    {
        if (!IsAnswer(nameof(OnConsumeFail), method))
            return;

        Log.Error(FailureLabel + details);
        Fail(ScriptLocalization.misc.something_wrong, details);
    }

    bool IsAnswer(string handler, PlayFabAPIMethods method)
    {
        // The callbacks report on other requests too. An answer counts only while this popup is
        // open and waiting, and only if its method is ConsumeItemUse.
        if (!IsWaiting || !IsOpen)
            return false;

        Log.Info($"<b>{handler}</b> - Status: {method}");
        return method == PlayFabAPIMethods.ConsumeItemUse;
    }

    void Fail(string message, string details)
    {
        SystemDialogsController.Instance.RequestError(message, details, null);
        Close();
    }
}
