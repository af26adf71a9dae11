/*
 * Lets code announce a change without knowing who reacts to it. Each event is made of a delegate
 * that fixes its arguments, a property that fetches the event for that delegate type from the
 * current World, and a Raise method that calls its handlers. A raise runs its listeners before it
 * returns, and an exception in one of them skips the later ones and reaches the raiser. No event
 * is stored here: each access looks it up again, so a subscription belongs to the World that was
 * current when it was made.
 */
using static Quorvale.Game.Core.WorldEvents;

namespace Quorvale.Game.Core;

/// <summary>Game-wide changes. A raise calls the listeners at once, in the order in which they subscribed.</summary>
public static class Helper_MenuEvents
{
    public delegate void DevModeHandler(bool state);
    /// <summary>
    /// Static in form only: the property asks World.Current on each use, so code that keeps the
    /// returned event keeps the one of the World in which it was fetched.
    /// </summary>
    public static Event<DevModeHandler> OnDevMode => Of<DevModeHandler>();
    public static void RaiseDevModeEvent(bool state)
    {
        // Logged before the listeners run, so that their own log lines follow it, and the line is
        // there even if one of them throws.
        Log.Info("<color=magenta>RaiseDevModeEvent</color>");
        // Handlers is null while nobody listens, and the raise then does nothing. The delegate is
        // read once and is immutable, so a listener that unsubscribes during the raise may still
        // be called by it.
        OnDevMode.Handlers?.Invoke(state);
    }

    public delegate void LoginStartHandler();
    public static Event<LoginStartHandler> OnLoginStart => Of<LoginStartHandler>();
    public static void RaiseLoginStartEvent()
    {
        Log.Info("<color=magenta>RaiseLoginStartEvent</color>");
        OnLoginStart.Handlers?.Invoke();
    }

    /// <summary>The main screen is ready, after a login and after every later mine load.</summary>
    public delegate void MainMenuStartHandler();
    /// <summary>
    /// Comes again after each mine load, so a listener that does one-time work or adds
    /// subscriptions in its handler would do so repeatedly.
    /// </summary>
    public static Event<MainMenuStartHandler> OnMainMenuStart => Of<MainMenuStartHandler>();
    public static void RaiseMainMenuStartEvent()
    {
        Log.Info("<color=magenta>RaiseMainMenuStartEvent</color>");
        OnMainMenuStart.Handlers?.Invoke();
    }

    /// <summary>The game is back in front after a short absence.</summary>
    public delegate void GameResumedHandler();
    public static Event<GameResumedHandler> OnGameResumed => Of<GameResumedHandler>();
    public static void RaiseGameResumedEvent() => OnGameResumed.Handlers?.Invoke();

    /// <summary>The mine scrolled: its depth in world units, and its position from 0 (bottom) to 1 (top).</summary>
    public delegate void MineScrollHandler(ScrollType scrollType, float y, float normalizedY);
    /// <summary>
    /// This event reports a position, while OnMineScrollButton only asks for a move, so a view that
    /// shows the depth has to listen here.
    /// </summary>
    public static Event<MineScrollHandler> OnMineScroll => Of<MineScrollHandler>();
    public static void RaiseMineScrollEvent(ScrollType scrollType, float y, float normalizedY) =>
        OnMineScroll.Handlers?.Invoke(scrollType, y, normalizedY);

    /// <summary>A request to scroll the mine.</summary>
    public delegate void MineScrollButtonHandler(ScrollType scrollType);
    public static Event<MineScrollButtonHandler> OnMineScrollButton => Of<MineScrollButtonHandler>();
    public static void RaiseMineScrollButtonEvent(ScrollType scrollType) => OnMineScrollButton.Handlers?.Invoke(scrollType);

    /// <summary>
    /// A double reaches far beyond an int, but holds whole numbers exactly only up to 2^53, about 9
    /// quadrillion. Past that, a small gain may leave the amount as it was, so listeners can't
    /// count on a visible difference.
    /// </summary>
    public delegate void GoldUpdateHandler(GoldType goldType, double gold);
    public static Event<GoldUpdateHandler> OnGoldUpdate => Of<GoldUpdateHandler>();
    public static void RaiseGoldUpdateEvent(GoldType goldType, double gold) => OnGoldUpdate.Handlers?.Invoke(goldType, gold);

    public delegate void GemsUpdateHandler(int gems);
    public static Event<GemsUpdateHandler> OnGemsUpdate => Of<GemsUpdateHandler>();
    public static void RaiseGemsUpdateEvent(int gems) => OnGemsUpdate.Handlers?.Invoke(gems);

    public delegate void EnergyUpdateHandler(int energy);
    public static Event<EnergyUpdateHandler> OnEnergyUpdate => Of<EnergyUpdateHandler>();
    public static void RaiseEnergyUpdateEvent(int energy) => OnEnergyUpdate.Handlers?.Invoke(energy);

    /// <summary>
    /// One event serves all the research currencies, so a listener has to compare researchCurrency
    /// before it uses the amount.
    /// </summary>
    public delegate void ResearchCurrencyUpdateHandler(ResearchCurrency researchCurrency, int amount);
    public static Event<ResearchCurrencyUpdateHandler> OnResearchCurrencyUpdate => Of<ResearchCurrencyUpdateHandler>();
    public static void RaiseResearchCurrencyUpdateEvent(ResearchCurrency researchCurrency, int amount) =>
        OnResearchCurrencyUpdate.Handlers?.Invoke(researchCurrency, amount);

    /// <summary>
    /// The end of an ad isn't yet a right to a reward: the event is raised with either value, so a
    /// listener that pays has to test the flag first.
    /// </summary>
    public delegate void AdFinishedHandler(bool rewardAllowed);
    public static Event<AdFinishedHandler> OnAdFinished => Of<AdFinishedHandler>();
    public static void RaiseAdFinishedEvent(bool rewardAllowed) => OnAdFinished.Handlers?.Invoke(rewardAllowed);

    public delegate void AdReadyHandler(AdsState state);
    public static Event<AdReadyHandler> OnAdReady => Of<AdReadyHandler>();
    public static void RaiseAdReadyEvent(AdsState state)
    {
        // The state isn't part of the text, so the log shows only that a raise took place.
        Log.Info("RaiseAdReadyEvent");
        OnAdReady.Handlers?.Invoke(state);
    }

    /// <summary>Boosters changed; also raised once a second, for their timers.</summary>
    public delegate void BoostersUpdatedHandler();
    /// <summary>
    /// Listeners run every second even when no booster has changed, so their work has to be cheap
    /// and harmless to repeat.
    /// </summary>
    public static Event<BoostersUpdatedHandler> OnBoostersUpdated => Of<BoostersUpdatedHandler>();
    public static void RaiseBoostersUpdatedEvent() => OnBoostersUpdated.Handlers?.Invoke();

    public delegate void InstagoldUpdatedHandler();
    public static Event<InstagoldUpdatedHandler> OnInstagoldUpdated => Of<InstagoldUpdatedHandler>();
    public static void RaiseInstagoldUpdatedEvent() => OnInstagoldUpdated.Handlers?.Invoke();

    /// <summary>Every open popup is to close.</summary>
    public delegate void CloseDialogHandler();
    /// <summary>
    /// WindowBase subscribes in OnBuilt, and reacts only while it is enabled, open and allowed to
    /// close by ClosesOnCloseDialog. Its Close turns Interactable off at once, so a second raise
    /// during the 0.2 seconds of closing finds IsOpen false and passes the window by.
    /// </summary>
    public static Event<CloseDialogHandler> OnCloseDialog => Of<CloseDialogHandler>();
    public static void RaiseCloseDialogEvent() => OnCloseDialog.Handlers?.Invoke();

    /// <summary>
    /// There is no argument, so a listener has to read the inventory itself. As it does so inside
    /// the raise, the change must be stored before the event is raised.
    /// </summary>
    public delegate void InventoryUpdatedHandler();
    public static Event<InventoryUpdatedHandler> OnInventoryUpdated => Of<InventoryUpdatedHandler>();
    public static void RaiseInventoryUpdatedEvent() => OnInventoryUpdated.Handlers?.Invoke();

    /// <summary>An unlock reward was asked for (not finished), failed (no gems) or paid.</summary>
    public delegate void UnlockRewardHandler(bool finished, int gems);
    /// <summary>
    /// Two values carry three cases, so finished is to be tested before gems: (false, n) is the
    /// request, (true, 0) the failure and (true, 5) a payment of five gems.
    /// </summary>
    public static Event<UnlockRewardHandler> OnUnlockReward => Of<UnlockRewardHandler>();
    public static void RaiseUnlockRewardEvent(bool finished, int gems) => OnUnlockReward.Handlers?.Invoke(finished, gems);

    public delegate void QuestStartedHandler(int questNumber, bool eventFinished);
    public static Event<QuestStartedHandler> OnQuestStarted => Of<QuestStartedHandler>();
    public static void RaiseQuestStartedEvent(int questNumber, bool eventFinished) =>
        OnQuestStarted.Handlers?.Invoke(questNumber, eventFinished);

    /// <summary>
    /// Has the same arguments as QuestStartedHandler but must stay a type of its own, since the
    /// type is the key of the event. With one shared delegate, a started quest would also call the
    /// listeners for collected ones.
    /// </summary>
    public delegate void QuestCollectedHandler(int questNumber, bool eventFinished);
    public static Event<QuestCollectedHandler> OnQuestCollected => Of<QuestCollectedHandler>();
    public static void RaiseQuestCollectedEvent(int questNumber, bool eventFinished) =>
        OnQuestCollected.Handlers?.Invoke(questNumber, eventFinished);

    public delegate void QuestUpdatedHandler();
    public static Event<QuestUpdatedHandler> OnQuestUpdated => Of<QuestUpdatedHandler>();
    public static void RaiseQuestUpdatedEvent() => OnQuestUpdated.Handlers?.Invoke();

    /// <summary>The shop changed. The argument is the store's id after a load, and empty otherwise.</summary>
    public delegate void ShopUpdatedHandler(string shop);
    /// <summary>
    /// The argument isn't nullable, so a change without a store id is raised with an empty string
    /// and not with null.
    /// </summary>
    public static Event<ShopUpdatedHandler> OnShopUpdated => Of<ShopUpdatedHandler>();
    public static void RaiseShopUpdatedEvent(string shop) => OnShopUpdated.Handlers?.Invoke(shop);

    /// <summary>
    /// One event serves all the button's states, so visible means nothing without the state that
    /// comes with it.
    /// </summary>
    public delegate void ThessanButtonVisibleHandler(ThessanButtonView.State state, bool visible);
    public static Event<ThessanButtonVisibleHandler> OnThessanButtonVisible => Of<ThessanButtonVisibleHandler>();
    public static void RaiseThessanButtonVisibleEvent(ThessanButtonView.State state, bool visible) =>
        OnThessanButtonVisible.Handlers?.Invoke(state, visible);

    /// <summary>
    /// The building is null when the experience comes from no building, so a listener has to check
    /// it before it shows the gain at a place in the mine.
    /// </summary>
    public delegate void ExpUpdatedHandler(double experienceGained, BuildingInstance? sourceBuilding);
    public static Event<ExpUpdatedHandler> OnExpUpdated => Of<ExpUpdatedHandler>();
    public static void RaiseExpUpdatedEvent(double experienceGained, BuildingInstance? sourceBuilding) =>
        OnExpUpdated.Handlers?.Invoke(experienceGained, sourceBuilding);

    /// <summary>
    /// Gives the level reached and not the number of levels gained, so a listener that needs the
    /// step has to remember the former level.
    /// </summary>
    public delegate void PlayerLevelUpHandler(int newLevel);
    public static Event<PlayerLevelUpHandler> OnPlayerLevelUp => Of<PlayerLevelUpHandler>();
    public static void RaisePlayerLevelUpEvent(int newLevel) => OnPlayerLevelUp.Handlers?.Invoke(newLevel);

    public delegate void LeaderboardUpdatedHandler(string name);
    public static Event<LeaderboardUpdatedHandler> OnLeaderboardUpdated => Of<LeaderboardUpdatedHandler>();
    public static void RaiseLeaderboardUpdatedEvent(string name) => OnLeaderboardUpdated.Handlers?.Invoke(name);

    public delegate void PlayerNameUpdatedHandler(string name);
    public static Event<PlayerNameUpdatedHandler> OnPlayerNameUpdated => Of<PlayerNameUpdatedHandler>();
    public static void RaisePlayerNameUpdatedEvent(string name) => OnPlayerNameUpdated.Handlers?.Invoke(name);

    public delegate void AchievementUpdatedHandler();
    public static Event<AchievementUpdatedHandler> OnAchievementUpdated => Of<AchievementUpdatedHandler>();
    public static void RaiseAchievementUpdatedEvent() => OnAchievementUpdated.Handlers?.Invoke();

    public delegate void DailyLoginUpdatedHandler();
    public static Event<DailyLoginUpdatedHandler> OnDailyLoginUpdated => Of<DailyLoginUpdatedHandler>();
    public static void RaiseDailyLoginUpdatedEvent() => OnDailyLoginUpdated.Handlers?.Invoke();

    /// <summary>The event buttons of the main screen are to refresh.</summary>
    public delegate void EventUpdatedHandler();
    public static Event<EventUpdatedHandler> OnEventUpdated => Of<EventUpdatedHandler>();
    /// <summary>
    /// Breaks the naming pattern: this is the method that raises OnEventUpdated.
    /// </summary>
    public static void RaiseEventEvent() => OnEventUpdated.Handlers?.Invoke();

    /// <summary>The account's linked identities may have changed.</summary>
    public delegate void AccountStatusUpdatedHandler();
    /// <summary>
    /// Carries neither an identity nor a result, so a listener has to read the links again and cope
    /// with finding them unchanged.
    /// </summary>
    public static Event<AccountStatusUpdatedHandler> OnAccountStatusUpdated => Of<AccountStatusUpdatedHandler>();
    public static void RaiseAccountStatusUpdatedEvent() => OnAccountStatusUpdated.Handlers?.Invoke();

    public delegate void ResearchUpdateHandler();
    public static Event<ResearchUpdateHandler> OnResearchUpdate => Of<ResearchUpdateHandler>();
    public static void RaiseResearchUpdateEvent() => OnResearchUpdate.Handlers?.Invoke();
}
