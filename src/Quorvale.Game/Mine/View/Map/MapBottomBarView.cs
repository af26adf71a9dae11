/*
 * Shows the player's gold as a grid with one price widget per GoldType, above a shelf of menu
 * buttons. Build lays out the widgets held in _purse, and OnEnable fills and refreshes those same
 * widgets, so an amount can change without the bar being built again. The back button runs the
 * action its owner passed in, while the others ask MenuDialogsController for their dialogs.
 */
using Bubble = Quorvale.Game.Retention.NotificationBubbleView.Type;

namespace Quorvale.Game.Mine;

/// <summary>The map's menu, below the player's gold of every type, since mines are priced in all of them.</summary>
public sealed class MapBottomBarView(Action back) : View
{
    readonly Dictionary<GoldType, GoldPrice> _purse = Enum.GetValues<GoldType>().ToDictionary(type => type, _ => new GoldPrice(34));

    static MenuDialogsController Dialogs => MenuDialogsController.Instance;

    public static void OpenQuests() => Dialogs.RequestQuests();
    public static void OpenAchievements() => Dialogs.RequestAchievements();
    public static void OpenResearch() => Dialogs.RequestResearch();
    public static void OpenPrestige() => Dialogs.RequestPrestige();

    protected override Widget Build() =>
        Ui.Lines(
            Ui.Grid(_purse.Count, _purse.Values.Select(gold => Ui.Pill(gold))).Padded(14),
            Ui.Shelf(
                Ui.MenuButton(Tone.Red, "arrow_left", "map/back", back).Set(button => button.IsCancel = true),
                Ui.MenuButton(Tone.Blue, "quests", "menu/quests", OpenQuests).WithBubble(Bubble.Quest),
                Ui.MenuButton(Tone.Blue, "achievements", "menu/achievements", OpenAchievements).WithBubble(Bubble.Achievement),
                Ui.MenuButton(Tone.Blue, "research", "menu/research", OpenResearch),
                Ui.MenuButton(Tone.Blue, "prestige", "menu/prestige", OpenPrestige).WithBubble(Bubble.Prestige)));

    protected override void OnEnable()
    {
        // The event reports only changes, so the loop below supplies the amounts to show until the
        // first one arrives. The lookup finds a widget for every defined GoldType, since _purse
        // was made from the enum's own values.
        Listen(Helper_MenuEvents.OnGoldUpdate, (type, gold) => _purse[type].Show(type, gold));
        foreach (var (type, gold) in _purse) gold.Show(type, Helper_Currencies.GetPlayerGold(type));
    }
}
