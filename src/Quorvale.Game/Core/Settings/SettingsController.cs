/*
 * Lets the player switch sound and music, link accounts and reach the outside links. A press on a
 * switch goes to its handler, which stores the choice or starts the linking. The other way round,
 * SetStatus reads the stored settings and the link states and puts them on the switches, when the
 * popup opens and whenever the account status changes while it is enabled.
 */
namespace Quorvale.Game.Core;

public sealed class SettingsController : PopupBase
{
    readonly Switch _sound = new();
    readonly Switch _music = new();
    readonly Switch _google = new();
    readonly Switch _facebook = new();
    readonly Label _accountInfo = Ui.Caption().Literally();

    static GameSettings Settings => GameController.Instance.GameSettings;

    /// <summary>
    /// Refreshes first, so the popup doesn't open with old values. It hides the base method, so a
    /// call through PopupBase would skip the refresh.
    /// </summary>
    public new void Open()
    {
        SetStatus();
        base.Open();
    }

    public void OnSound(bool on)
    {
        Log.Info("<color=lime>Settings</color> - OnSound=" + on);
        Settings.Sound = on;
    }

    public void OnMusic(bool on)
    {
        Log.Info("<color=lime>Settings</color> - OnMusic=" + on);
        // Stored before the music starts or stops, so code reached from there reads the new
        // choice.
        Settings.Music = on;
        if (on)
            MusicController.Instance.PlayMenuMusic();
        else
            MusicController.Instance.StopMusic();
    }

    public void LinkGoogle()
    {
        Log.Info("Click LinkGoogle " + true);
        // No callbacks are passed; the switch follows the real link state when SetStatus next
        // runs.
        Helper_LoginGoogle.LinkGoogle(null, null);
    }

    public void UnlinkGoogle()
    {
        Log.Info("Click UnlinkGoogle " + true);
        SystemDialogsController.Instance.RequestUnlinkGoogle();
        // The notice only asks: the link stands until the player says so there.
        _google.Show(true);
    }

    public void LinkFacebook()
    {
        Log.Info("Click LinkFacebook " + true);
        Helper_LoginFacebook.LinkFacebook(false);
    }

    public void UnlinkFacebook()
    {
        Log.Info("Click UnlinkFacebook " + true);
        Helper_LoginFacebook.UnlinkFacebook(null, null);
    }

    protected override Widget Build() =>
        Ui.Popup("settings/title", Close,
            _sound.Row("sound", "settings/sound", () => OnSound(true), () => OnSound(false)),
            _music.Row("music", "settings/music", () => OnMusic(true), () => OnMusic(false)),
            _google.Row("account", "settings/gpg", LinkGoogle, UnlinkGoogle),
            _facebook.Row("friends", "settings/facebook", LinkFacebook, UnlinkFacebook),
            OutsideLinks.Buttons(),
            Ui.Well(_accountInfo));

    /// <summary>
    /// Prompts raise this event when they close, so an answer given in one above this popup is
    /// shown here at once.
    /// </summary>
    protected override void OnEnable() => Listen(Helper_MenuEvents.OnAccountStatusUpdated, () =>
    {
        Log.Info("<color=magenta>OnAccountStatusUpdated</color>");
        SetStatus();
    });

    /// <summary>
    /// Shows what is stored or linked now, not what was pressed last, so a link that failed falls
    /// back to off.
    /// </summary>
    void SetStatus()
    {
        Show("Sound", _sound, Settings.Sound);
        Show("Music", _music, Settings.Music);
        Show("Google", _google, Helper_LoginGoogle.GetAuthStatus());
        Show("Facebook", _facebook, Helper_LoginFacebook.GetAuthStatus());
        // A null or empty player name is shown as a dash.
        var name = string.IsNullOrEmpty(Helper_PlayerData.PlayerName) ? "-" : Helper_PlayerData.PlayerName;
        _accountInfo.Text = $"Account: {Helper_PlayerData.PlayfabId}\nName: {name}\nVersion: {Phone.Device.AppVersion}";

        static void Show(string name, Switch toggles, bool on)
        {
            Log.Info($"<i>Settings status - {name}={on}</i>");
            toggles.Show(on);
        }
    }

    /// <summary>An on and an off toggle that change together.</summary>
    sealed class Switch
    {
        /// <summary>
        /// Both are null until Row has made them, and Show then does nothing.
        /// </summary>
        Toggle? _on;
        Toggle? _off;

        public Widget Row(string icon, string term, Action switchedOn, Action switchedOff)
        {
            // The shared group lets only one of the two be on.
            var pair = new ToggleGroup();
            _on = Ui.Tab(pair, "settings/on", switchedOn).Set(toggle => toggle.Tone = Tone.Green);
            _off = Ui.Tab(pair, "settings/off", switchedOff).Set(toggle => toggle.Tone = Tone.Red);
            return Ui.Card(Ui.Row(Ui.Medallion(Ui.Icon(icon)), Ui.Text(term).Left().Growing(), Ui.Row(_on, _off).Wide(310))).Named(term);
        }

        /// <summary>
        /// Sets just the toggle that applies and leaves the other to the group. Without the silent
        /// setter a refresh would call the handlers, and so store settings or start linking again.
        /// </summary>
        public void Show(bool on) => (on ? _on : _off)?.SetIsOnWithoutNotify(true);
    }
}
