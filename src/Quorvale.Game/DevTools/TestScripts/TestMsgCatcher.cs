namespace Quorvale.Game.DevTools;

/// <summary>Tries the backend's push registration without the game's own login.</summary>
public sealed class TestMsgCatcher : View
{
    // Keep the lower-case names by which the code that sets them knows them.
#pragma warning disable IDE1006
    public string pushToken = "", playFabId = "", lastMsg = "";
#pragma warning restore IDE1006

    readonly Label _token = Ui.Lettering().Tall(200);
    readonly Label _message = Ui.Lettering().Literally().Wrapping().Growing();

    public void LoginToPlayFab() =>
        Helper_Bridge.Api.LoginWithAndroidDeviceID(new() { AndroidDeviceId = Phone.Device.Id, CreateAccount = true },
            OnPfLogin, OnPfFail);

    public void RegisterForPush() => PushNotificationController.Register(
        pushToken, playFabId, "Push notifications registered successfully", "PlayFab: Push Registration Successful");

    protected override Widget Build() => Ui.Lines(_token, _message);

    // The token is a credential: only whether there is one may be seen.
    protected override void OnUpdate() => (_token.Text, _message.Text) = (pushToken == "" ? "" : "Push token set", lastMsg);

    static void OnPfFail(PlayFabError error) => PushNotificationController.LogFailure(error);

    void OnPfLogin(LoginResult result)
    {
        Log.Info("PlayFab: login successful");
        playFabId = result.PlayFabId;
        RegisterForPush();
    }
}
