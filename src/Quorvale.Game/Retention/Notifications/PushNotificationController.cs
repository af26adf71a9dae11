namespace Quorvale.Game.Retention;

/// <summary>Tells the backend where to send push messages. A computer has no push service, so it never gets a token.</summary>
public sealed class PushNotificationController : Singleton<PushNotificationController>
{
    /// <summary>Never log or show it.</summary>
    // Keeps the lower-case name by which the code that sets it knows it.
#pragma warning disable IDE1006
    public string pushToken = "";
#pragma warning restore IDE1006

    public static void Register(string token, string playerId, string confirmation, string successLine)
    {
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(playerId)) return;

        Log.Info("Registering the push token");
        Helper_Bridge.Api.AndroidDevicePushNotificationRegistration(
            new() { DeviceToken = token, SendPushNotificationConfirmation = true, ConfirmationMessage = confirmation },
            _ => Log.Info(successLine), LogFailure);
    }

    public static void LogFailure(PlayFabError error) => Log.Info("PlayFab: api error: " + error.GenerateErrorReport());

    public void RegisterForPush() => Register(
        pushToken, Helper_PlayerData.PlayfabId,
        "Push registered successfully", "<color=olive>PlayFab: Push registration successful</color>");
}
