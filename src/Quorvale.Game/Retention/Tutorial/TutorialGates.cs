namespace Quorvale.Game.Retention;

/// <summary>Shows or hides something by the tutorial's progress. Goes on a node that stays active.</summary>
public abstract class TutorialGate(Node objectToHide, TutorialStep tutorialStep) : Component
{
    // Recorded once: at a later enable the object may be inactive only because this hid it.
    readonly bool _originalState = objectToHide.Active;

    public TutorialStep TutorialStep => tutorialStep;

    /// <summary>Whether a match also needs <see cref="SubStep"/>.</summary>
    public bool CheckSubStep { get; init; }
    public int SubStep { get; init; }

    /// <summary>Whether the object catches the eye when it is let through.</summary>
    public bool PopsIn { get; init; }

    protected virtual bool ShowsOnMatch => true;

    public void SetState(TutorialStep currentStep, int currentSubStep)
    {
        var matches = tutorialStep != TutorialStep.None && Matches(currentStep) && (!CheckSubStep || currentSubStep == SubStep);
        var shown = _originalState && matches == ShowsOnMatch;
        if (PopsIn && shown && !objectToHide.Active && objectToHide.Get<MotionTutorialPopin>() is null)
            objectToHide.Attach(new MotionTutorialPopin());
        objectToHide.Active = shown;
    }

    protected abstract bool Matches(TutorialStep currentStep);

    protected virtual void FollowTrack(TutorialController tutorial)
    {
        Listen(Helper_Tutorial.OnTutorialCoreProgress, OnProgress);
        OnProgress(tutorial.CoreStep, tutorial.CoreSubStep);
    }

    // Whatever step the player left behind in the first mine must hide nothing in another.
    protected void OnProgress(TutorialStep currentStep, int currentSubStep) =>
        SetState(TutorialController.IsInTutoredMine ? currentStep : TutorialStep.None, currentSubStep);

    protected override void OnEnable()
    {
        FollowTrack(TutorialController.Instance);
        Listen(Helper_MenuEvents.OnMainMenuStart, () =>
        {
            if (!TutorialController.IsInTutoredMine) SetState(TutorialStep.None, 0);
        });
    }
}

public class TutorialShowCoreThis(Node objectToHide, TutorialStep tutorialStep) : TutorialGate(objectToHide, tutorialStep)
{
    protected override bool Matches(TutorialStep currentStep) => currentStep == TutorialStep;
}

public sealed class TutorialHideCoreThis(Node objectToHide, TutorialStep tutorialStep) : TutorialShowCoreThis(objectToHide, tutorialStep)
{
    protected override bool ShowsOnMatch => false;
}

public class TutorialShowCoreHigher(Node objectToHide, TutorialStep tutorialStep) : TutorialGate(objectToHide, tutorialStep)
{
    protected override bool Matches(TutorialStep currentStep) => currentStep >= TutorialStep;
}

public sealed class TutorialShowMenuHigher(Node objectToHide, TutorialStep tutorialStep)
    : TutorialShowCoreHigher(objectToHide, tutorialStep)
{
    protected override void FollowTrack(TutorialController tutorial)
    {
        Listen(Helper_Tutorial.OnTutorialMenuProgress, OnProgress);
        OnProgress(tutorial.MenuStep, tutorial.MenuSubStep);
    }
}

/// <summary>A marker without an effect: <see cref="TutorialShowCoreHigher"/> is what hides things below a step.</summary>
public sealed class TutorialHideCoreLower : Component;
