namespace Quorvale.Platform;

public enum VerificationState { Passed, Failed, Unknown, NotVerified }

public sealed record VerificationInfo(string Message, int StatusCode, VerificationState? State);

/// <summary>Attribution by event tokens.</summary>
public interface IAdjust
{
    void TrackEvent(string token);

    void TrackRevenue(string token, double revenue, string currency, string transactionId);

    /// <summary>Answers on a later frame.</summary>
    void VerifyPurchase(string productId, string purchaseToken, string developerPayload, Action<VerificationInfo> answer);
}

/// <summary>Attribution by named events, whose values are all texts.</summary>
public interface IAppsFlyer : IEventService
{
    bool IsDebug { get; set; }

    void Initialize(string devKey, string appId, IConversionListener? listener);

    void Start();

    /// <summary>Writes to the game's log, in debug mode only.</summary>
    void Log(string tag, string text);
}

/// <summary>Is told, on a later frame, which campaign brought the player.</summary>
public interface IConversionListener
{
    // The callbacks keep the attribution service's own names.
#pragma warning disable IDE1006
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
#pragma warning restore IDE1006
}
