/*
 * Lets a developer choose the stored login method, start a login, and link or unlink Google and
 * Facebook. Linking is answered over the Helper_Bridge events: AwaitResult subscribes first, then
 * the helper starts the call, and the matching result updates the account info and opens a dialog.
 * ShowStatus writes the current state into the labels and is called after changes to the method,
 * the auth code switch or the sign-in.
 */
using static Quorvale.Game.Accounts.PlayFabAPIMethods;

namespace Quorvale.Game.DevTools;

// The login panel.
public sealed partial class DevView
{
    const string GoogleName = "Google Play Games", FacebookName = "Facebook";

    public Label ForceAuthCodeText { get; } = Ui.Amount(34).InColor(Tone.Gold.Light);
    public Label LoginMethodText { get; } = Status();
    public Label GPGStatusText { get; } = Status();
    public Label SocialStatusText { get; } = Status();
    public Label GPGLoginText { get; } = Status();
    public Label DeviceLoginText { get; } = Status();

    /// <summary>
    /// Null while no account info is there. The assignments through "Account?." then do nothing.
    /// </summary>
    static UserAccountInfo? Account => Helper_PlayerData.AccountInfo;

    public void LoginSetMethodUndefined()
    {
        Helper_PlayerData.DeleteCurrentLoginMethod();
        ShowStatus();
    }

    /// <summary>
    /// These only store the method and redraw the status; no login starts until one is requested.
    /// </summary>
    public void LoginSetMethodDevice() => StoreMethod(UserLoginMethod.DeviceId);
    public void LoginSetMethodGoogle() => StoreMethod(UserLoginMethod.GooglePlayGames);
    public void LoginSetMethodFacebook() => StoreMethod(UserLoginMethod.Facebook);
    public void LoginSetMethodDeviceCreate() => StoreMethod(UserLoginMethod.DeviceIdCreate);

    /// <summary>
    /// These start a login with the given method directly, without storing it here first.
    /// </summary>
    public void LoginDevice() => LoginController.Instance.InitializeLogin(UserLoginMethod.DeviceId);
    public void LoginGoogle() => LoginController.Instance.InitializeLogin(UserLoginMethod.GooglePlayGames);
    public void LoginFacebook() => LoginController.Instance.InitializeLogin(UserLoginMethod.Facebook);

    public void LoginToggleForceAuthCode()
    {
        // Flips the switch: true xor true is false, false xor true is true.
        LoginController.Instance.ForceAuthCode ^= true;
        ShowStatus();
    }

    /// <summary>
    /// Leaves the stored login method as it is, so the status still names it afterwards.
    /// </summary>
    public void LoginLogOutOfEverything()
    {
        Helper_LoginGoogle.LogoutFromGoogle();
        Helper_LoginFacebook.LogoutFromFacebook();
        Helper_LoginEmail.Logout();
        ShowStatus();
    }

    public void LoginLinkGoogle()
    {
        if (!RequireGoogle()) return;
        // Wait first, then start the call: a result raised at once would otherwise find no
        // subscriber. The other link and unlink methods keep the same order.
        AwaitLink(LinkGoogleId, GoogleName, "LinkGoogle", () => Account?.GoogleInfo ??= new());
        Helper_LoginGoogle.LinkGoogle();
    }

    public void LoginUnlinkGoogle()
    {
        if (!RequireGoogle()) return;
        AwaitUnlink(UnlinkGoogleId, GoogleName, () => Account?.GoogleInfo = null);
        Helper_LoginGoogle.UnlinkGoogle();
    }

    public void LoginLinkFacebook()
    {
        AwaitLink(LinkFacebookId, FacebookName, "LinkFacebook", () => Account?.FacebookInfo ??= new());
        Helper_LoginFacebook.LinkFacebook(force: false);
    }

    public void LoginUnlinkFacebook()
    {
        AwaitUnlink(UnlinkFacebookId, FacebookName, () => Account?.FacebookInfo = null);
        Helper_LoginFacebook.UnlinkFacebook();
    }

    static Label Status() => Ui.Text().InSize(30).Left().Literally();

    /// <summary>
    /// Reports the problem itself, in the log and in a dialog, so callers only have to return on
    /// false.
    /// </summary>
    static bool RequireGoogle()
    {
        const string Unavailable = "Link Google not available here";
        if (Helper_LoginGoogle.IsPlayServicesAvailable()) return true;
        Log.Error(Unavailable);
        Dialogs.RequestError(Unavailable);
        return false;
    }

    // An identity that belongs to another account is a failure like any other: this account has gained nothing.
    static void AwaitLink(PlayFabAPIMethods method, string provider, string logAs, Action noteLinked) => AwaitResult(method, () =>
    {
        Log.Info($"{logAs}Success");
        // The account info is changed before SetLoginMethod runs, so that anything reading it from
        // then on sees the new link.
        noteLinked();
        Helper_Login.SetLoginMethod();
        Dialogs.RequestInfo(provider, "Account successfully linked!");
    }, details =>
    {
        Log.Info($"{logAs}Fail - {details}");
        ReportFailure(details, method, $"{provider}: Account link failed...");
    });

    static void AwaitUnlink(PlayFabAPIMethods method, string provider, Action noteUnlinked) => AwaitResult(method, () =>
    {
        noteUnlinked();
        Helper_Login.SetLoginMethod();
        Dialogs.RequestInfo(provider, "Account successfully unlinked!");
    }, details =>
    {
        // The login method is set again after a failed unlink too, but the account info keeps its
        // link because noteUnlinked was not run.
        Helper_Login.SetLoginMethod();
        ReportFailure(details, method, $"{provider}: Account unlink failed...");
    });

    /// <summary>
    /// Passes the details to the general error handling and shows the player-facing message in a
    /// dialog of its own.
    /// </summary>
    static void ReportFailure(string details, PlayFabAPIMethods method, string message)
    {
        Dialogs.HandleCallbackError(details, method, MessageDisplayStyle.error);
        Dialogs.RequestError(message);
    }

    /// <summary>Waits for the next result of one kind on the bus, whether or not the view is still open by then.</summary>
    static void AwaitResult(PlayFabAPIMethods awaited, Action succeeded, Action<string> failed)
    {
        Helper_Bridge.OnPlayfabCallbackSuccess.Subscribe(OnSuccess);
        Helper_Bridge.OnPlayFabCallbackError.Subscribe(OnError);

        void OnSuccess(string details, PlayFabAPIMethods method, MessageDisplayStyle style) => Finish(method, succeeded);

        void OnError(string details, PlayFabAPIMethods method, MessageDisplayStyle style) => Finish(method, () => failed(details));

        void Finish(PlayFabAPIMethods method, Action then)
        {
            // Results of other calls share these events. While LinkGoogleId is awaited, a result
            // for UnlinkFacebookId is passed over and both subscriptions stay.
            if (method != awaited) return;
            // Either outcome ends both subscriptions, before the follow-up runs. Otherwise the
            // unused one would stay and answer a later call of the same kind.
            Helper_Bridge.OnPlayfabCallbackSuccess.Unsubscribe(OnSuccess);
            Helper_Bridge.OnPlayFabCallbackError.Unsubscribe(OnError);
            then();
        }
    }

    void StoreMethod(UserLoginMethod method)
    {
        Helper_PlayerData.CurrentLoginMethod = method;
        ShowStatus();
    }

    void ShowStatus()
    {
        var signedIn = Phone.GooglePlayGames.IsAuthenticated;
        LoginMethodText.Text = $"Current login method: ({Helper_Bridge.Api.TitleId}) {Helper_PlayerData.CurrentLoginMethod}";
        ForceAuthCodeText.Text = $"{LoginController.Instance.ForceAuthCode}";
        GPGStatusText.Text = $"GPG.IsAuthenticated: {signedIn}";
        // Google Play Games is the only social platform that the game sets up.
        SocialStatusText.Text = $"Social.authenticated: {signedIn}";
        // Without account info the two lines below keep their former text.
        if (Account is not { } account) return;

        // Never the ids themselves: the device's is the key to its account.
        GPGLoginText.Text = "GPG login: " + (account.GoogleInfo is null ? "" : "linked");
        DeviceLoginText.Text = "Device login: " + (account.AndroidDeviceInfo is null ? "" : "linked");
    }
}
