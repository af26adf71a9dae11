namespace Quorvale.Game.Retention;

/// <summary>One thing that the guide says. The rest of the screen stays in play meanwhile.</summary>
public sealed class TutorialInfoBoxCoreView(string term) : View
{
    bool _hasTriggered;
    float _timer;

    public event Action? Closed;

    public int CloseAtSubstep { get; init; } = -1;
    public bool TriggerSubStep { get; init; } = true;

    /// <summary>Seconds during which only a forced close counts, so that a double click doesn't skip a text.</summary>
    public float ButtonUnlockDelay { get; init; }

    /// <summary>For a request that ends when the player has done as asked.</summary>
    public bool DisableButton { get; init; }

    const float ButtonSize = 88;

    public Button CloseButton => field ??= Ui.RoundButton(Tone.Green, "arrow_right", () => Close(force: false), ButtonSize);

    public void Close(bool force)
    {
        if (!force && _timer < ButtonUnlockDelay) return;
        if (TriggerSubStep && !_hasTriggered)
        {
            _hasTriggered = true;
            TutorialController.Instance.RaiseTutorialCoreSubStepEvent();
        }
        Active = false;
        Closed?.Invoke();
    }

    protected override Widget Build()
    {
        this.BesideTheGuide();
        var words = SpeechBubble.Words(term).Growing();
        // The button lies over the whole bubble's tap area, in the corner that the caption leaves it.
        return DisableButton
            ? SpeechBubble.Around(words)
            : SpeechBubble.Around(
                Ui.Lines(words, Ui.Row(Ui.Caption("tutorial/tap_to_continue"), new Widget().Sized(ButtonSize)).Aligned(Align.End)),
                Ui.Tappable(() => Close(force: false)),
                CloseButton.Aligned(Align.End, Align.End).Spaced(new Edges(Right: SpeechBubble.Inset.Right, Bottom: SpeechBubble.Inset.Bottom)));
    }

    protected override void OnCreate() =>
        Tween.Sequence(CloseButton).Loop().ScaleTo(1.1f, 0.5f, Ease.InOutSine).ScaleTo(1, 0.5f, Ease.InOutSine);

    protected override void OnEnable() =>
        Listen(Helper_Tutorial.OnTutorialCoreProgress, (_, subStep) => Active &= subStep != CloseAtSubstep);

    protected override void OnUpdate() => _timer += Time.Delta;
}
