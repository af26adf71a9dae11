/*
 * Runs the guide from the player's current step to her farewell. Core progress events drive Enter,
 * which changes the step or sends her off, while OnUpdate shows the goal whenever no info box is
 * open. The step views are switched by gates that listen to the same event. Closing the farewell
 * or owning a second shaft leads to Leave, after which the view destroys itself.
 */
namespace Quorvale.Game.Retention;

/// <summary>The guide, who stands at the foot of the first mine until the player can go on alone, with all that she says.</summary>
public sealed class TutorialGuideView : View
{
    const float LeavingTime = 0.5f;

    readonly Widget _figure = Ui.Stack().Sized(350, 398).Aligned(Align.Start, Align.End).Spaced(new Edges(Bottom: SpeechBubble.Floor - 8));
    readonly Image _picture = Ui.Picture("pictures/guide", 398).Set(picture => picture.Pivot = new Vector2(0.5f, 1));
    readonly Widget _steps = Ui.Stack();
    readonly TutorialGoalView _goal = new TutorialGoalView().Hidden();
    readonly TutorialInfoBoxCoreView _farewell =
        new("tutorial/farewell") { TriggerSubStep = false, ButtonUnlockDelay = 0.4f, Active = false };
    readonly TutorialPointer _arrow = TutorialPointer.Arrow();
    TutorialStep _step = TutorialController.Instance.CoreStep;
    bool _isLeaving;

    TutorialInfoBoxCoreView? Box => Find<TutorialInfoBoxCoreView>();
    TutorialCoach Coach => new(_step, MineController.Instance);

    protected override Widget Build()
    {
        TutorialStepView[] views =
        [
            new TutorialBuyShaft(), new TutorialShaftOnly(), new TutorialAddElevator(), new TutorialAddWarehouse(),
            new TutorialUpgradeShaft(), new TutorialFirstIdle(), new TutorialFirstIdleManager(), new TutorialSecondIdle(),
        ];
        // The gates sit on the parent, which stays active; on the views that they hide they would
        // be switched off too.
        _steps.With(views).With(views.Select(view => new TutorialShowCoreThis(view, view.Step)));
        return Ui.Stack(_figure.With(_picture).With(new MotionTutorialFromLeft()), _goal, _steps, _farewell);
    }

    protected override void OnCreate()
    {
        // The guide stays behind the dialogs, but her arrow points into them.
        Layers.Current.Tutorial.Add(_arrow).Target = FindTarget;
        _farewell.Closed += Leave;
        _farewell.Active = _step == TutorialStep.ShowNextShaft;
        ListenUntilDestroyed(Helper_Tutorial.OnTutorialCoreProgress, (step, _) => Enter(step));
        Tween.Sequence(_picture).Loop().ScaleTo(new Vector2(0.99f, 1.025f), 1.1f, Ease.InOutSine).ScaleTo(1, 1.1f, Ease.InOutSine);
    }

    protected override void OnUpdate()
    {
        _goal.Active = GameController.IsPlaying && _step < TutorialStep.ShowNextShaft && Box is null;
        if (_goal.Active) _goal.Show(Coach);
    }

    /// <summary>
    /// The arrow was added to the tutorial layer, not to this view, so it has to be destroyed
    /// separately.
    /// </summary>
    protected override void OnDestroy() => _arrow.Destroy();

    Rect? FindTarget()
    {
        if (!GameController.IsPlaying || _isLeaving) return null;
        if (_step >= TutorialStep.ShowNextShaft) return null;
        // A step's own pointer goes first: the guide's arrow looks for a target only while that
        // one is missing or has no tip.
        return _steps.Find<TutorialPointer>()?.Tip is null ? TutorialTargets.Find(Coach, Box) : null;
    }

    void Enter(TutorialStep step)
    {
        // Events may repeat a step, which must not replay the sound and the hop. Leave raises one
        // itself, hence the second check.
        if (step == _step || _isLeaving) return;
        _step = step;
        // With a second shaft bought, the farewell has nothing left to teach, so she goes without
        // it.
        if (MineController.Instance.BuildingShaftsList.Count > 1)
        {
            Leave();
            return;
        }
        // Also for a player who bought so many levels at once that the last step was skipped.
        _farewell.Active = step >= TutorialStep.ShowNextShaft;
        if (step >= TutorialStep.UpgradeShaft) GameController.Instance.PlaySound(Sounds.Reward);
        Tween.Sequence(_picture).MoveYTo(-36, 0.16f).MoveYTo(0, 0.16f, Ease.InQuad);
    }

    /// <summary>
    /// The flag must be set before GetTutorialStep, whose event comes straight back to Enter. That
    /// call also closes the track: having seen ShowNextShaft, the controller reads a lone shaft of
    /// level 11 as None from then on.
    /// </summary>
    void Leave()
    {
        (_isLeaving, _farewell.Active) = (true, false);
        TutorialController.Instance.GetTutorialStep();
        Tween.Sequence(_figure).MoveXTo(-400, LeavingTime, Ease.InQuad);
        // Destruction waits as long as the slide takes, or she would vanish instead of walking
        // off.
        After(LeavingTime, Destroy);
    }
}
