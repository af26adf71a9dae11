/*
 * Shows the guide's boxes for a tutorial step, picking the box whose index equals the current
 * sub-step. Enabling a view hides its boxes, shows the one for the controller's present progress,
 * then listens for later progress. Showing a box doesn't hide the one before it: each box closes
 * itself, by a tap or on reaching its closing sub-step. Worker steps add an arrow that follows the
 * same sub-steps.
 */
namespace Quorvale.Game.Retention;

/// <summary>What the guide says in one core step: a box for each of its first sub-steps.</summary>
public abstract class TutorialStepView(TutorialStep step, params TutorialInfoBoxCoreView[] infos) : View
{
    public TutorialStep Step => step;

    /// <summary>A box that the player taps away.</summary>
    internal static TutorialInfoBoxCoreView Tell(string name, int until = -1) =>
        new("tutorial/" + name) { ButtonUnlockDelay = 0.4f, CloseAtSubstep = until };

    /// <summary>A box that stays until the player acts.</summary>
    protected static TutorialInfoBoxCoreView Ask(string name, int until = -1) =>
        new("tutorial/" + name) { DisableButton = true, TriggerSubStep = false, CloseAtSubstep = until };

    protected override Widget Build() => Ui.Stack(infos);

    /// <summary>
    /// A sub-step past the last box, or a step without boxes, shows nothing.
    /// </summary>
    protected virtual void Show(int subStep) => infos.ElementAtOrDefault(subStep)?.Active = true;

    protected override void OnEnable()
    {
        Log.Info($"<color=cyan>Tutorial triggered:</color> {GetType().Name}");
        foreach (var info in infos) info.Active = false;
        // The event only tells of later changes, so progress already made is applied here, after
        // the boxes are hidden.
        OnTutorialCoreProgress(TutorialController.Instance.CoreStep, TutorialController.Instance.CoreSubStep);
        Listen(Helper_Tutorial.OnTutorialCoreProgress, OnTutorialCoreProgress);
    }

    void OnTutorialCoreProgress(TutorialStep currentStep, int currentSubStep)
    {
        if (currentStep == step) Show(currentSubStep);
    }
}

/// <summary>A step that introduces a worker, with an arrow beside them until a worker is tapped.</summary>
public abstract class TutorialWorkerStepView(TutorialStep step, params TutorialInfoBoxCoreView[] infos) : TutorialStepView(step, infos)
{
    public IdleUnitArrow Arrow { get; } = new();

    public void SetArrowPosition()
    {
        // The coach is built anew on each call, so the worker fits the mine as it is now.
        if (new TutorialCoach(Step, MineController.Instance).IntroducedWorker?.UnitView is { } figure)
            Arrow.Initialize(figure);
    }

    protected override Widget Build() => base.Build().With(Arrow);

    protected override void OnEnable()
    {
        // Must come before the base call, which may already switch the arrow on through Show.
        Arrow.Active = false;
        base.OnEnable();
    }

    protected override void Show(int subStep)
    {
        base.Show(subStep);
        Arrow.Active = subStep == 0;
        if (!Arrow.Active) return;
        SetArrowPosition();
        Arrow.EnableArrow(true);
    }
}

/// <summary>
/// At sub-step 1 the welcome closes itself as the request at index 1 appears.
/// </summary>
public sealed class TutorialBuyShaft() : TutorialStepView(TutorialStep.BuyShaft, Tell("welcome", until: 1), Ask("buy_shaft"));

public sealed class TutorialShaftOnly() : TutorialWorkerStepView(TutorialStep.ShaftOnly, Ask("wake_shaft", until: 1));

public sealed class TutorialAddElevator() : TutorialWorkerStepView(TutorialStep.AddElevator, Ask("wake_elevator", until: 1));

/// <summary>
/// Has no box, so the arrow at sub-step 0 is all it shows.
/// </summary>
public sealed class TutorialAddWarehouse() : TutorialWorkerStepView(TutorialStep.AddWarehouse);

public sealed class TutorialUpgradeShaft() : TutorialStepView(TutorialStep.UpgradeShaft, Ask("first_gold"));

/// <summary>
/// Sub-steps 0, 1 and 2 each have a box; 3 has none.
/// </summary>
public sealed class TutorialFirstIdle()
    : TutorialStepView(TutorialStep.FirstIdle, Tell("stronger"), Tell("other_levels"), Tell("keep_going"));

public sealed class TutorialFirstIdleManager() : TutorialStepView(TutorialStep.FirstIdleManager, Tell("managers"));

public sealed class TutorialSecondIdle() : TutorialStepView(TutorialStep.SecondIdle, Tell("away"), Tell("menus"));
