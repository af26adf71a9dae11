/*
 * Reports what happens in the game to Facebook, Firebase, AppsFlyer and Adjust. A public method
 * puts together an event name and a list of named values, and Send passes them to Facebook and
 * Firebase, while SendAttributed adds AppsFlyer. Adjust gets a bare token from the methods that
 * need it, and a few events skip the shared senders because they go to fewer services or in
 * another form. FacebookSendEvent and FirebaseSendEvent decide whether their service can take an
 * event at all; one that it can't take is dropped, not queued.
 */
using System.Globalization;
using Parameters = (string Name, object Value)[];

namespace Quorvale.Game.Core;

/// <summary>One operation for each thing that the game reports, which knows the services that take it.</summary>
public static partial class Helper_Analytics
{
    public const string PLAYER_TYPE = "type", LOGIN = "login", LOGIN_FAIL = "login_fail", TUTORIAL_COMPLETED = "tutorial_completed";
    public const string LEVEL_UP = "level_up", NEW_SHAFT = "new_shaft", NEW_MINE = "new_mine", BOOSTER_USED = "booster_used";
    public const string UPGRADE_BUILDING = "upgrade_building", DELUXE_UPGRADE = "deluxe_upgrade";
    public const string AD_FINISHED = "ad_finished", AD_SKIPPED = "ad_skipped", AD_FAILED = "ad_failed";
    public const string PLAYER = "player", NOTIFICATIONS = "notifications", OPENEDBY = "openedby";

    public enum LoginStep { Playfab = 1, Method, Complete }

    /// <summary>
    /// Goes to Facebook alone. The bot flag is tested first, so a bot counts as "google_bot"
    /// whatever StoreApp says.
    /// </summary>
    public static void SetPlayerType(bool googleBot) =>
        FacebookSendEvent("player_type",
            [(PLAYER_TYPE, googleBot ? "google_bot" : GameController.Instance.StoreApp ? "normal" : "apk")]);

    /// <summary>
    /// The step travels as its member name, such as "Complete", so renaming a member of LoginStep
    /// changes what is reported, while renumbering one does not.
    /// </summary>
    public static void SendLoginStep(LoginStep step, string method) => Send(LOGIN, ("Step", step.ToString()), ("Method", method));

    public static void SendLoginFail(PlayFabAPIMethods method, string reason, string details) =>
        Send(LOGIN_FAIL, ("Method", method.ToString()), ("Reason", reason), ("Details", details));

    public static void SendError(string message, string stackTrace) => Send("Error", ("Message", message), ("Stacktrace", stackTrace));

    public static void SendTutorialCompleted()
    {
        SendAttributed(TUTORIAL_COMPLETED);
        Phone.Adjust.TrackEvent(Phone.Settings.AdjustTokenTutorialCompleted);
    }

    public static void SendLevelUp(int level)
    {
        SendAttributed(LEVEL_UP, ("Level", level));
        Phone.Adjust.TrackEvent(Phone.Settings.AdjustTokenLevelUp);
    }

    public static void SendBuyShaft(int buildingNumber, int mineNumber, int prestige) =>
        SendAttributed(NEW_SHAFT, ("Building", buildingNumber), ("Mine", mineNumber), ("Prestige", prestige));

    public static void SendBuyMine(int mineNumber, int prestige)
    {
        SendAttributed(NEW_MINE, ("Mine", mineNumber), ("Prestige", prestige));
        Phone.Adjust.TrackEvent(Phone.Settings.AdjustTokenMineUnlocked);
    }

    public static void SendUpgradeBuilding(int buildingNumber, int level, int mineNumber, int prestige) =>
        Send(UPGRADE_BUILDING, ("Building", buildingNumber), ("Level", level), ("Mine", mineNumber), ("Prestige", prestige));

    public static void SendDeluxeUpgrade(DeluxeUpgrade upgrade) =>
        SendAttributed(DELUXE_UPGRADE, ("Continent", upgrade.Continent), ("Type", upgrade.Type), ("Level", upgrade.Level));

    public static void SendBoosterUsed(int baseId, int id)
    {
        // The parameters are turned into texts for Firebase too, unlike in Send: a BaseId of 3
        // arrives there as "3", where Send would have left it the number 3. That is why this
        // doesn't use SendAttributed.
        Parameters parameters = [("BaseId", baseId), ("Id", id)];
        FacebookSendEvent(BOOSTER_USED, parameters);
        FirebaseSendEvent(BOOSTER_USED, AsTexts(parameters));
        Phone.AppsFlyer.LogEvent(BOOSTER_USED, AsTexts(parameters));
    }

    /// <summary>
    /// The name comes out as "notifications_openedby".
    /// </summary>
    public static void SendNotificationOpened(string channel) => Send($"{NOTIFICATIONS}_{OPENEDBY}", ("Channel", channel));

    public static void ShopBoughtHc(string itemId, int price, int firstShaft)
    {
        // Facebook gets the price as a number and Firebase as a text, so 250 reaches them as 250
        // and "250".
        var parameters = Purchase(itemId, price, firstShaft);
        FacebookSendEvent("fb_mobile_spent_credits", parameters);
        FirebaseSendEvent(IFirebaseAnalytics.EventSpendVirtualCurrency, AsTexts(parameters));
    }

    public static void ShopBoughtRm(string itemId, int price, string currency, int firstShaft) =>
        FirebaseSendEvent(IFirebaseAnalytics.EventEcommercePurchase, AsTexts(Purchase(itemId, price, firstShaft)));

    // Switched off: no service takes these.
    public static void DetectGoogleBot() { }
    public static void SendInfo(string message, string stackTrace) { }
    public static void SendDebug(string message, string stackTrace) { }
    public static void VerifyPurchaseIos(IAPReceipt iapReceipt) { }

    static Parameters Purchase(string itemId, int price, int firstShaft) =>
        [("Item", itemId), ("Price", price), ("FirstShaft", firstShaft)];

    static void Send(string name, params Parameters parameters)
    {
        FacebookSendEvent(name, parameters);
        FirebaseSendEvent(name, parameters);
    }

    /// <summary>
    /// AppsFlyer gets texts only, while Send still hands over the untouched values.
    /// </summary>
    static void SendAttributed(string name, params Parameters parameters)
    {
        Send(name, parameters);
        Phone.AppsFlyer.LogEvent(name, AsTexts(parameters));
    }

    static void FacebookSendEvent(string eventName, Parameters parameters)
    {
        // Tested before the initialization, so that a platform without Facebook events doesn't log
        // an error for each one.
        if (Phone.Device.Platform == DevicePlatform.Other) return;
        if (!Phone.Facebook.IsInitialized)
        {
            Log.Error("Facebook isn't initialized. Can't log event " + eventName);
            return;
        }
        Log.Info($"<color=lightblue><b>FB.LogAppEvent</b></color> - {eventName}");
        Phone.FacebookEvents.LogEvent(eventName, parameters);
    }

    // Firebase knows only whole numbers and texts.
    static void FirebaseSendEvent(string eventName, Parameters parameters)
    {
        // The test matches a boxed int and nothing else: a long, a float or an enum value goes out
        // as text.
        if (AnalyticsController.Instance.FirebaseReady)
            Phone.Firebase.LogEvent(eventName, parameters.Select(each => each.Value is int ? each : AsText(each)));
    }

    static Parameters AsTexts(Parameters parameters) => [.. parameters.Select(AsText)];

    /// <summary>
    /// The invariant culture keeps reports alike on all devices: 1.5 is "1.5" even where the
    /// decimal sign is a comma. A null value becomes an empty text.
    /// </summary>
    static (string Name, object Value) AsText((string Name, object Value) parameter) =>
        (parameter.Name, Convert.ToString(parameter.Value, CultureInfo.InvariantCulture) ?? "");
}
