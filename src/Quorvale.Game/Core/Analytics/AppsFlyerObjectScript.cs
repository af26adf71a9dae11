/*
 * Configures and starts AppsFlyer when the component starts, writes its attribution answers to its
 * log, and turns purchases into revenue events. Helper_Analytics finds this component in the scene
 * and calls the purchase methods on it, so it must be there before a purchase is reported.
 */
namespace Quorvale.Game.Core;

/// <summary>Starts install attribution, and reports purchases to it.</summary>
public sealed class AppsFlyerObjectScript : Component, IConversionListener
{
    public const string ObjectName = "AppsFlyerObject";

    static IAppsFlyer AppsFlyer => Phone.AppsFlyer;

    /// <summary>
    /// These four only log what they are told; nothing in the game changes through them.
    /// </summary>
    public void onConversionDataSuccess(string conversionData) => AppsFlyer.Log("didReceiveConversionData", conversionData);
    public void onConversionDataFail(string error) => AppsFlyer.Log("didReceiveConversionDataWithError", error);
    public void onAppOpenAttribution(string attributionData) => AppsFlyer.Log("onAppOpenAttribution", attributionData);
    public void onAppOpenAttributionFailure(string error) => AppsFlyer.Log("onAppOpenAttributionFailure", error);

    /// <summary>
    /// Only price and currency go into the event. The other arguments are not used.
    /// </summary>
    public void AppsFlyerVerifyPurchaseAndroid(string publicKey, string signature, string purchaseData, string price, string currency) =>
        SendPurchase(price, currency);

    public void AppsFlyerVerifyPurchaseIos(string productIdentifier, string price, string currency, string transactionId) =>
        SendPurchase(price, currency);

    protected override void OnStart()
    {
        var settings = Phone.Settings;
        AppsFlyer.IsDebug = settings.AppsFlyerDebug;
        // Passing null instead of this component turns the conversion callbacks off when the
        // settings don't ask for them. The debug flag is set before, and Start comes last, so that
        // it runs with the full configuration.
        AppsFlyer.Initialize(settings.AppsFlyerDevKey, settings.AppsFlyerAppId, settings.AppsFlyerConversionData ? this : null);
        AppsFlyer.Start();
    }

    /// <summary>
    /// The price is sent as the text it arrives in, so the caller decides on its format, such as
    /// "4.99".
    /// </summary>
    static void SendPurchase(string price, string currency) =>
        AppsFlyer.LogEvent("af_purchase", ("af_revenue", price), ("af_currency", currency));
}
