/*
 * Lays out a grid of twelve entries, each leading to another dialog, with the outside links below.
 * Every entry goes through Leave, which requests the chosen dialog and then closes this one, so
 * the menu does not stay open behind it. Settings alone come from SystemDialogsController; the
 * other entries use MenuDialogsController.
 */
using Bubble = Quorvale.Game.Retention.NotificationBubbleView.Type;

namespace Quorvale.Game.Core;

/// <summary>The menu of all menus.</summary>
public sealed class MiscView : PopupBase
{
    static MenuDialogsController Dialogs => MenuDialogsController.Instance;

    public void OpenSettings() => Leave(SystemDialogsController.Instance.RequestSettings);
    public void OpenQuests() => Leave(Dialogs.RequestQuests);
    public void OpenRanking() => Leave(Dialogs.RequestRanking);
    public void OpenBoosters() => Leave(Dialogs.RequestBoosters);
    public void OpenShop() => Leave(Dialogs.RequestShop);
    public void OpenMap() => Leave(Dialogs.RequestMap);
    public void OpenOverview() => Leave(Dialogs.RequestOverview);
    public void OpenAchievements() => Leave(Dialogs.RequestAchievements);
    public void OpenPlayer() => Leave(Dialogs.RequestPlayer);
    public void OpenPrestige() => Leave(Dialogs.RequestPrestige);
    public void OpenResearch() => Leave(Dialogs.RequestResearch);
    public void OpenDailyLogin() => Leave(Dialogs.RequestDailyLogin);

    protected override Widget Build() =>
        Ui.Popup("menu/title", Close,
            Ui.Grid(3,
                Entry("shop", OpenShop, Tone.Green), Entry("boost", OpenBoosters), Entry("daily", OpenDailyLogin),
                Entry("quests", OpenQuests).WithBubble(Bubble.Quest),
                Entry("achievements", OpenAchievements).WithBubble(Bubble.Achievement),
                Entry("ranking", OpenRanking),
                Entry("map", OpenMap).WithBubble(Bubble.NewMine),
                Entry("prestige", OpenPrestige).WithBubble(Bubble.Prestige),
                Entry("research", OpenResearch),
                Entry("overview", OpenOverview), Entry("player", OpenPlayer), Entry("settings", OpenSettings)),
            Ui.Well(OutsideLinks.Buttons()));

    /// <summary>
    /// One name gives both the icon and the text's key: "shop" takes the icon "shop" and the text
    /// "menu/shop". Without a tone the button is blue.
    /// </summary>
    static Button Entry(string name, Action open, Tone? tone = null) => Ui.MenuButton(tone ?? Tone.Blue, name, "menu/" + name, open, 124);

    /// <summary>
    /// The request is made before the menu closes, so an exception in it would leave the menu open.
    /// </summary>
    void Leave(Action open)
    {
        open();
        Close();
    }
}
