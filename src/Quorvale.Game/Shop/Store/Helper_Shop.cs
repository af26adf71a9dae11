/*
 * Holds the store entries that the backend returned and sells them for virtual currency.
 * GetAllStores empties the list and asks for the default store; the answer goes through
 * OnGetStoreSuccess, which refills the list, sets the loaded flags and raises the shop event.
 * PlayfabPurchaseHcItem counts a limited offer, then sends the request, and ends in Bought, which
 * grants and charges locally, or in Refused, which takes the count back. The catalog has to be
 * there before the stores, since entries are joined to it as they arrive. CountPurchase does the
 * bookkeeping for purchases paid by receipt.
 */
using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Shop;

/// <summary>The backend's store: what it lists, and buying from it with gems.</summary>
public static partial class Helper_Shop
{
    const string PurchaseSuccess = "Purchase success";

    sealed class State
    {
        /// <summary>
        /// Entries of different stores share this one list and are told apart by their StoreId.
        /// </summary>
        public readonly List<StoreItemCustom> Items = [];
        /// <summary>
        /// Set by the first good answer, and left set by GetAllStores, whereas ItemsAreLoaded falls
        /// back to false until the new answer is in.
        /// </summary>
        public bool EverLoaded;
        public bool ItemsAreLoaded;
    }

    static State S => World.Current.Get<State>();

    public static List<StoreItemCustom> StoreItems => S.Items;

    /// <summary>False while <see cref="StoreItems"/> is empty only because its request failed or is under way.</summary>
    internal static bool StoreItemsAreLoaded => S.ItemsAreLoaded;

    /// <summary>
    /// Looks in the first mine for its shaft number 0. Without a mine or such a shaft it gives -1,
    /// which the analytics then receive as the level.
    /// </summary>
    static int FirstShaftLevel => Helper_Mines.MineInstances.FirstOrDefault()?.Buildings
        .FirstOrDefault(building => building is { BuildingType: BuildingType.Shaft, Number: 0 })?.Level ?? -1;

    public static bool AreStoresLoaded() => S.EverLoaded;

    /// <summary>
    /// An entry whose item the catalog didn't know has no class, so it matches no class name. The
    /// list is a new one, but its entries are those of StoreItems.
    /// </summary>
    public static List<StoreItemCustom> GetStoreContent(string itemClass) =>
        StoreItems.FindAll(entry => entry.CatalogItem?.ItemClass == itemClass);

    /// <summary>
    /// If two stores list the same item, the entry loaded first wins.
    /// </summary>
    public static StoreItemCustom? GetStoreItem(string itemId) => StoreItems.Find(entry => entry.ItemId == itemId);

    public static bool StoreItemExists(string itemId) => GetStoreItem(itemId) is not null;

    public static void GetAllStores()
    {
        Helper_ShopOffers.LoadTriggers();
        Helper_ShopOffers.LoadLimits();
        // Emptied in place, so whoever holds StoreItems sees it empty until the answer comes.
        StoreItems.Clear();
        S.ItemsAreLoaded = false;
        GetStoreItems(STORE_DEFAULT);
    }

    public static void GetStoreItems(string store)
    {
        Log.Info($"<color=green>Requesting store: {store}</color>");
        Helper_Bridge.Api.GetStoreItems(new() { CatalogVersion = PRIMARY_CATALOG_NAME, StoreId = store }, result =>
        {
            Log.Info($"<color=green>StoreItems success: {store}</color>");
            OnGetStoreSuccess(result);
            // Reported after the list is filled, so that listeners find the new entries.
            ReportSuccess(store, PlayFabAPIMethods.GetStoreItems);
        }, error =>
        {
            // The game can be played without a shop, so the login goes on.
            ReportSuccess(store, PlayFabAPIMethods.GetStoreItems);
            Helper_Bridge.PlayFabErrorCallback(error);
        });
    }

    public static void OnGetStoreSuccess(GetStoreItemsResult? result)
    {
        // An answer without a store id changes neither the list nor the flags, so after
        // GetAllStores the items still count as not loaded.
        if (string.IsNullOrEmpty(result?.StoreId))
        {
            Log.Error("OnGetStoreSuccess - GetStoreItemsResult is null...");
            return;
        }

        Log.Info($"OnGetStoreSuccess - StoreId={result.StoreId}, Count={result.Store.Count}");
        // A late answer to an earlier login would otherwise list everything twice.
        StoreItems.RemoveAll(entry => entry.StoreId == result.StoreId);
        StoreItems.AddRange(result.Store.Select(item => new StoreItemCustom
        {
            StoreId = result.StoreId,
            StoreItem = item,
            CatalogItem = Helper_TitleData.GetCatalogItemById(item.ItemId),
            OfferCustomData = Json.Read<StoreItemCustomData>(item.CustomData) ?? new(),
        }));
        Log.Info("Store items: " + string.Concat(StoreItems.Select(entry => entry.ItemId + ", ")));
        S.EverLoaded = S.ItemsAreLoaded = true;
        Helper_MenuEvents.RaiseShopUpdatedEvent(result.StoreId);
    }

    public static void BuyHcItem(string itemId, int cost, string currency, string storeId) =>
        PlayfabPurchaseHcItem(itemId, cost, currency, storeId);

    public static void PlayfabPurchaseHcItem(string itemId, int cost, string currency, string storeId)
    {
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.MakePurchase);
        Log.Info($"<color=green>Requesting PurchaseItem...</color> ItemId={itemId}, StoreId={storeId}");
        // A guard of its own, since several purchases may be under way.
        var finish = new RequestGuard().Begin();
        // Counted before it goes out, and on the disk. The backend keeps no count, and if the answer is lost or the game dies,
        // it may have sold the offer all the same: only a refusal says that it didn't.
        var counted = Helper_ShopOffers.BoughtLimitItem(itemId);
        if (counted) Phone.Store.Flush();
        Helper_Bridge.Api.PurchaseItem(
            new() { CatalogVersion = PRIMARY_CATALOG_NAME, ItemId = itemId, Price = cost, StoreId = storeId, VirtualCurrency = currency },
            Bought, Refused);

        void Bought(PurchaseItemResult result)
        {
            Log.Info("<color=green>PurchaseItem success</color>");
            // False means that the goods and the charge are both in what the login fetched. With
            // 500 gems and a cost of 80 the login brings 420, and subtracting again would show
            // 340.
            if (!finish())
            {
                // A login has fetched the goods and the balance since.
                SystemDialogsController.Instance.CloseLoadingPrompt(PlayFabAPIMethods.MakePurchase);
                return;
            }
            // Matches an answer of exactly one item of this class. Anything else, even two such
            // items, goes to the rewards.
            if (result.Items is [{ ItemClass: INSTAGOLD_CLASS } instagold]) UseAtOnce(instagold);
            else Helper_Rewards.AddItemInstances(itemId, result.Items);
            // Not CountPurchase: the limit was counted before the request went out and would be
            // counted twice.
            KeepOnetimeOffer(itemId);
            if (currency == HC_CURRENCY) Helper_Currencies.SubtractGems(cost);
            Helper_Analytics.ShopBoughtHc(itemId, cost, FirstShaftLevel);
            Helper_MenuEvents.RaiseShopUpdatedEvent("");
            // Comes last, so that listeners find the goods and the balance already changed.
            ReportSuccess(PurchaseSuccess, PlayFabAPIMethods.MakePurchase);
        }

        void Refused(PlayFabError error)
        {
            // The result doesn't matter here: a refusal takes back the count and is shown even if
            // a login came between.
            finish();
            if (counted) Helper_ShopOffers.RefusedLimitItem(itemId);
            Log.Error("ConfirmPurchase failed: " + error.ErrorMessage);
            Helper_Bridge.RaiseCallbackError(error.ErrorMessage, PlayFabAPIMethods.MakePurchase, MessageDisplayStyle.error);
        }
    }

    public static void TradeCardBundleToken(ItemInstance cardBundleToken)
    {
        const string Script = "OpenCardPack";
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.ExecuteCloudScript);
        Log.Info($"<color=green>{Script} cloudscript...</color> {cardBundleToken.ItemId}");
        // Sends the instance id, not the item id, so that the script opens this very token and not
        // just one of its kind.
        CloudScript.Send(Script, new { PackId = cardBundleToken.ItemInstanceId }, answer =>
        {
            Log.Info($"FunctionResult: {answer.Text}");
            // One answer is reported under three methods, because listeners such as
            // PurchaseInfoGeneric go by the method. No purchase or store request stands behind the
            // other two.
            ReportSuccess(PurchaseSuccess, PlayFabAPIMethods.MakePurchase);
            ReportSuccess("ExecuteCloudScript success", PlayFabAPIMethods.ExecuteCloudScript);
            ReportSuccess("Shop update", PlayFabAPIMethods.GetStoreItems);
        }, error =>
        {
            var text = $"There was error in the Cloud Script function {Script}:\n Error Code: {error.HttpCode}\n Message: {error.ErrorMessage}";
            // Raised without a prompt, since the dialog below shows the fuller text.
            Helper_Bridge.RaiseCallbackError("Open card pack error", PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.none);
            Log.Error(text);
            SystemDialogsController.Instance.RequestError(text);
        });
    }

    /// <summary>
    /// A listener that serves once: it stays subscribed through other methods' successes and leaves
    /// at the first purchase, so it must be subscribed anew for the next.
    /// </summary>
    public static void PurchaseInfoGeneric(string details, PlayFabAPIMethods method, MessageDisplayStyle displayStyle)
    {
        if (method != PlayFabAPIMethods.MakePurchase) return;
        Helper_Bridge.OnPlayfabCallbackSuccess.Unsubscribe(PurchaseInfoGeneric);
        SystemDialogsController.Instance.RequestInfo("¡Purchase", "¡Purchase successful");
    }

    static void UseAtOnce(ItemInstance instagold)
    {
        Helper_PlayerData.AddInventoryItem(instagold);
        Helper_Instagold.ConsumeInstagold(Helper_Instagold.GetInstagoldId(instagold), 1);
    }

    /// <summary>
    /// For receipts the limit is counted on delivery, with no refusal left to undo it, so the
    /// result of BoughtLimitItem goes unused.
    /// </summary>
    static void CountPurchase(string itemId)
    {
        KeepOnetimeOffer(itemId);
        Helper_ShopOffers.BoughtLimitItem(itemId);
    }

    // The backend keeps a one-time offer in the inventory, but leaves it out of what it reports as granted.
    static void KeepOnetimeOffer(string itemId)
    {
        // Needs the item in StoreItems, with its catalog entry, and the offer still available;
        // otherwise nothing is added.
        if (GetStoreItem(itemId) is { CatalogItem: { } item } offer && offer.OfferOnetimeAvailable())
            Helper_PlayerData.AddInventoryItem(new ItemInstance { ItemId = itemId, ItemClass = item.ItemClass, RemainingUses = 1 });
    }

    static void ReportSuccess(string details, PlayFabAPIMethods method) =>
        Helper_Bridge.RaiseCallbackSuccess(details, method, MessageDisplayStyle.none);
}
