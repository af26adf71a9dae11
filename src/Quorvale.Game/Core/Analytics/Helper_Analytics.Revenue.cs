/*
 * Reports a purchase to Adjust and to AppsFlyer. Adjust is asked to verify it first, and revenue
 * is tracked only once its answer says the purchase passed; AppsFlyer gets its event straight away
 * through the component in the scene. The receipt travels with the Adjust request, as the answer
 * arrives later in a callback.
 */
using System.Globalization;

namespace Quorvale.Game.Core;

// What a purchase that the backend has accepted is worth to the campaign that brought the player.
public static partial class Helper_Analytics
{
    /// <summary>
    /// The two reports are independent: AppsFlyer is told without waiting for Adjust's answer.
    /// </summary>
    public static void VerifyPurchaseAndroid(IAPReceipt iapReceipt)
    {
        AdjustVerifyPurchaseAndroid(iapReceipt);
        AppsFlyerVerifyPurchaseAndroid(iapReceipt);
    }

    public static void AdjustVerifyPurchaseIos(IAPReceipt receipt) =>
        Phone.Adjust.VerifyPurchase("", "", "", info => VerificationInfoDelegate(receipt, info));

    public static void AppsFlyerVerifyPurchaseIos(IAPReceipt receipt) =>
        FindAppsFlyer()?.AppsFlyerVerifyPurchaseIos("", PriceText(receipt), "", "");

    static void AdjustVerifyPurchaseAndroid(IAPReceipt receipt)
    {
        var purchase = receipt.GooglePurchaseData.purchaseData;
        Log.Info("<color=green>AdjustVerifyPurchaseAndroid...</color>");
        Log.Info($"<color=grey>itemSku / productId: {purchase.productId}</color>");
        // Each answer comes with its own receipt: the next purchase may be sent before this one is answered.
        Phone.Adjust.VerifyPurchase(purchase.productId, purchase.purchaseToken, purchase.developerPayload,
            info => VerificationInfoDelegate(receipt, info));
    }

    static void VerificationInfoDelegate(IAPReceipt receipt, VerificationInfo info)
    {
        // The price is held in hundredths, so 499 becomes 4.99. Dividing by 100.0 rather than 100
        // keeps the fraction.
        var (revenue, orderId) = (receipt.PurchasePrice / 100.0, receipt.GooglePurchaseData.purchaseData.orderId);
        Log.Info("<color=green>AdjustVerifyPurchase success!</color>");
        Log.Info($"<color=grey>Message: {info.Message}</color>");
        Log.Info($"<color=grey>Status code: {info.StatusCode}</color>");
        Log.Info($"<color=grey>Verification state: {info.State}</color>");
        Log.Info($"<color=grey>Revenue: {revenue} {receipt.CurrencyCode}   id={orderId}</color>");
        // The lines above are logged for each answer, whatever its state; only a passed
        // verification goes on to count as revenue.
        if (info.State != VerificationState.Passed) return;

        Log.Info("<color=green>Sending AdjustEvent for revenue</color>");
        // The order id goes along with the revenue, so the event can be matched to its purchase.
        Phone.Adjust.TrackRevenue(Phone.Settings.AdjustTokenRevenue, revenue, receipt.CurrencyCode, orderId);
    }

    /// <summary>
    /// The purchase data is written back to JSON, because the component takes it as text. Nothing
    /// is sent when the component isn't in the scene.
    /// </summary>
    static void AppsFlyerVerifyPurchaseAndroid(IAPReceipt receipt) =>
        FindAppsFlyer()?.AppsFlyerVerifyPurchaseAndroid(Phone.Settings.StorePublicKey, receipt.Signature,
            Json.Write(receipt.GooglePurchaseData.purchaseData), PriceText(receipt), receipt.CurrencyCode);

    /// <summary>
    /// Always two decimals and a point, whatever the device's language: 499 gives "4.99" and 1000
    /// gives "10.00". Decimal division keeps the cents exact.
    /// </summary>
    static string PriceText(IAPReceipt receipt) => (receipt.PurchasePrice / 100m).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>
    /// Searches the scene on each call. A missing component is logged and gives null, which the
    /// callers skip with "?.", so a purchase never fails because of it.
    /// </summary>
    static AppsFlyerObjectScript? FindAppsFlyer()
    {
        var script = World.Current.Scene.Find<AppsFlyerObjectScript>();
        if (script is null) Log.Error($"{AppsFlyerObjectScript.ObjectName} not found...");
        return script;
    }
}
