using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Shop;

/// <summary>Remembers what started each offer and how often it was bought.</summary>
public static partial class Helper_ShopOffers
{
    sealed class State : IAccountState
    {
        public List<StoreEvent> Events = [];
        public List<StoreLimit> Limits = [];
        public readonly Queue<StoreItemCustom> PopupsToShow = [];
    }

    static State S => World.Current.Get<State>();

    public static List<StoreEvent> StoreEvents => S.Events;
    public static List<StoreLimit> StoreLimits => S.Limits;

    public static List<StoreItemCustom> GetAllOffers() => Helper_Shop.StoreItems.FindAll(entry => entry.IsOfferAvailable());

    public static bool IsPayuser() => Helper_PlayerData.PlayerProfile.TotalValueToDateInUSD > 0;

    public static void LoadTriggers() => S.Events = Load<StoreEvent>(PREF_SAVE_STOREEVENTS) ?? S.Events;

    public static void LoadLimits()
    {
        if (Load<StoreLimit>(PREF_SAVE_STORELIMITS) is not { } limits) return;
        if (Helper_Shop.StoreItemsAreLoaded) limits.RemoveAll(limit => !Helper_Shop.StoreItemExists(limit.ItemId));
        else Log.Error("StoreLimits will get loaded, but no stores are loaded yet...");
        S.Limits = limits;
    }

    /// <summary>0 when it never fired.</summary>
    /// <remarks>A trigger that fired after now, with the clock set ahead, counts as fired now: else its offer would wait until the
    /// clock caught up, and only then run its time.</remarks>
    public static long GetTriggerStartTime(StoreOfferEvent storeOfferEvent, int value)
    {
        if (FindTrigger(storeOfferEvent, value) is not { } fired) return 0;
        var now = Helper_Time.GetUtcTimestampNowSeconds();
        if (fired.Timestamp > now && Helper_Time.IsSet)
        {
            fired.Timestamp = now;
            SaveTriggerEvent(fired);
        }
        return fired.Timestamp;
    }

    public static void CheckTriggerLevelUp(int level)
    {
        if (FindTrigger(StoreOfferEvent.LevelUp, level) is { } fired)
        {
            Log.Error($"Event exists already - Event=LevelUp, Value={level}, Time={fired.Timestamp}");
            return;
        }
        var now = Helper_Time.GetUtcTimestampNowSeconds();
        StoreEvents.Add(new StoreEvent { Event = StoreOfferEvent.LevelUp, EventValue = level, Timestamp = now });
        SaveTriggerEvent(StoreEvents[^1]);
        CreateShopOfferIcons();
        Helper_MenuEvents.RaiseShopUpdatedEvent("");
    }

    /// <summary>Writes all triggers, of which this is the newest.</summary>
    public static void SaveTriggerEvent(StoreEvent storeEvent) => Save(PREF_SAVE_STOREEVENTS, StoreEvents);

    public static int GetSavedLimit(string itemId) => FindLimit(itemId)?.Value ?? 0;

    /// <summary>Counts a purchase of a limited offer. False for anything else, which isn't counted.</summary>
    public static bool BoughtLimitItem(string itemId)
    {
        if (Helper_Shop.GetStoreItem(itemId) is not { } entry)
        {
            Log.Error(itemId + " not found in store...");
            return false;
        }
        if (!entry.IsLimitedOffer()) return false;

        if (FindLimit(itemId) is { } limit) limit.Value++;
        else StoreLimits.Add(new StoreLimit { ItemId = itemId, Value = 1 });
        Save(PREF_SAVE_STORELIMITS, StoreLimits);
        Helper_MenuEvents.RaiseShopUpdatedEvent("");
        return true;
    }

    /// <summary>Takes back the count of a purchase that the backend refused.</summary>
    public static void RefusedLimitItem(string itemId)
    {
        if (FindLimit(itemId) is not { Value: > 0 } limit) return;
        limit.Value--;
        Save(PREF_SAVE_STORELIMITS, StoreLimits);
        Helper_MenuEvents.RaiseShopUpdatedEvent("");
    }

    static StoreEvent? FindTrigger(StoreOfferEvent kind, int value) =>
        StoreEvents.Find(fired => fired.Event == kind && fired.EventValue == value);

    static StoreLimit? FindLimit(string itemId) => StoreLimits.Find(limit => limit.ItemId == itemId);

    static List<T>? Load<T>(string key)
    {
        var json = Json.Stored<List<T>>(key);
        Log.Info($"{key}: {json}");
        return Json.Read<List<T>>(json);
    }

    static void Save<T>(string key, List<T> list)
    {
        var json = Json.Write(list);
        Log.Info($"Save {key}: {json}");
        Phone.Store.SetString(key, json);
    }
}
