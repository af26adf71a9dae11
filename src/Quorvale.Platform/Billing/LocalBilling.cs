using Newtonsoft.Json;
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Stands in for the app store. It charges nothing, but like a real store it keeps a paid purchase until the game confirms it.</summary>
/// <param name="prices">US dollars by product id.</param>
/// <param name="signReceipt">Signs purchase data so that the backend accepts it.</param>
public sealed class LocalBilling(IReadOnlyDictionary<string, decimal> prices, Func<string, string> signReceipt) : IBilling, IStoreController
{
    const string Currency = "USD";
    const string UnconfirmedKey = "Billing.Unconfirmed";

    IStoreListener? _listener;
    bool _isBuying;

    /// <summary>While this holds outcomes, each purchase takes the next one instead of asking the player.</summary>
    public Queue<PurchaseOutcome> Script { get; } = [];

    /// <summary>While set, every attempt to connect fails for this reason.</summary>
    public InitializationFailureReason? InitializationFailure { get; set; }

    public IReadOnlyList<Product> Products { get; private set; } = [];

    /// <summary>The purchases that are paid and that the game has not confirmed.</summary>
    public static List<Product> Unconfirmed
    {
        get => Parse(Phone.Store.GetChecked(UnconfirmedKey, text => Parse(text) is not null)) ?? [];
        private set => Phone.Store.SetString(UnconfirmedKey, JsonConvert.SerializeObject(value));
    }

    public void Initialize(IReadOnlyList<string> productIds, IStoreListener listener) => World.Current.Post(() =>
    {
        if (InitializationFailure is { } reason)
        {
            listener.OnInitializeFailed(reason);
            return;
        }
        _listener = listener;
        Products = [.. productIds.Where(prices.ContainsKey).Select(id => new Product(id, prices[id], Currency))];
        Unconfirmed.ForEach(Deliver);
        listener.OnInitialized(this);
    });

    public void InitiatePurchase(string productId) => World.Current.Post(() =>
    {
        if (Products.FirstOrDefault(listed => listed.Id == productId) is not { } product)
            _listener?.OnPurchaseFailed(new Product(productId, 0, Currency), PurchaseFailureReason.ProductUnavailable);
        else if (_isBuying)
            _listener?.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
        else if (Unconfirmed.Exists(paid => paid.Id == productId))
            _listener?.OnPurchaseFailed(product, PurchaseFailureReason.DuplicateTransaction);
        else if (Script.TryDequeue(out var scripted))
            Finish(product, scripted);
        else
        {
            _isBuying = true;
            PurchaseSheet.Show(product, outcome => Finish(product, outcome));
        }
    });

    void Finish(Product product, PurchaseOutcome outcome)
    {
        _isBuying = false;
        if (outcome.Failure is { } reason)
        {
            _listener?.OnPurchaseFailed(product, reason);
            return;
        }
        var (paid, earlier) = (WithReceipt(product), Unconfirmed);
        Unconfirmed = [.. earlier, paid];
        // Paid means kept: a purchase that lived in memory alone would be lost to a crash, goods and receipt.
        if (!Phone.Store.Flush())
        {
            // Taken back out of what waits for the disk, so that a purchase that failed never arrives later.
            Unconfirmed = earlier;
            Phone.Store.Flush();
            _listener?.OnPurchaseFailed(product, PurchaseFailureReason.StorageFull);
            return;
        }
        if (outcome.IsDelivered) Deliver(paid with { Receipt = outcome.GarbledReceipt ?? paid.Receipt });
    }

    public void ConfirmPendingPurchase(Product product)
    {
        Forget(product);
        Phone.Store.Flush();
    }

    void Deliver(Product paid)
    {
        if (_listener?.ProcessPurchase(paid) == PurchaseProcessingResult.Complete) Forget(paid);
    }

    static void Forget(Product paid) => Unconfirmed = Unconfirmed.FindAll(other => other.TransactionId != paid.TransactionId);

    /// <remarks>
    /// Read strictly, and only whole: a list that read in part would lose a paid purchase in silence, where one found damaged is
    /// kept aside and the last-good copy's list takes its place.
    /// </remarks>
    static List<Product>? Parse(string text)
    {
        try
        {
            // A gap reads as null, whatever the list's type says.
            return System.Text.Json.JsonSerializer.Deserialize<List<Product>>(text) is { } paid && paid.TrueForAll(IsWhole) ? paid : null;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    static bool IsWhole(Product? paid) =>
        paid is { Id.Length: > 0, LocalizedPrice: >= 0, IsoCurrencyCode.Length: > 0, TransactionId.Length: > 0, Receipt.Length: > 0 };

    Product WithReceipt(Product product)
    {
        // Not from the seeded numbers: two games with one seed may share a backend, which pays each token once.
#pragma warning disable RS0030
        var (orderId, purchaseToken) = ($"TEST.{Guid.NewGuid():N}", $"{Guid.NewGuid():N}");
#pragma warning restore RS0030
        var json = JsonConvert.SerializeObject(new
        {
            orderId,
            packageName = Phone.Device.PackageId,
            productId = product.Id,
            purchaseTime = Time.Device.ToUnixTimeMilliseconds(),
            purchaseState = 0,
            purchaseToken,
        });
        var payload = JsonConvert.SerializeObject(new { json, signature = signReceipt(json) });
        var receipt = JsonConvert.SerializeObject(new { Store = "GooglePlay", TransactionID = orderId, Payload = payload });
        return product with { TransactionId = orderId, Receipt = receipt };
    }
}
