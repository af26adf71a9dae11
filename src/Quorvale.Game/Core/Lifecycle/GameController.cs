/*
 * Brings the game from start to a logged-in menu and decides when it must log in again. The
 * start-up routine sets up the device and calls Login unless developer mode leaves that to the
 * login screen; LoginComplete then starts a second routine that enables saving, prepares the
 * dialogs and opens the main menu. After that OnUpdate runs the reminders and boosters each frame
 * while the player is in the game, and OnFocus measures absences. Both can call Login again, and
 * two clock flags carry the reason for a login from OnUpdate to LoginComplete.
 */
namespace Quorvale.Game.Core;

/// <summary>Starts the first login, drives the clocks, and deals with the player leaving and coming back.</summary>
public sealed class GameController : Singleton<GameController>
{
    /// <summary>
    /// An absence must be longer than this to force a login: 900 seconds away still resumes, 901
    /// logs in again.
    /// </summary>
    const int ForceRelogSeconds = 900;
    const float NotificationInterval = 10;
    const int FrameRate = 30;

    /// <summary>
    /// The foreground flag starts false, so the first gain of focus counts as a change in OnFocus.
    /// </summary>
    bool _inForeground, _loggingInForClock, _loggedInForClock;
    /// <summary>
    /// Unix seconds at which the focus was last lost. Zero means that OnFocus has not run yet.
    /// </summary>
    long _lastTimestamp;
    float _notificationTimer;

    /// <summary>Whether the player is logged in and no mine is loading.</summary>
    public static bool IsPlaying => LoginController.Instance.LoggedIn && !MineLoadingController.Instance.IsLoading;

    public bool EnableDevMode { get; set; } = Phone.Settings.EnableDevMode;
    public bool DevMode { get => EnableDevMode; set => EnableDevMode = value; }
    public bool AlwaysShowOffline { get; set; } = Phone.Settings.AlwaysShowOffline;
    public bool BlockOutdatedVersions { get; set; } = Phone.Settings.BlockOutdatedVersions;
    public Backend Backend { get; set; } = Phone.Settings.UseDevBackend ? Backend.Dev : Backend.Live;
    public GameSettings GameSettings { get; } = new();

    public bool IsDevBackend => Backend == Backend.Dev;
    /// <summary>
    /// An iPhone counts without a look at the installer; other platforms count only when an
    /// installer is named.
    /// </summary>
    public bool StoreApp => Phone.Device.Platform == DevicePlatform.IPhone || Phone.Device.Installer.Length > 0;

    static string LocalTimeText => $"{Time.DeviceLocal:HH:mm:ss.fff}";

    // Only when the clock was put back since they were made. The quest and daily-reward stamps are the backend's to set right,
    // which its login does, so the game logs in again as after a long absence. Once only: a backend whose clock runs ahead
    // sends them ahead again, and the game then counts them from now.
    bool BackendStampsAhead =>
        !_loggedInForClock && (Helper_Quests.IsAnyStartAhead() || Helper_DailyLogin.IsCollectionAhead());

    public void Login()
    {
        Log.Info("GameController.Login");
        LoginController.Instance.InitializeLogin(Helper_PlayerData.CurrentLoginMethod);
    }

    /// <summary>
    /// Moves the clock flag on by one login. After a login caused by the clock, _loggedInForClock
    /// is true and BackendStampsAhead stays false; the next login for another reason sets it back
    /// to false and allows the check again.
    /// </summary>
    public void LoginComplete()
    {
        (_loggedInForClock, _loggingInForClock) = (_loggingInForClock, false);
        RoutineHandler.StartStaticRoutine(LoginCompleteRoutine());
    }

    /// <summary>
    /// The switch is tested first, so a null clip is logged only while sound is on.
    /// </summary>
    public void PlaySound(AudioClip? audioClip)
    {
        if (!GameSettings.Sound)
            return;

        if (audioClip == null)
            Log.Error("PlaySound got a null clip...");
        else
            Audio.Play(audioClip);
    }

    /// <summary>
    /// Adds one frame's time at each call, so a second call in the same frame would shorten the
    /// interval.
    /// </summary>
    public void CheckNotifications()
    {
        if ((_notificationTimer += Time.Delta) <= NotificationInterval)
            return;

        _notificationTimer = 0;
        Helper_Notifications.CreateOnCloseNotifications();
    }

    /// <summary>
    /// Copied once here; changing EnableDevMode later does not alter the log through this line.
    /// </summary>
    protected override void OnCreate() => Log.TracesEverything = EnableDevMode;

    protected override void OnStart() => StartRoutine(StartUpRoutine());

    protected override void OnUpdate()
    {
        if (IsPlaying && _inForeground && BackendStampsAhead && !Helper_Time.IsAwayForAdOrPurchase)
        {
            Log.Info("<color=magenta>Clock put back</color>");
            // Progress is saved before the new login starts, and the flag is set before Login so
            // that LoginComplete finds it.
            SavegameController.Instance.Save(false);
            _loggingInForClock = true;
            Login();
        }
        else if (IsPlaying && _inForeground)
        {
            CheckNotifications();
            Helper_Boosters.DoUpdate();
        }
        // Runs in every frame, also while logging in or loading a mine.
        Helper_Time.IncreaseTime();
        World.Current.IsLoading = !IsPlaying;
    }

    protected override void OnFocus(bool hasFocus)
    {
        var now = Time.Device.ToUnixTimeSeconds();
        // Without this the first gain of focus would count the absence from 1970.
        if (_lastTimestamp == 0)
            _lastTimestamp = now;
        // A repeated report of the same state must not move the time of leaving or resume twice.
        if (hasFocus == _inForeground)
            return;

        _inForeground = hasFocus;
        if (!hasFocus)
        {
            Log.Info($"<color=lime>OnFocus</color> hasFocus={false}, _inForeground={true}, Time={LocalTimeText}");
            _lastTimestamp = now;
            // The 10 s rebuild stops with the focus, so what changed since then would get no reminder.
            Helper_Notifications.CreateOnCloseNotifications();
            return;
        }

        // Taken from the device clock, so putting it back while away gives a negative number,
        // which resumes.
        var away = now - _lastTimestamp;
        Log.Info($"<color=lime><b>OnFocus</b></color> hasFocus={true}, _inForeground={false}, "
            + $"offlineTime={away}, Time={LocalTimeText}");
        if (!LoginController.Instance.LoggedIn)
            return;

        if (away > ForceRelogSeconds)
        {
            Log.Info("<color=magenta>Force relog</color>");
            Login();
        }
        else
        {
            Resume();
        }
    }

    static void Resume()
    {
        Helper_MenuEvents.RaiseBoostersUpdatedEvent();
        Helper_MenuEvents.RaiseInstagoldUpdatedEvent();
        Helper_MenuEvents.RaiseGameResumedEvent();
        // The time is not asked for again when the player only went to an ad or a purchase.
        if (!Helper_Time.IsAwayForAdOrPurchase)
            Helper_Time.GetTime();
    }

    IEnumerable<WaitFor> StartUpRoutine()
    {
        var (device, world) = (Phone.Device, World.Current);
        Log.Info("<b>GameController</b>");
        Log.Info("Version: " + device.AppVersion);
        Log.Info("From store: " + StoreApp);
        Log.Info("Installer: " + device.Installer);

        if (device.Platform == DevicePlatform.Android && Helper_LoginGoogle.IsPlayServicesAvailable())
        {
            Helper_LoginGoogle.SetupGooglePlayGames();
            yield return WaitFor.Seconds(0.5f);
        }

        var (screen, safeArea) = (world.ScreenPixels, device.SafeArea);
        Log.Info($"<color=white>Screen {screen.Width}x{screen.Height}, Safe area {safeArea.Width}x{safeArea.Height}</color>");
        world.TargetFrameRate = FrameRate;
        world.KeepScreenAwake = true;
        yield return WaitFor.Frames(2);

        // In developer mode the login screen's panel chooses the backend and logs in.
        if (!EnableDevMode)
        {
            // The title must be set before Login, which uses it.
            Helper_Bridge.Api.TitleId = IsDevBackend ? GlobalStrings.DEV_TITLE_ID : GlobalStrings.DEFAULT_TITLE_ID;
            Login();
        }
    }

    /// <summary>
    /// Saving and dialogs are ready a frame before the main menu event, and receipts are traded in
    /// a frame after it.
    /// </summary>
    static IEnumerable<WaitFor> LoginCompleteRoutine()
    {
        Log.Info("<b>GameController.LoginComplete</b>");
        Phone.CrashReporter.SetCustomKey("level", $"{Helper_PlayerLevel.GetLevel()}");
        Phone.CrashReporter.SetUserId(Helper_PlayerData.PlayfabId);
        SavegameController.Instance.EnableSave(true);
        MenuDialogsController.Instance.Initialize();
        yield return WaitFor.NextFrame;
        Helper_MenuEvents.RaiseMainMenuStartEvent();
        yield return WaitFor.NextFrame;
        Helper_Shop.TradeInReceipts();
    }
}
