/*
 * Shows up to four round notice buttons, all hidden until there is something to tell. Menu events
 * run UpdateContent, which asks the helpers about the daily login and the update. Two states are
 * polled instead: the daily login once a second and the secret admirer's gift on every update. A
 * click sends its request to a dialog controller.
 */
namespace Quorvale.Game.Core;

/// <summary>The round buttons at the right edge that tell of something waiting.</summary>
public sealed class EventContainerView : View
{
    readonly Button _buttonDailyLogin;
    readonly Button _buttonFacebookConnect;
    readonly Button _buttonUpdateAvailable;
    readonly Button _buttonAdSecretAdmirer;

    public EventContainerView()
    {
        _buttonDailyLogin = Notice("daily", ClickDailyLogin);
        _buttonFacebookConnect = Notice("friends", ClickFacebookConnect);
        _buttonUpdateAvailable = Notice("update", ClickUpgradeAvailable);
        _buttonAdSecretAdmirer = Notice("mail", ClickAdSecretAdmirer);
    }

    public void ClickDailyLogin() => MenuDialogsController.Instance.RequestDailyLogin();

    public void ClickFacebookConnect()
    {
        SystemDialogsController.Instance.RequestFacebookConnect();
        _buttonFacebookConnect.Active = false;
    }

    /// <summary>
    /// Hides the button at once; it comes back when the next menu event runs UpdateContent and an
    /// update is still available.
    /// </summary>
    public void ClickUpgradeAvailable()
    {
        SystemDialogsController.Instance.RequestUpgradeAvailable();
        _buttonUpdateAvailable.Active = false;
    }

    /// <summary>
    /// The hiding here lasts only until the next OnUpdate, which sets the button from IsOffered
    /// again.
    /// </summary>
    public void ClickAdSecretAdmirer()
    {
        MenuDialogsController.Instance.RequestAdSecretAdmirer();
        _buttonAdSecretAdmirer.Active = false;
    }

    public void UpdateAdSecretAdmirer() => _buttonAdSecretAdmirer.Active = AdGift.SecretAdmirer.IsOffered;

    protected override Widget Build() => Ui.Row(_buttonUpdateAvailable, _buttonFacebookConnect, _buttonAdSecretAdmirer, _buttonDailyLogin);

    protected override void OnUpdate() => UpdateAdSecretAdmirer();

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnDailyLoginUpdated, UpdateContent);
        Listen(Helper_MenuEvents.OnMainMenuStart, UpdateContent);
        Listen(Helper_MenuEvents.OnEventUpdated, UpdateContent);
        Listen(Helper_MenuEvents.OnAccountStatusUpdated, UpdateContent);
        // The start event may have passed before this view was enabled, so a running game fills
        // the buttons now. Otherwise they wait for the events.
        if (GameController.IsPlaying) UpdateContent();
        // No event says that the wait is over, and the game may stay open for days.
        Every(1, () => _buttonDailyLogin.Active = GameController.IsPlaying && Helper_DailyLogin.CanCollectNext());
    }

    static Button Notice(string icon, Action click) => Ui.RoundButton(Tone.Purple, icon, click).With(Ui.Dot().At(0, 0)).Hidden();

    void UpdateContent()
    {
        _buttonDailyLogin.Active = Helper_DailyLogin.CanCollectNext();
        _buttonUpdateAvailable.Active = Helper_TitleData.UpdateAvailable();
        _buttonFacebookConnect.Active = false;
    }
}
