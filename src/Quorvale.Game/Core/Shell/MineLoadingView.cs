namespace Quorvale.Game.Core;

/// <summary>The curtain behind which one mine is swapped for another.</summary>
public sealed class MineLoadingView : View
{
    Action? _callback;

    public MineLoadingView() => (Active, BlocksPointer) = (false, true);

    public float Duration { get; init; } = 0.25f;

    /// <summary>What is shown while the curtain covers the mine.</summary>
    public Widget Background { get; } = Ui.Column(Ui.Icon("map", 260), Ui.Title("prompt/travelling"), Ui.Spinner(110)).Centered().Hidden();

    public void Open(Action? callback)
    {
        (Alpha, Active) = (0, true);
        Fade(1, callback, () =>
        {
            Background.Active = true;
            _callback?.Invoke();
        });
    }

    public void Close(Action? callback)
    {
        Background.Active = false;
        Fade(0, callback, () =>
        {
            _callback?.Invoke();
            // Unless the callback has drawn the curtain again for another mine.
            Active = _callback != callback;
        });
    }

    protected override Widget Build() => new Panel(Palette.Night).With(Background);

    void Fade(float alpha, Action? callback, Action done)
    {
        _callback = callback;
        Tween.Sequence(this).FadeTo(alpha, Duration, Ease.Linear);
        RoutineHandler.Instance.After(Duration, done);
    }
}
