/*
 * Decides when a finger hint is due and remembers on the device which ones are used up.
 * CheckDynamicTutorial runs at the main menu's start, on a level-up and on a change of boosters.
 * It picks at most one hint, OfferHint weighs the player's level, and the names stored under one
 * key keep a hint from coming back.
 */
namespace Quorvale.Game.Retention;

// The two finger hints. Each belongs to one player level, and is shown once on a device.
public sealed partial class TutorialController
{
    const string ShownHintsKey = "DynamicTutorialSteps";
    const int BoosterHintLevel = 3, ThessanHintLevel = 4, HintedBoosterFamily = 10;

    public void CheckDynamicTutorial()
    {
        if (!GameController.IsPlaying) return;
        var fingers = TutorialDynamicDialogsController.Instance;
        if (DynamicTutorialStepAvailable(TutorialStep.BoosterInventoryFinger)
            && Helper_Boosters.GetBoosterInventory().Exists(owned => owned.BoosterDefinition.BaseId == HintedBoosterFamily))
            OfferHint(TutorialStep.BoosterInventoryFinger, BoosterHintLevel, fingers.RequestBoosterInvFinger);
        else if (DynamicTutorialStepAvailable(TutorialStep.ThessanButtonFinger))
            OfferHint(TutorialStep.ThessanButtonFinger, ThessanHintLevel, fingers.RequestThessanButtonFinger);
        // Raised even when no hint was due. After a new hint it carries the new step, at which the
        // fingers of the earlier one go down.
        Helper_Tutorial.RaiseTutorialDynamicProgressEvent(DynamicStep, DynamicSubStep);
    }

    public bool DynamicTutorialStepAvailable(TutorialStep step) => !Phone.Store.GetStringArray(ShownHintsKey).Contains(step.ToString());

    public void CompleteDynamicTutorialStep(TutorialStep step)
    {
        if (DynamicTutorialStepAvailable(step))
            Phone.Store.SetStringArray(ShownHintsKey, [.. Phone.Store.GetStringArray(ShownHintsKey), step.ToString()]);
    }

    public void DeleteAllDynamicTutorialSteps()
    {
        Log.Info("<b>DeleteAllDynamicTutorialSteps</b>");
        Phone.Store.DeleteKey(ShownHintsKey);
    }

    // A player who is past the hint's level has found the way alone: the hint is retired unseen.
    void OfferHint(TutorialStep hint, int hintLevel, Action show)
    {
        var level = Helper_PlayerLevel.GetLevel();
        if (level < hintLevel) return;
        // Stored before the upper check, so that both outcomes use the hint up: one for level 3 is
        // left for later at level 2, shown at 3 and merely stored at 4.
        CompleteDynamicTutorialStep(hint);
        if (level > hintLevel) return;
        Log.Info($"<color=cyan>TutorialStep.{hint}</color>");
        (DynamicStep, DynamicSubStep) = (hint, 0);
        show();
    }
}
