namespace Quorvale.Game.Shop;

/// <summary>Sells products for real money through the app store, and queues their receipts for the backend.</summary>
public sealed class IAPController : Singleton<IAPController>, IStoreListener
{
    const float ConfirmSeconds = 0.5f;

    IStoreController? _storeController;

    // Purchases that the store keeps because the disk refused their receipts. Once the disk has taken whatever became of each,
    // queued or traded in, the store may forget them: handed over again at the next start, one traded in would count twice.
    // The local store writes by itself and says when it has, so no frame waits for a disk that may stay full for long.
    readonly List<Product> _keptByTheStore = [];
    long _keptUntil;
    Routine? _confirming;

    /// <summary>True from the start of a purchase until the store reports how it ended.</summary>
    public bool IsBuying { get; private set; }

    public bool IsInitialized => _storeController is not null;

    public void InitializePurchasing()
    {
        Log.Info("<color=grey>IAP InitializePurchasing</color>");
        if (IsInitialized)
        {
            ReportSetUp();
            return;
        }
        List<string> ids = [.. Helper_TitleData.CatalogItems.Values
            .Where(item => item.Tags.Contains(GlobalStrings.TAG_IAP)).Select(item => item.ItemId)];
        Log.Info(string.Join(", ", ids));
        Phone.Billing.Initialize(ids, this);
    }

    public bool ItemExists(string itemId) => FindProduct(itemId) is not null;

    public decimal GetRealMoneyPrice(string itemId) => FindProduct(itemId)?.LocalizedPrice ?? -1;

    public string GetRealMoneySymbol(string itemId)
    {
        if (FindProduct(itemId) is { } product) return Helper_General.GetCurrencySymbol(product.IsoCurrencyCode) ?? "";
        if (IsInitialized) Log.Error("IAPController.GetRealMoneySymbol not found for " + itemId);
        return "?";
    }

    public void BuyProductID(string productId)
    {
        Log.Info("BuyProductID - productId=" + productId);
        if (Phone.Device.Platform is not (DevicePlatform.Android or DevicePlatform.IPhone))
        {
            ReportError("Purchases are not supported on this platform.", PlayFabAPIMethods.Generic);
            return;
        }
        if (_storeController is null)
        {
            const string Text = "IAP Service is not initialized!";
            Log.Error(Text);
            SystemDialogsController.Instance.RequestError(Text);
            return;
        }
        _storeController.InitiatePurchase(productId);
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.MakePurchase);
        IsBuying = true;
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        Log.Error("OnInitializeFailed InitializationFailureReason: " + reason);
        ReportSetUp();
    }

    public PurchaseProcessingResult ProcessPurchase(Product? product)
    {
        IsBuying = false;
        if (product is null)
        {
            Log.Warning("Attempted to process purchasewith unknown product: Ignoring");
            ReportError("Attempted to process purchasewith unknown product. Ignoring", PlayFabAPIMethods.Generic);
            return PurchaseProcessingResult.Complete;
        }
        if (product.Receipt == "")
        {
            Log.Warning("Attempted to process purchase with no receipt: Ignoring");
            ReportError("Attempted to process purchase with no receipt: ignoring", PlayFabAPIMethods.Generic);
            return PurchaseProcessingResult.Complete;
        }

        Log.Info("Processing transaction: " + product.TransactionId);
        var payload = GooglePurchase.FromJson(product.Receipt)?.PayloadData;
        if (payload is not { json.Length: > 0, signature.Length: > 0, JsonData: not null })
        {
            TellThePlayer(Terms.Format("shop/receipt_unreadable"));
            return PurchaseProcessingResult.Pending;
        }

        var receipt = new IAPReceipt();
        var cents = (uint)(product.LocalizedPrice * 100);
        receipt.Initialize(product.Id, IAPProvider.Google, product.IsoCurrencyCode, cents, payload.json, payload.signature);
        var isOnDisk = Helper_PlayerData.StoredAddReceipt(receipt);
        Helper_Shop.TradeInReceipts();
        // From here on the queue keeps the player's claim, and the store may forget it.
        if (isOnDisk) return PurchaseProcessingResult.Complete;
        _keptByTheStore.Add(product);
        _keptUntil = Phone.Store.Mark();
        if (_confirming is not { IsRunning: true }) _confirming = After(ConfirmSeconds, ConfirmOnceSaved);
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(Product product, PurchaseFailureReason reason)
    {
        IsBuying = false;
        Log.Error($"OnPurchaseFailed: FAIL. Product: {product.Id}, PurchaseFailureReason: {reason}");
        Log.Error("OnPurchaseFailed - Reason: " + reason);
        var text = reason switch
        {
            // The player needs no word of a cancel, and the full disk's is a prompt of its own below.
            PurchaseFailureReason.UserCancelled or PurchaseFailureReason.StorageFull => null,
            PurchaseFailureReason.PurchasingUnavailable => "¡Purchasing unavailable",
            PurchaseFailureReason.ExistingPurchasePending => "¡Existing purchase pending",
            PurchaseFailureReason.ProductUnavailable => "¡Product unavaliable",
            PurchaseFailureReason.SignatureInvalid => "¡Signature invalid",
            PurchaseFailureReason.PaymentDeclined => "¡Payment declined",
            PurchaseFailureReason.DuplicateTransaction => "¡Duplicate transaction",
            _ => "¡Something went wrong. Reason unknown.",
        };
        if (text is not null) ReportError(text, PlayFabAPIMethods.MakePurchase);
        if (reason == PurchaseFailureReason.StorageFull) TellThePlayer(Terms.Format("shop/purchase_no_room"));
        SystemDialogsController.Instance.CloseLoadingPrompt(PlayFabAPIMethods.MakePurchase);
    }

    public void OnInitialized(IStoreController controller)
    {
        _storeController = controller;
        foreach (var product in controller.Products)
            Log.Info($"   Product {product.Id}: {product.IsoCurrencyCode} {GetRealMoneySymbol(product.Id)} {product.LocalizedPrice}");
        ReportSetUp();
    }

    // The login fetches the player's goods anew, and an answer that crosses it would add them a second time.
    protected override void OnEnable() => Listen(Helper_MenuEvents.OnLoginStart, Helper_Shop.RestartTradeIn);

    // Quitting writes what the game saved, so a purchase that the disk has just taken need not be handed over again.
    protected override void OnQuit() => ConfirmWhenOnDisk();

    void ConfirmOnceSaved()
    {
        if (!ConfirmWhenOnDisk()) _confirming = After(ConfirmSeconds, ConfirmOnceSaved);
    }

    bool ConfirmWhenOnDisk()
    {
        if (!Phone.Store.IsOnDisk(_keptUntil) || _storeController is not { } store) return false;
        _keptByTheStore.ForEach(store.ConfirmPendingPurchase);
        _keptByTheStore.Clear();
        return true;
    }

    Product? FindProduct(string itemId) => _storeController?.Products.FirstOrDefault(product => product.Id == itemId);

    // The text alone: the bus's own prompt would repeat it on a line of its own.
    static void TellThePlayer(string text)
    {
        Helper_Bridge.RaiseCallbackError(text, PlayFabAPIMethods.MakePurchase, MessageDisplayStyle.none);
        SystemDialogsController.Instance.RequestError(text);
    }

    static void ReportSetUp() => Helper_Bridge.RaiseCallbackSuccess("iap", PlayFabAPIMethods.Generic, MessageDisplayStyle.none);

    static void ReportError(string text, PlayFabAPIMethods method) =>
        Helper_Bridge.RaiseCallbackError(text, method, MessageDisplayStyle.error);
}
