namespace Quorvale.Game.Retention;

/// <summary>Brings on the guide whenever a mine is entered in which she has something to teach.</summary>
public sealed class TutorialStage : Widget
{
    // Subscribes after the controller, which by then has read the step off the mine.
    protected override void OnStart() => ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, () =>
    {
        Clear();
        if (TutorialController.IsInTutoredMine && TutorialController.Instance.CoreStep != TutorialStep.None) Add(new TutorialGuideView());
    });
}
