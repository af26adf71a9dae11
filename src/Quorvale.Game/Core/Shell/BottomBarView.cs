/*
 * Builds the shelf of menu buttons along the bottom edge. A click only passes a request to
 * MenuDialogsController; no dialog is created or held here. Six of the buttons stay locked until a
 * tutorial step. The "more" button has no lock of its own, and only its quest and achievement
 * bubbles wait for a step.
 */
using Bubble = Quorvale.Game.Retention.NotificationBubbleView.Type;

namespace Quorvale.Game.Core;

public sealed class BottomBarView : View
{
    public BottomBarView() => AlignY = Align.End;

    /// <summary>
    /// Looked up on each use, so a click reaches the controller that is current then, not one that
    /// was there when the bar was built.
    /// </summary>
    static MenuDialogsController Dialogs => MenuDialogsController.Instance;

    public void OpenShop() => Dialogs.RequestShop();
    public void OpenBoosters() => Dialogs.RequestBoosters();
    public void OpenAds() => Dialogs.RequestAdBooster();
    public void OpenOverview() => Dialogs.RequestOverview();
    public void OpenMap() => Dialogs.RequestMap();
    public void OpenRanking() => Dialogs.RequestRanking();
    public void OpenMisc() => Dialogs.RequestMisc();

    protected override Widget Build() =>
        Ui.Shelf(
            Ui.MenuButton(Tone.Green, "shop", "menu/shop", OpenShop).LockedUntil(TutorialStep.SecondIdle),
            Ui.MenuButton(Tone.Blue, "boost", "menu/boost", OpenBoosters).LockedUntil(TutorialStep.SecondIdle),
            Ui.MenuButton(Tone.Blue, "ads", "menu/ads", OpenAds).With(new AdBoosterButtonView())
                .LockedUntil(TutorialStep.ShowNextShaft),
            Ui.MenuButton(Tone.Blue, "overview", "menu/overview", OpenOverview).LockedUntil(TutorialStep.FirstIdleManager),
            Ui.MenuButton(Tone.Blue, "map", "menu/map", OpenMap).WithBubble(Bubble.NewMine).LockedUntil(TutorialStep.ShowNextShaft),
            Ui.MenuButton(Tone.Blue, "ranking", "menu/ranking", OpenRanking).LockedUntil(TutorialStep.ShowNextShaft),
            Ui.MenuButton(Tone.Blue, "more", "menu/more", OpenMisc)
                .With(Ui.Stack().WithBubble(Bubble.Quest, Bubble.Achievement).From(TutorialStep.ShowNextShaft)));
}
