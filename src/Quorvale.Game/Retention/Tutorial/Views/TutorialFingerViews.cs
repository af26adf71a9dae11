/*
 * Shows the finger that belongs to the current sub-step of a dynamic hint. A subclass passes its
 * step and its fingers, whose order is the order of the sub-steps, and each finger gets a function
 * that looks its target up anew. Once enabled, the view follows the dynamic track's event and
 * lights or hides its fingers by it.
 */
namespace Quorvale.Game.Retention;

/// <summary>The fingers of one hint: one for each of its sub-steps.</summary>
public abstract class TutorialFingerView(TutorialStep step, params TutorialPointer[] fingers) : View
{
    protected static TutorialPointer Finger(string name, Func<Rect?> target) =>
        TutorialPointer.Finger("tutorial/" + name).Hidden().Set(finger => finger.Target = target);

    protected override Widget Build() => Ui.Stack(fingers);

    protected override void OnEnable()
    {
        var tutorial = TutorialController.Instance;
        // At a wrong step the view doesn't listen at all, and its fingers stay hidden as Finger
        // made them.
        if (tutorial.DynamicStep != step)
        {
            Log.Error($"Incorrect step. Should be {step}, is {tutorial.DynamicStep}");
            return;
        }
        // Applied by hand first, since the event may have been raised before this view was
        // listening.
        OnTutorialDynamicProgress(tutorial.DynamicStep, tutorial.DynamicSubStep);
        Listen(Helper_Tutorial.OnTutorialDynamicProgress, OnTutorialDynamicProgress);
    }

    // A hint that was never followed gives way to the next, or nothing would ever take its finger down.
    void OnTutorialDynamicProgress(TutorialStep currentStep, int currentSubStep)
    {
        // With two fingers, sub-step 0 lights the first, 1 the second, and 2 neither, which ends
        // the hint.
        foreach (var (subStep, finger) in fingers.Index()) finger.Active = currentStep == step && currentSubStep == subStep;
    }
}

public sealed class TutorialBoosterInvFinger() : TutorialFingerView(
    TutorialStep.BoosterInventoryFinger,
    Finger("hint_boosters", () => TutorialPointer.On(Layers.Current.Mine.Find<BoosterCastleView>()?.Find<Button>())),
    Finger("hint_use_booster", OnSecondEntry))
{
    static Rect? OnSecondEntry()
    {
        // With fewer than two entries this is null, and the target is then looked up without a
        // button instead of throwing.
        var entry = MenuDialogsController.Instance.Get<BoostersView>().InventoryEntries.ElementAtOrDefault(1);
        return TutorialPointer.On(entry?.FindAll<Button>().LastOrDefault());
    }
}

public sealed class TutorialThessanButtonFinger() : TutorialFingerView(
    TutorialStep.ThessanButtonFinger,
    Finger("hint_thessan", () => TutorialPointer.On(Layers.Current.Mine.Find<ThessanButtonView>()?.Find<Button>())));
