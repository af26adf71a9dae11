/*
 * Announces backend outcomes to whoever has subscribed, and sends the purchase checks and player
 * events whose outcomes end up here. A caller raises a success or an error with its details,
 * method and display style, and the handlers of that event run at once, within the call. The
 * events and the purchase price and currency are reached through the current world at each use,
 * not held in static fields.
 */
namespace Quorvale.Game.Accounts;

/// <summary>The result bus: the outcome of every backend request is announced here, for prompts, views and the login.</summary>
public static class Helper_Bridge
{
    public delegate void CallbackSuccess(string details, PlayFabAPIMethods method, MessageDisplayStyle displayStyle);
    public delegate void PlayFabErrorHandler(string details, PlayFabAPIMethods method, MessageDisplayStyle displayStyle);

    /// <summary>
    /// The member's name itself is sent as the event name, so renaming one changes what the backend
    /// receives.
    /// </summary>
    public enum CustomEventTypes
    {
        none, Client_LevelUp, Client_LevelComplete, Client_MineBought, Client_ShaftBought, Client_ManagerHired, Client_Prestige,
        Client_StoreVisit, Client_ItemBought, Client_QuestFinished, Client_FriendAdded, Client_AdWatched,
    }

    sealed class State
    {
        public readonly Event<PlayFabErrorHandler> Error = new();
        public readonly Event<CallbackSuccess> Success = new();
        public string CurrencyCode = "";
        public int Price;
    }

    static State S => World.Current.Get<State>();

    public static BackendApi Api => World.Current.Service<BackendApi>();
    public static Event<PlayFabErrorHandler> OnPlayFabCallbackError => S.Error;
    public static Event<CallbackSuccess> OnPlayfabCallbackSuccess => S.Success;
    public static string IAB_CurrencyCode { get => S.CurrencyCode; set => S.CurrencyCode = value; }
    public static int IAB_Price { get => S.Price; set => S.Price = value; }

    /// <summary>
    /// With no subscriber, Handlers is null and the outcome is dropped, not kept for a later one.
    /// </summary>
    public static void RaiseCallbackSuccess(string details, PlayFabAPIMethods method, MessageDisplayStyle style) =>
        S.Success.Handlers?.Invoke(details, method, style);

    public static void RaiseCallbackError(string details, PlayFabAPIMethods method, MessageDisplayStyle style) =>
        S.Error.Handlers?.Invoke(details, method, style);

    /// <summary>The failure callback that shows the backend's own message.</summary>
    public static void PlayFabErrorCallback(PlayFabError error) =>
        RaiseCallbackError(error.ErrorMessage, PlayFabAPIMethods.Generic, MessageDisplayStyle.error);

    /// <summary>
    /// True means no script error, and nothing is raised. Otherwise the error is announced before
    /// false is returned: script Buy with error E and message M gives "Buy: ERROR: [E] -- M".
    /// </summary>
    public static bool VerifyErrorFreeCloudScriptResult(ExecuteCloudScriptResult result)
    {
        if (CloudScript.ErrorOf(result) is not { } error) return true;
        RaiseCallbackError(error.ErrorMessage, PlayFabAPIMethods.ExecuteCloudScript, MessageDisplayStyle.error);
        return false;
    }

    public static void ValidateAndroidPurcahse(string json, string sig) =>
        Api.ValidateGooglePlayPurchase(new() { ReceiptJson = json, Signature = sig }, OnValidated, PlayFabErrorCallback);

    /// <summary>
    /// The currency and price are read when the request is built, so both must be set before this
    /// call.
    /// </summary>
    public static void ValidateIosPurchase(string receipt) => Api.ValidateIOSReceipt(
        new() { CurrencyCode = IAB_CurrencyCode, PurchasePrice = IAB_Price, ReceiptData = receipt }, OnValidated, PlayFabErrorCallback);

    /// <summary>
    /// Success is silent, as no callback is passed; only a failure reaches the bus.
    /// </summary>
    public static void LogCustomEvent(CustomEventTypes eventName, Dictionary<string, object> eventData) =>
        Api.WritePlayerEvent(new() { EventName = eventName.ToString(), Body = eventData }, null, PlayFabErrorCallback);

    /// <summary>
    /// Shared by both stores. The result is not passed on, so listeners have only the method to go
    /// by.
    /// </summary>
    static void OnValidated(ValidatePurchaseResult result) =>
        RaiseCallbackSuccess("", PlayFabAPIMethods.ValidateIAP, MessageDisplayStyle.none);
}
