/*
 * Runs a login from the chosen method to the playable game. InitializeLogin clears away the old
 * session and starts AutoSelectLoginRoutine, which hands over to an identity provider; the
 * provider's success event brings OnLoginSuccess, which stores the account and reports to the bus
 * that drives the backend steps. When those are done, LoginComplete builds the state and loads the
 * mine, and LoginCompleteContinue finishes once the mine is reported. IsLoggingIn guards the
 * sequence: while it is set, a second start is refused.
 */
using static Quorvale.Game.Accounts.UserLoginMethod;

namespace Quorvale.Game.Accounts;

/// <summary>Takes the player from the login screen to the mine: signs in, loads step by step, then builds the game state.</summary>
public sealed partial class LoginController : Singleton<LoginController>
{
    /// <summary>
    /// The method in use, which differs from the requested one when that is Undefined. OnLoginFail
    /// picks its answer by it.
    /// </summary>
    UserLoginMethod _selectedLoginMethod = None;
    /// <summary>
    /// True while developer mode comes from account data, so ApplyDevMode can tell it from the
    /// build's switch.
    /// </summary>
    bool _devModeByData;
    Routine? _routine;

    public LoginView LoginView => field ??= World.Current.Scene.Find<LoginView>(includeInactive: true)!;
    public bool IsLoggingIn { get; private set; }
    public bool LoggedIn { get; private set; }

    /// <summary>Makes every Google login fetch a fresh auth code.</summary>
    public bool ForceAuthCode { get; set; }

    public void InitializeLogin(UserLoginMethod method)
    {
        if (IsLoggingIn)
        {
            Log.Error($"LoginController.InitializeLogin - Already logging in! IsLoggingIn={IsLoggingIn}");
            return;
        }
        Log.Info("<color=green>LoginController.Initialize</color> - " +
            $"Login method={method}, Saved method={Helper_PlayerData.CurrentLoginMethod}");
        // The settings would stay on top of the login screen, and could link an identity to whoever it logs in.
        if (LoggedIn) Helper_MenuEvents.RaiseCloseDialogEvent();
        // Saving goes off before the mine is unloaded, so that no save catches the game half taken
        // down.
        SavegameController.Instance.EnableSave(false);
        // Also when nobody is logged in: an attempt that timed out may have got as far as the mine.
        MineLoadingController.Instance.UnloadMine();
        MineLoadingController.Instance.FirstRun = true;
        LoginView.Initialize();
        MusicController.Instance.PlayMenuMusic();

        // Comes before the provider starts, so that its callbacks are bound to the new count and
        // those of the old attempt are dropped.
        Helper_Login.GiveUpAttempt();
        _selectedLoginMethod = method;
        _retry = null;
        IsLoggingIn = true;
        LoggedIn = false;
        // Without this, a session left from the previous login could satisfy the IsClientLoggedIn
        // check in RunLoginScript.
        Helper_Bridge.Api.ForgetAllCredentials();
        RestartLoginStatus();
        _routine = StartRoutine(AutoSelectLoginRoutine(method));
    }

    public void SwitchAccount() => Log.Info("SwitchAccount");

    protected override void OnStart()
    {
        ListenUntilDestroyed(Helper_Login.OnLoginSuccess, OnLoginSuccess);
        ListenUntilDestroyed(Helper_Login.OnLoginFail, OnLoginFail);
        ListenUntilDestroyed(Helper_Bridge.OnPlayfabCallbackSuccess, LoginStatusMethod);
        ListenUntilDestroyed(Helper_Bridge.OnPlayFabCallbackError, OnBusError);
        // Another error may take over the prompt and its action. Closing it must still lead on.
        ListenUntilDestroyed(Helper_MenuEvents.OnAccountStatusUpdated, Retry);
    }

    IEnumerable<WaitFor> AutoSelectLoginRoutine(UserLoginMethod method)
    {
        Log.Info("LoginWaitRoutine");
        // With these waits the provider starts only after InitializeLogin has stored the routine,
        // so OnLoginFail can stop it even when the provider fails at once.
        yield return WaitFor.NextFrame;
        Helper_MenuEvents.RaiseLoginStartEvent();
        Log.Info($"<color=yellow>AutoSelectLoginMethod:</color> {method}");
        Log.Info($"StoreApp={GameController.Instance.StoreApp}, DevBackend={GameController.Instance.IsDevBackend}");
        yield return WaitFor.NextFrame;

        Helper_Analytics.SendLoginStep(Helper_Analytics.LoginStep.Playfab, method.ToString());
        ReportProgress(ScriptLocalization.login.authenticating);
        Log.Info($"<color=yellow>Auto method:</color> {method}");
        // Undefined ends in a method that may create an account: Google on an Android phone with
        // Play services, the device id elsewhere. The field is updated because OnLoginFail must
        // see the real choice; a cancelled GooglePlayCreate, for instance, goes on as
        // DeviceIdCreate.
        if (method == Undefined)
        {
            var hasGoogle = Phone.Device.Platform == DevicePlatform.Android && Helper_LoginGoogle.IsPlayServicesAvailable();
            _selectedLoginMethod = hasGoogle ? GooglePlayCreate : DeviceIdCreate;
        }
        StartProviderLogin(_selectedLoginMethod);
    }

    void StartProviderLogin(UserLoginMethod method)
    {
        switch (method)
        {
            case DeviceId or DeviceIdCreate:
                Helper_LoginDeviceId.Login(createAccount: method == DeviceIdCreate);
                break;
            case GooglePlayGames or GooglePlayGamesForceLink or GooglePlayCreate:
                Helper_LoginGoogle.Login(createAccount: method == GooglePlayCreate);
                break;
            case Facebook or FacebookCreate:
                Helper_LoginFacebook.LoginFacebook(createAccount: method == FacebookCreate);
                break;
            default:
                Log.Info($"<color=yellow>Auto method:</color> Unknown/Invalid/default: {method}");
                Log.Error("This shouldn't happen... unless maybe you switched backends.");
                // Undefined is replaced by a method handled above, so the new attempt doesn't come
                // back here.
                Restart(Undefined);
                break;
        }
    }

    void Restart(UserLoginMethod method)
    {
        IsLoggingIn = false;
        InitializeLogin(method);
    }

    void OnLoginSuccess(LoginResult? result, PlayFabAPIMethods method, string details, MessageDisplayStyle style)
    {
        // Also stops a second success event once the first has closed the authentication step.
        if (!Awaits(LoginStatus.Authentication)) return;
        Log.Info("<color=green>OnLoginSuccess</color>");
        if (result is null)
        {
            Helper_Bridge.PlayFabErrorCallback(new PlayFabError());
            OnLoginFail(null, PlayFabAPIMethods.GenericLogin, "Login result is empty.", MessageDisplayStyle.none);
            return;
        }

        // Compares with the previous id, so it must come before PlayfabId is overwritten, and
        // before the new account's data is stored, which would be dropped too. The same account
        // logging in again keeps its state.
        if (result.PlayFabId != Helper_PlayerData.PlayfabId) World.Current.Forget<IAccountState>();
        LocalSaveStore.SwitchTo(result.PlayFabId);
        Helper_PlayerData.PlayfabId = result.PlayFabId;
        if (result.InfoResultPayload?.AccountInfo is { } account) Helper_PlayerData.PlayerName = account.TitleInfo.DisplayName ?? "";
        Helper_PlayerData.SessionTicket = result.SessionTicket;
        Log.Info(result.NewlyCreated
            ? "<color=lime><b>NEW ACCOUNT CREATED</b></color>"
            : "<color=grey><i>No account was created</i></color>");
        Helper_PlayerData.OnGetUserAccountInfoSuccessLogin(result.InfoResultPayload);
        // Reads account data, so it follows the call that takes in the login answer.
        ApplyDevMode();

        Log.Info($"<i>TitleId:</i> {Helper_Bridge.Api.TitleId}");
        Log.Info($"<i>Backend:</i> {GameController.Instance.Backend}");
        Log.Info($"<i>PlayerName:</i> {Helper_PlayerData.PlayerName}");
        var sameDevice = Helper_Login.CompareAccountToCurrentDeviceId(Helper_PlayerData.AccountInfo);
        Log.Info($"CompareSavedToCurrentDeviceId - same={sameDevice}");
        if (!sameDevice && Helper_PlayerData.CurrentLoginMethod is not (GooglePlayGamesForceLink or Undefined))
            Log.Error("DeviceId has changed");
        // Comes last, as LoginStatusMethod answers it with the version gate and the login script.
        Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.GenericLogin, MessageDisplayStyle.none);
    }

    /// <summary>Developer mode that came from an account's data ends with that account; the build's own switch stays.</summary>
    void ApplyDevMode()
    {
        // An enabled switch counts as the build's only if data didn't set it. After an account
        // with Dev set to true, EnableDevMode and _devModeByData are both true, so byBuild is
        // false, and an account without it turns the mode off.
        var byBuild = GameController.Instance.EnableDevMode && !_devModeByData;
        _devModeByData = !byBuild && Helper_PlayerData.GetUserData("Dev").Equals("true", StringComparison.OrdinalIgnoreCase);
        var enabled = GameController.Instance.EnableDevMode = byBuild || _devModeByData;
        Log.TracesEverything = enabled;
        if (_devModeByData) Log.Info("<color=magenta>Dev mode activated</color> (by data)");
        SystemDialogsController.Instance.SetDevViewMode(enabled);
    }

    IEnumerable<WaitFor> LoginComplete()
    {
        Log.Info("<color=green><b> ### Login complete! ### </b></color>");
        yield return WaitFor.NextFrame;
        BuildGameState();
        yield return WaitFor.NextFrame;

        // An account with no active mine gets its first one; null from both fails the login and
        // leads to a prompt.
        if ((Helper_Mines.GetActiveMine() ?? Helper_Mines.AddFirstMine()) is not { } mine)
        {
            Log.Error("No mine to load found...");
            Fail(null, PlayFabAPIMethods.Generic, "No mine to load found...");
            yield break;
        }
        Log.Info($"<color=blue>Load mine...</color> {mine.Id}");
        MineLoadingController.Instance.LoadMine(mine, null, null, false);
    }

    /// <summary>
    /// Must be done before LoginComplete asks for the active mine, as CreateMines runs in here.
    /// </summary>
    static void BuildGameState()
    {
        Helper_Currencies.CreateCurrencies();
        Helper_Boosters.CreateBoosters();
        Helper_Unlocks.CreateUnlocks();
        Helper_DeluxeUpgrade.CreateDeluxeUpgrades();
        Helper_Quests.CreateQuests();
        Helper_PlayerLevel.CreatePlayerLevel();
        Helper_Statistics.CreateStatistics();
        Helper_Achievements.CreateAchievements();
        Helper_DailyLogin.CreateDailyLogin();
        Helper_Time.Load();
        Helper_Research.CreateResearch();
        Helper_Mines.CreateMines();
        Helper_ShopOffers.CreateShopOfferIcons();
        Helper_ShopOffers.CreateShopOfferPopups();
        Helper_RewardedAds.GetAllRewardedAds();
    }

    IEnumerable<WaitFor> LoginCompleteContinue()
    {
        Log.Info("<color=green>Post login</color>");
        // Kept because SetLoginMethod replaces the field with GooglePlayGames, Facebook or
        // DeviceId, after which the forced link below would be missed.
        var startedWith = _selectedLoginMethod;
        _selectedLoginMethod = Helper_Login.SetLoginMethod();
        Helper_Analytics.SendLoginStep(Helper_Analytics.LoginStep.Complete, "");
        LoggedIn = true;
        // From here on LoginStatusMethod ignores the bus, so answers to the link requests below
        // don't reach the login.
        IsLoggingIn = false;
        if (startedWith == GooglePlayGamesForceLink) Helper_Login.ForceLinkDeviceId(startedWith);
        else Helper_Login.SoftLinkDeviceId(Helper_PlayerData.AccountInfo);
        yield return WaitFor.NextFrame;

        Helper_Statistics.IncreaseLoginsCount(1);
        GameController.Instance.LoginComplete();
    }
}
