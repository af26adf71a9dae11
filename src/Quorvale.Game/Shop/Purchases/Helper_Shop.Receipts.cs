using static Quorvale.BackendClient.BackendErrorCode;

namespace Quorvale.Game.Shop;

// Trades paid receipts for their goods, one at a time. A receipt leaves the queue only on the backend's final word, and the
// backend pays each only once, so asking again is always safe.
public static partial class Helper_Shop
{
    const float RetrySeconds = 15;

    sealed class TradeState
    {
        /// <summary>The trade-in under way. An answer to any other, given up long ago, must not grant the goods again.</summary>
        public object? Attempt;
        public Routine? Retry;

        /// <summary>Genuine receipts for products that the backend doesn't sell just now. The next login tries them again.</summary>
        public readonly HashSet<Guid> SteppedOver = [];
    }

    static TradeState Trade => World.Current.Get<TradeState>();

    public static void TradeInReceipts() => TradeInReceipts(quietly: false);

    public static void TradeInGoogleReceipt(IAPReceipt receipt) => TradeInGoogleReceipt(receipt, quietly: false);

    public static void TradeInAppleReceipt(IAPReceipt receipt) => Log.Info("Trying to trade in Apple receipt");

    /// <summary>Whether an item has been paid for and not yet delivered.</summary>
    public static bool AwaitsDelivery(string itemId) =>
        Helper_PlayerData.StoredGetReceipts().Exists(receipt =>
            receipt.IAPProvider == IAPProvider.Google && receipt.CatalogItemId == itemId);

    /// <summary>Stops waiting for an answer. Its receipt stays queued.</summary>
    internal static void AbandonTradeIn()
    {
        Trade.Attempt = null;
        Trade.Retry?.Stop();
    }

    /// <summary>For a new login: the answer under way would cross it, and the backend may sell by now what it didn't.</summary>
    internal static void RestartTradeIn()
    {
        AbandonTradeIn();
        Trade.SteppedOver.Clear();
    }

    static void TradeInReceipts(bool quietly)
    {
        var receipts = Helper_PlayerData.StoredGetReceipts();
        Log.Info($"<color=lime>Receipts</color> to trade in: {receipts.Count}");
        if (Trade.Attempt is not null)
        {
            Log.Info("Already trading in receipt");
            return;
        }
        // A login is still fetching the gems and items that a grant would add to. It trades in when it is done.
        if (!LoginController.Instance.LoggedIn) return;

        foreach (var receipt in receipts.Where(receipt => !Trade.SteppedOver.Contains(receipt.Guid)))
        {
            if (receipt.IAPProvider == IAPProvider.Google)
            {
                TradeInGoogleReceipt(receipt, quietly);
                return;
            }
            if (receipt.IAPProvider == IAPProvider.Apple) TradeInAppleReceipt(receipt);
            else Log.Error("Trying to trade in receipt from invalid provider: " + receipt.IAPProvider);
        }
    }

    static void TradeInGoogleReceipt(IAPReceipt receipt, bool quietly)
    {
        Log.Info("<color=green>Trying to trade in Google receipt...</color>");
        AbandonTradeIn();
        var attempt = Trade.Attempt = new object();
        Trade.Retry = RoutineHandler.Instance.After(RetrySeconds, () =>
        {
            (Trade.Attempt, Trade.Retry) = (null, null);
            TradeInReceipts(quietly: true);
        });
        var request = new ValidateGooglePlayPurchaseRequest
        {
            CurrencyCode = receipt.CurrencyCode,
            PurchasePrice = receipt.PurchasePrice,
            ReceiptJson = receipt.ReceiptJson,
            Signature = receipt.Signature,
        };
        Helper_Bridge.Api.ValidateGooglePlayPurchase(request, Validated, Failed);

        void Validated(ValidatePurchaseResult result)
        {
            if (Trade.Attempt == attempt) Settle(receipt, () => Grant(receipt, result));
        }

        void Failed(PlayFabError error)
        {
            if (Trade.Attempt != attempt) return;
            var text = $"<color=orange>Receipt validation failed: {error.GenerateErrorReport()}</color>";
            Log.Info(text);
            switch (error.Error)
            {
                case ReceiptAlreadyPaid:
                    // The answer that paid it was lost, so only the backend knows what the player has by now.
                    Helper_PlayerData.GetUserInventory(CaughtUp);
                    break;
                case UnknownId:
                    Trade.SteppedOver.Add(receipt.Guid);
                    AbandonTradeIn();
                    TradeInReceipts(quietly);
                    break;
                case ForgedReceipt or MalformedRequest:
                    Settle(receipt, () => Helper_Bridge.RaiseCallbackError(text, PlayFabAPIMethods.Generic, MessageDisplayStyle.error));
                    break;
                default:
                    Trade.Attempt = null;
                    Helper_Bridge.RaiseCallbackError(text, PlayFabAPIMethods.Generic, MessageDisplayStyle.none);
                    if (!quietly) SystemDialogsController.Instance.RequestError(Terms.Format("shop/delivery_delayed"), RichText.Strip(text));
                    break;
            }
        }

        void CaughtUp()
        {
            if (Trade.Attempt == attempt) Settle(receipt, () => AnnounceEarlierGrant(receipt));
        }
    }

    static void Settle(IAPReceipt receipt, Action conclude)
    {
        Helper_PlayerData.StoredRemoveReceipt(receipt);
        AbandonTradeIn();
        conclude();
        // With the receipt gone, nothing would count the purchase again after a crash.
        Phone.Store.Flush();
        TradeInReceipts();
    }

    static void Grant(IAPReceipt receipt, ValidatePurchaseResult result)
    {
        Log.Info("<color=green>Receipt validation successful!</color>");
        Log.Info("Item bought:" + receipt.CatalogItemId);
        Helper_Rewards.AddItemInstances(receipt.CatalogItemId, [.. result.Fulfillments.SelectMany(part => part.FulfilledItems)]);
        CompletePurchase(receipt);
    }

    static void AnnounceEarlierGrant(IAPReceipt receipt)
    {
        Helper_MenuEvents.RaiseGemsUpdateEvent(Helper_Currencies.GetPlayerGems());
        SystemDialogsController.Instance.RequestInfo(
            Terms.Format("shop/delivered_title"), Terms.Format("shop/delivered", ("ITEM", ShopTexts.Name(receipt.CatalogItemId))));
        CompletePurchase(receipt);
    }

    static void CompletePurchase(IAPReceipt receipt)
    {
        var itemId = receipt.CatalogItemId;
        CountPurchase(itemId);
        if (Helper_TitleData.GetCatalogItemById(itemId)?.Bundle?.BundledVirtualCurrencies.ContainsKey(GlobalStrings.HC_CURRENCY) == true)
            CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gems);
        Phone.Transactions.Transaction(itemId, receipt.PurchasePrice / 100m, receipt.CurrencyCode);
        Helper_Analytics.ShopBoughtRm(itemId, (int)receipt.PurchasePrice, receipt.CurrencyCode, FirstShaftLevel);
        Helper_Analytics.VerifyPurchaseAndroid(receipt);
        Helper_MenuEvents.RaiseShopUpdatedEvent("");
        ReportSuccess(PurchaseSuccess, PlayFabAPIMethods.MakePurchase);
        ReportSuccess(PurchaseSuccess, PlayFabAPIMethods.ValidateIAP);
    }
}
