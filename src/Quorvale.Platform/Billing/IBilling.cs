namespace Quorvale.Platform;

/// <summary>The app store's billing. Every product is consumable, and every answer comes on a later frame.</summary>
public interface IBilling
{
    /// <summary>Connects to the store, which also hands over again every purchase that was paid but never confirmed.</summary>
    void Initialize(IReadOnlyList<string> productIds, IStoreListener listener);
}

/// <summary>A connection to the store.</summary>
public interface IStoreController
{
    /// <summary>Those of the registered products that the store sells.</summary>
    IReadOnlyList<Product> Products { get; }

    void InitiatePurchase(string productId);

    /// <summary>Lets the store forget a purchase that was left pending, now that the game keeps it.</summary>
    void ConfirmPendingPurchase(Product product);
}

public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>Takes a paid product. It may be called before <see cref="OnInitialized"/>.</summary>
    PurchaseProcessingResult ProcessPurchase(Product? product);

    void OnPurchaseFailed(Product product, PurchaseFailureReason reason);

    void OnInitialized(IStoreController controller);
}

/// <summary>A purchase that is left pending stays with the store, and comes again at the next connection.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable, AppNotKnown }

public enum PurchaseFailureReason
{
    PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, SignatureInvalid, UserCancelled, PaymentDeclined,
    DuplicateTransaction, Unknown,

    /// <summary>The store could not keep its record of the payment on the device, so it took none.</summary>
    StorageFull,
}
