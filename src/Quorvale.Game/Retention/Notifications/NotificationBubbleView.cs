/*
 * Shows or hides a dot according to one condition, chosen by the type given to the constructor.
 * Menu events, and a timer for quests, call the public methods, which all lead to Check; that
 * ignores conditions meant for other types. WithBubble puts one such view on a widget for each
 * type it is given.
 */
namespace Quorvale.Game.Retention;

/// <summary>The red dot in a button's corner while something waits behind it. Several on one button look like one.</summary>
public sealed class NotificationBubbleView(NotificationBubbleView.Type type) : View
{
    readonly Widget _bubble = Ui.Dot().Hidden();

    /// <summary>
    /// No check is made for None, so a bubble of that type stays hidden.
    /// </summary>
    public enum Type { None, Quest, NewMine, Prestige, Achievement }

    public Type NotificationType => type;
    public bool IsShown => _bubble.IsEnabled;

    public void OnMainMenuStart()
    {
        OnQuestUpdated();
        CheckBuyMine();
        CheckPrestige();
        OnAchievementUpdated();
    }

    /// <summary>
    /// The dot also shows when no quest runs, since the player can then start one.
    /// </summary>
    public void OnQuestUpdated() => Check(Type.Quest, () => !Helper_Quests.IsAnyQuestRunning() || Helper_Quests.IsAnyQuestReady());
    /// <summary>
    /// Both values are ignored: the event only signals that what can be afforded may have changed.
    /// </summary>
    public void OnGoldUpdate(GoldType goldType, double gold) => CheckBuyMine();
    public void CheckBuyMine() => Check(Type.NewMine, MineController.CanAffordAnyMine);
    public void CheckPrestige() => Check(Type.Prestige, Helper_Prestige.CanPrestigeAnyMine);
    public void OnAchievementUpdated() => Check(Type.Achievement, Helper_Achievements.AnyAchievementReady);

    protected override Widget Build() => _bubble;

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, OnMainMenuStart);
        Listen(Helper_MenuEvents.OnQuestUpdated, OnQuestUpdated);
        Listen(Helper_MenuEvents.OnGoldUpdate, OnGoldUpdate);
        Listen(Helper_MenuEvents.OnAchievementUpdated, OnAchievementUpdated);
        // Events raised before the view was enabled were missed, so the state is worked out once
        // here.
        OnMainMenuStart();
        // No event says that a quest's time is up.
        if (type == Type.Quest) Every(1, OnQuestUpdated);
    }

    void Check(Type about, Func<bool> isWaiting)
    {
        // The condition is only evaluated for a matching type. While no game is being played, the
        // dot keeps its last state.
        if (about == type && GameController.IsPlaying) _bubble.Active = isWaiting();
    }
}

public static class NotificationBubbleExtensions
{
    public static T WithBubble<T>(this T widget, params NotificationBubbleView.Type[] types) where T : Widget =>
        widget.With(types.Select(type => new NotificationBubbleView(type)));
}
