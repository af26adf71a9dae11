namespace Quorvale.Game.Core;

/// <summary>Keeps the player's hands off the game while a request is under way.</summary>
public sealed class LoadingPromptController : View
{
    // Most answers come within a frame or two, and a wheel that flashes up for so short a time is only a flicker.
    const float Patience = 0.25f;

    readonly Panel _look = Ui.Backdrop();
    Tween? _fadeIn;

    public LoadingPromptController() => Active = false;

    public void RaiseLoadingPrompt() => Active = true;

    public void CloseLoadingPrompt() => Active = false;

    protected override Widget Build() =>
        _look.With(Ui.Showcase(Ui.Column(Ui.Spinner(150), Ui.Lettering("prompt/loading"))).Padded((70, 44)).Centered());

    protected override void OnEnable()
    {
        _look.Alpha = 0;
        (_fadeIn ??= Tween.Sequence(_look).Wait(Patience).FadeTo(1, 0.2f)).Replay();
    }
}
