using Bubble = Quorvale.Game.Retention.NotificationBubbleView.Type;

namespace Quorvale.Game.Core;

public sealed class BottomBarView : View
{
    public BottomBarView() => AlignY = Align.End;

    static MenuDialogsController Dialogs => MenuDialogsController.Instance;

    public void OpenShop() => Dialogs.RequestShop();
    public void OpenBoosters() => Dialogs.RequestBoosters();
    public void OpenAds() => Dialogs.RequestAdBooster();
    public void OpenOverview() => Dialogs.RequestOverview();
    public void OpenMap() => Dialogs.RequestMap();
    public void OpenRanking() => Dialogs.RequestRanking();
    public void OpenMisc() => Dialogs.RequestMisc();

    // WIRE tutorial: buttons appear as they become useful.
    protected override Widget Build() =>
        Ui.Shelf(
            Ui.MenuButton(Tone.Green, "shop", "menu/shop", OpenShop),
            Ui.MenuButton(Tone.Blue, "boost", "menu/boost", OpenBoosters),
            Ui.MenuButton(Tone.Blue, "ads", "menu/ads", OpenAds).With(new AdBoosterButtonView()),
            Ui.MenuButton(Tone.Blue, "overview", "menu/overview", OpenOverview),
            Ui.MenuButton(Tone.Blue, "map", "menu/map", OpenMap).WithBubble(Bubble.NewMine),
            Ui.MenuButton(Tone.Blue, "ranking", "menu/ranking", OpenRanking),
            Ui.MenuButton(Tone.Blue, "more", "menu/more", OpenMisc).WithBubble(Bubble.Quest, Bubble.Achievement));
}
