/*
 * Joins a store entry with its custom data and catalog item, and works out whether it can be
 * bought now, for how long and at what price. The answers aren't stored: they are worked out again
 * on each call from the clock, the saved purchase counts and the inventory, so two calls can
 * differ. IsOfferAvailable combines the checks that the views also ask one by one.
 */
namespace Quorvale.Game.Shop;

/// <summary>An entry of the store, with the rules that decide whether it is on offer.</summary>
public sealed class StoreItemCustom
{
    public required StoreItem StoreItem { get; init; }
    public StoreItemCustomData OfferCustomData { get; init; } = new();
    public CatalogItem? CatalogItem { get; init; }
    public string StoreId { get; init; } = "";

    public string ItemId => StoreItem.ItemId;

    static long Now => Helper_Time.GetUtcTimestampNowSeconds();

    long SecondsToEnd => GetStart() + OfferCustomData.Duration - Now;

    /// <summary>
    /// The guards matter: HasLimitsAvailable is false for an offer without a limit, and
    /// OfferOnetimeAvailable for one that isn't one-time, so without them ordinary offers would be
    /// ruled out.
    /// </summary>
    public bool IsOfferAvailable() =>
        CatalogItem?.Tags.Contains(GlobalStrings.TAG_OFFER) == true
        && OfferCustomData.Available
        && HasStarted()
        && (!IsOnetimeOffer() || OfferOnetimeAvailable())
        && (!IsLimitedOffer() || HasLimitsAvailable())
        && (!HasDuration() || GetDurationRemaining() > 0);

    /// <summary>
    /// A trigger's time counts only when it is above 0; otherwise Start holds. With Start 1000, a
    /// trigger at 5000 gives 5000, and a result of 0 gives 1000.
    /// </summary>
    public long GetStart() =>
        OfferCustomData.Event != StoreOfferEvent.None
        && Helper_ShopOffers.GetTriggerStartTime(OfferCustomData.Event, OfferCustomData.EventValue) is > 0 and var triggered
            ? triggered
            : OfferCustomData.Start;

    public bool HasStarted() => Now >= GetStart();

    public bool HasDuration() => OfferCustomData.Start > 0 || OfferCustomData.Duration > 0;

    /// <summary>
    /// Gives 0 before the start as well as after the end. With start 1000 and duration 600 it is
    /// 400 at 1200, and 0 at 1700, where the difference is -100. Clamping before the cast keeps a
    /// long span from overflowing.
    /// </summary>
    public int GetDurationRemaining() => HasStarted() ? (int)Math.Clamp(SecondsToEnd, 0, int.MaxValue) : 0;

    /// <summary>1 at the start and 0 at the end.</summary>
    public float GetDurationProgress() => (float)SecondsToEnd / OfferCustomData.Duration;

    public bool IsLimitedOffer() => OfferCustomData.Limit > 0;

    /// <summary>
    /// Also 0 without a limit, so ask IsLimitedOffer first. A saved count above the limit gives a
    /// negative number, which HasLimitsAvailable treats as sold out.
    /// </summary>
    public int LimitRemaining() => IsLimitedOffer() ? OfferCustomData.Limit - Helper_ShopOffers.GetSavedLimit(ItemId) : 0;

    public bool HasLimitsAvailable() => LimitRemaining() > 0;

    public bool IsOnetimeOffer() => OfferCustomData.Onetime;

    public bool OfferOnetimeAvailable() => IsOnetimeOffer() && Helper_PlayerData.GetInventoryItem(ItemId) is null;

    public bool CheckStoreOfferGroup(StoreOfferGroup storeOfferGroup) => OfferCustomData.Group == storeOfferGroup;

    /// <summary>
    /// The first key decides the currency. Without prices it is "?", for which GetCostValue gives
    /// -1.
    /// </summary>
    public string GetCostCurrency() => StoreItem.VirtualCurrencyPrices.Keys.FirstOrDefault("?");

    public int GetCostValue() => GetPrice(GetCostCurrency()) ?? -1;

    public int? GetPrice(string currency) => StoreItem.VirtualCurrencyPrices.TryGetValue(currency, out var price) ? (int)price : null;

    /// <summary>Whether it costs real money and the app store does not sell it.</summary>
    public bool IsUnlisted() => GetCostCurrency() == GlobalStrings.REAL_MONEY_CURRENCY && !IAPController.Instance.ItemExists(ItemId);

    /// <summary>What its bundle holds, to look at only.</summary>
    public List<CustomReward> PreviewRewards() => Helper_Rewards.CreateCustomRewardList(
        CatalogItem?.Bundle?.BundledItems.Select(id => (id, (ItemInstance?)null)) ?? [], CatalogItem?.Bundle?.BundledVirtualCurrencies);

    /// <summary>Its group, its id and what its bundle holds, by id: for developers.</summary>
    public string DescribeContents(string afterId) =>
        $"{OfferCustomData.Group}: {ItemId}{afterId}"
        + string.Concat((CatalogItem?.Bundle?.BundledItems ?? []).Select(id => id + "<br>"))
        + string.Concat((CatalogItem?.Bundle?.BundledVirtualCurrencies ?? []).Select(currency => $"{currency.Value}{currency.Key}<br>"));

    public OfferTemplate GetOfferTemplate() => ShopAssets.Instance.GetOfferTemplate(OfferCustomData.Asset);

    public override string ToString() => ItemId;
}
