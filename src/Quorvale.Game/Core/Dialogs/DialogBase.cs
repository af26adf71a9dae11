namespace Quorvale.Game.Core;

/// <summary>A window that fills the screen. It brings its own slide and fade tweens.</summary>
public abstract class DialogBase : WindowBase
{
    const float OpenWaitTime = 0.2f;

    public void Open(Action? openCallback)
    {
        Open();
        RoutineHandler.Instance.After(OpenWaitTime, () => openCallback?.Invoke());
    }

    private protected sealed override void StartOutTweens()
    {
        Find<TweenLeftTo>()?.StartSequence();
        Find<TweenBottomTo>()?.StartSequence();
        FindAll<TweenFadeoutGroup>().ForEach(tween => tween.StartSequence());
    }

    private protected sealed override void FinishClosing(Action hide, Action? callback)
    {
        callback?.Invoke();
        hide();
    }
}
