/*
 * Announces how far the tutorial has come: TutorialController raises one event per track, and the
 * gates, finger views and guide redraw themselves from the step and sub-step they are handed.
 * Nothing is remembered here, so a listener that joins late has to read the current step from the
 * controller first.
 */
using static Quorvale.Game.Core.WorldEvents;

namespace Quorvale.Game.Retention;

/// <summary>The progress of the tutorial's three tracks. An event may repeat a step that hasn't changed.</summary>
public static class Helper_Tutorial
{
    /// <summary>
    /// The three delegates share a signature but must stay separate types, since the type argument
    /// is what tells Of which event is meant.
    /// </summary>
    public delegate void TutorialCoreProgressHandler(TutorialStep currentStep, int currentSubStep);
    public static Event<TutorialCoreProgressHandler> OnTutorialCoreProgress => Of<TutorialCoreProgressHandler>();
    public static void RaiseTutorialCoreProgressEvent(TutorialStep currentStep, int currentSubStep) =>
        OnTutorialCoreProgress.Handlers?.Invoke(currentStep, currentSubStep);

    public delegate void TutorialMenuProgressHandler(TutorialStep currentStep, int currentSubStep);
    public static Event<TutorialMenuProgressHandler> OnTutorialMenuProgress => Of<TutorialMenuProgressHandler>();
    public static void RaiseTutorialMenuProgressEvent(TutorialStep currentStep, int currentSubStep) =>
        OnTutorialMenuProgress.Handlers?.Invoke(currentStep, currentSubStep);

    public delegate void TutorialDynamicProgressHandler(TutorialStep currentStep, int currentSubStep);
    public static Event<TutorialDynamicProgressHandler> OnTutorialDynamicProgress => Of<TutorialDynamicProgressHandler>();
    public static void RaiseTutorialDynamicProgressEvent(TutorialStep currentStep, int currentSubStep) =>
        OnTutorialDynamicProgress.Handlers?.Invoke(currentStep, currentSubStep);
}
