/*
 * Shows login progress above the game and reacts to events from the login and the menu. Login
 * start reveals the bar, each auth status moves it, a failed login resets the screen, and the main
 * menu's start closes it unless a login is still running. Initialize and Close are opposites, and
 * either may interrupt the other, so both stop the pending hide first. In developer mode a panel
 * also lets the player choose a backend, which must be set before the login begins.
 */
namespace Quorvale.Game.Accounts;

/// <summary>Covers the game while it logs in, with a hint and a progress bar, and fades out when the mine is ready.</summary>
public sealed class LoginView : View
{
    /// <summary>
    /// Used only for the "3/8" text; the bar's movement doesn't depend on it.
    /// </summary>
    const int MaxStatusSteps = 8;
    /// <summary>
    /// The time the bar would need to creep from empty to full on its own, about 4% a second.
    /// </summary>
    const float CreepSeconds = 24;

    readonly Label _hint = Ui.Paragraph();
    readonly Label _step = Ui.Amount(36);
    readonly Label _info = Ui.Caption().InSize(28).InColor(Tone.Grey.Light).Literally();
    readonly MotionLoginFadeout _fadeOut = new();
    readonly Widget _screen = new() { BlocksPointer = true };
    readonly Slider _bar;
    readonly Widget _devPanel;
    /// <summary>
    /// The pending hide that Close schedules; null until the first Close.
    /// </summary>
    Routine? _closing;

    /// <summary>
    /// These two are built here because a field initializer can't refer to other instance members
    /// such as _step or BackendLive.
    /// </summary>
    public LoginView()
    {
        _bar = Ui.Bar(Tone.Gold, _step).Tall(64);
        _devPanel = Sheet(Ui.Heading("login/choose_backend"),
            Ui.Row(Ui.Button(Tone.Green, "login/backend_live", BackendLive), Ui.Button(Tone.Purple, "login/backend_dev", BackendDev)));
    }

    public bool IsShown => _screen.Active;
    public float Progress => _bar.Value;

    public void Initialize()
    {
        // A login that starts while the screen fades out must not be left without it.
        _closing?.Stop();
        _fadeOut.Stop();
        (_screen.Alpha, _screen.Active) = (1, true);
        // Also empties the bar, which stops it from creeping until the next status arrives.
        EnableStatusContainer(false);
        _hint.Text = Helper_General.GetNextGameHint();
    }

    public void Show() => Initialize();

    public void EnableStatusContainer(bool enable)
    {
        // Faded rather than taken out, so that the hint above it stays where it is.
        (_bar.Alpha, _bar.Value, _step.Text) = (enable ? 1 : 0, 0, "");
    }

    public void Close()
    {
        // The fade runs first and the screen is switched off one second later. Until then it is
        // still shown and, as IsShown reports, active. An earlier hide is stopped so that only one
        // is pending.
        _fadeOut.StartSequence();
        _closing?.Stop();
        _closing = After(1, () => _screen.Active = false);
    }

    public void BackendLive() => LogInTo(Backend.Live);

    public void BackendDev() => LogInTo(Backend.Dev);

    /// <summary>
    /// Switching backends sets the local save aside, resets the account and forgets the login
    /// method, since these belong to the backend used before. Choosing the same backend again only
    /// sets the title id.
    /// </summary>
    public void SetBackend(Backend backend)
    {
        const string PreviousChoiceKey = "PreviousBackendChoice";
        GameController.Instance.Backend = backend;
        Helper_Bridge.Api.TitleId = backend == Backend.Dev ? GlobalStrings.DEV_TITLE_ID : GlobalStrings.DEFAULT_TITLE_ID;

        var previous = Phone.Store.GetString(PreviousChoiceKey);
        var changed = previous != backend.ToString();
        Log.Info($"DevLoginView - <b>previousBackendChoice={previous}, new={backend}</b>, changed={changed}");
        if (changed)
        {
            // The local copy may be the only one, and one start in developer mode must not cost it.
            LocalSaveStore.SetAside();
            Helper_PlayerData.ResetLocalAccount();
            Helper_PlayerData.CurrentLoginMethod = UserLoginMethod.Invalid;
            Log.Error("Set <color=yellow>UserLoginMethod</color>=Invalid because backend switch and do local wipe");
            // Stored last: if a step above throws, the next start still sees a change and repeats
            // the wipe.
            Phone.Store.SetString(PreviousChoiceKey, backend.ToString());
        }
        _devPanel.Active = false;
    }

    protected override Widget Build()
    {
        var title = Assets.Sprite("pictures/title");
        // Too large to be made within the first frame.
        Assets.Prepare(title);
        return _screen.With(_fadeOut).With(
            new Image(title) { Fit = ImageFit.Cover },
            Ui.Column(
                Ui.Lines(Ui.Title("misc/game_title").InSize(200).InColor(Tone.Gold.Light), Ui.Lettering("login/tagline")),
                Ui.Spacer(),
                _devPanel,
                Sheet(_hint).Set(sheet => sheet.MinSize = new Vector2(0, 140)),
                _bar,
                _info.Left().Tall(140)).Padded(new Edges(70, 130, 70, 12)));
    }

    protected override void OnCreate()
    {
        EnableStatusContainer(false);
        // Stands in until Initialize puts a real hint here, so creating the view doesn't use up a
        // hint.
        _hint.Text = Helper_General.GetLocalization("login/welcome");
    }

    protected override void OnStart()
    {
        // Outside developer mode the panel stays hidden.
        _devPanel.Active = GameController.Instance.EnableDevMode;
        ListenUntilDestroyed(Helper_Login.OnAuthStatus, HandleAuthStatus);
        // A failed login brings the screen back to full view with an empty, hidden bar and the
        // next hint.
        ListenUntilDestroyed(Helper_Login.OnLoginFail, (_, _, _, _) => Initialize());
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, OnMainMenuStart);
        ListenUntilDestroyed(Helper_MenuEvents.OnLoginStart, () => EnableStatusContainer(true));
    }

    protected override void OnUpdate()
    {
        if (!IsShown) return;
        // Creeps only after the first status has moved the bar off zero, so that long steps still
        // show life. The frame time keeps the pace independent of the frame rate.
        if (_bar.Value > 0) _bar.Value += Time.Delta / CreepSeconds;
        // The details below are rebuilt each frame during a login, because the account id and name
        // can become known while it runs.
        if (!LoginController.Instance.IsLoggingIn) return;

        var name = Helper_PlayerData.PlayerName;
        _info.Text = $"Version: {Phone.Device.AppVersion}" +
            $"\nDevice: {DeviceIdentificationSystem.Mask(DeviceIdentificationSystem.GetIdentifier())}" +
            $"\nAccount: {Helper_PlayerData.PlayfabId}" + (name.Length > 0 ? $"\nName: {name}" : "");
    }

    static Panel Sheet(params Widget[] lines) =>
        new Panel(Palette.Sheet, 36) { Outline = Palette.Ink, Padding = (36, 22) }
            .With(Ui.Column(lines).Set(column => column.Justify = Align.Center));

    void HandleAuthStatus(string message, int counter)
    {
        // Eight steps alone bring the bar to between 0.40 and 0.64; the creeping in OnUpdate adds
        // the rest.
        _bar.Value += Chance.Range(0.05f, 0.08f);
        // The counter starts at zero, so 0 is shown as 1/8.
        _step.Text = $"{counter + 1}/{MaxStatusSteps}";
    }

    void OnMainMenuStart()
    {
        Log.Info("<color=magenta>OnMainMenuStart</color>");
        // The menu can start while a login is still running; the screen then stays up.
        if (!LoginController.Instance.IsLoggingIn) Close();
    }

    void LogInTo(Backend backend)
    {
        // The backend comes first, because it sets the title id and may wipe the local account
        // that the login would otherwise use.
        SetBackend(backend);
        GameController.Instance.Login();
    }
}
