namespace Quorvale.Game.Core;

/// <summary>What popups and full-screen dialogs share: they wait hidden in the scene, and take a moment to close.</summary>
public abstract class WindowBase : View
{
    protected const float CloseWaitTime = 0.2f;

    int _openings;

    private protected WindowBase() => Active = false;

    /// <summary>Whether the window is shown and has not begun to close.</summary>
    public bool IsOpen => Active && Interactable;

    /// <summary>False for a window that must not be taken from the player, such as one that holds a reward.</summary>
    protected virtual bool ClosesOnCloseDialog => true;

    public void Open()
    {
        _openings++;
        BringToFront();
        var wasClosing = Active && !Interactable;
        (Interactable, Active) = (true, true);
        if (wasClosing)
            FindAll<DialogTween>().ForEach(tween => tween.Reopen());
    }

    public void Close() => Close(null);

    public void Close(Action? closeCallback)
    {
        // Or a double click would pay, sell or claim twice.
        Interactable = false;
        RoutineHandler.StartStaticRoutine(CloseRoutine(closeCallback));
    }

    protected virtual void OnCloseDialog() => Close();

    protected override void OnBuilt(Widget content) => ListenUntilDestroyed(Helper_MenuEvents.OnCloseDialog, () =>
    {
        if (IsEnabled && IsOpen && ClosesOnCloseDialog)
            OnCloseDialog();
    });

    private protected abstract void StartOutTweens();

    private protected abstract void FinishClosing(Action hide, Action? callback);

    IEnumerable<WaitFor> CloseRoutine(Action? callback)
    {
        var opening = _openings;
        if (IsEnabled)
            StartOutTweens();
        yield return WaitFor.Seconds(CloseWaitTime);
        // A window that was opened again meanwhile has something new to show.
        FinishClosing(() => Active &= opening != _openings, callback);
    }
}
