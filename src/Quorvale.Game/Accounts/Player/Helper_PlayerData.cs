namespace Quorvale.Game.Accounts;

/// <summary>The logged-in player's record, as the backend hands it out: account, data by key, inventory and balances.</summary>
public static partial class Helper_PlayerData
{
    // Every login replaces this, and a local reset leaves the player logged in.
    sealed class Session
    {
        public string Ticket = "";
        public UserAccountInfo? AccountInfo;
    }

    sealed class State : IAccountState
    {
        public readonly Dictionary<string, UserDataRecord> UserData = [];
        public readonly List<ItemInstance> Inventory = [];
        public readonly Dictionary<string, int> VirtualCurrency = [];
        public readonly Dictionary<string, VirtualCurrencyRechargeTime> RechargeTimes = [];
        public PlayerProfileModel Profile = new();
    }

    static Session CurrentSession => World.Current.Get<Session>();
    static State S => World.Current.Get<State>();

    public static string SessionTicket { get => CurrentSession.Ticket; set => CurrentSession.Ticket = value; }
    public static UserAccountInfo? AccountInfo { get => CurrentSession.AccountInfo; set => CurrentSession.AccountInfo = value; }
    public static bool IsPlayFabRegistered => AccountInfo is not null;

    /// <summary>The records that the game saves and those that only the backend writes, merged.</summary>
    public static Dictionary<string, UserDataRecord> UserData => S.UserData;
    public static Dictionary<string, int> VirtualCurrency => S.VirtualCurrency;
    public static Dictionary<string, VirtualCurrencyRechargeTime> VirtualCurrencyRechargeTime => S.RechargeTimes;
    public static PlayerProfileModel PlayerProfile => S.Profile;
    public static List<MineProgress> PlayerMines => Helper_Mines.PlayerMines;
    public static List<AchievementProgress> PlayerAchievements => Helper_Achievements.PlayerAchievements;

    /// <summary>The text of one record; empty when the account has none.</summary>
    public static string GetUserData(string key) => UserData.GetValueOrDefault(key)?.Value ?? "";

    public static T? ReadUserData<T>(string key) => Json.Read<T>(GetUserData(key));

    /// <summary>When the backend took the last online save, in UTC seconds; 0 without one.</summary>
    public static long GetSaveTimestamp() => ReadUserData<long>(GlobalStrings.PLAYERDATA_KEY_SAVETIME);

    public static bool IsNewPlayer()
    {
        var isNew = !bool.TryParse(GetUserData("NewPlayer"), out var stored) || stored;
        Log.Info($"<i>Player is new: <color={(isNew ? "cyan" : "grey")}>{isNew}</color></i>");
        return isNew;
    }

    public static void OnGetUserAccountInfoSuccessLogin(GetPlayerCombinedInfoResultPayload? payload)
    {
        Log.Info("<color=cyan>Login account data success</color>");
        AccountInfo = payload?.AccountInfo;
        if (payload?.TitleData is { } titleData) Helper_TitleData.OnGetTitleDataSuccess(titleData);
        UserData.Clear();
        Merge(UserData, payload?.UserData, payload?.UserReadOnlyData);
    }

    public static void GetPlayerCombinedInfo(Action? successCallback = null, Action? errorCallback = null, bool silent = false)
    {
        Log.Info("<color=green>Requesting PlayerCombinedInfo...</color>");
        Helper_Bridge.Api.GetPlayerCombinedInfo(new() { InfoRequestParameters = Helper_Login.AccountCombinedParams }, result =>
        {
            Log.Info("<color=green>PlayerCombinedInfo success</color>");
            AccountInfo = result.InfoResultPayload.AccountInfo;
            AccountSuccess(result.InfoResultPayload, doCallback: true);
            successCallback?.Invoke();
        }, error =>
        {
            if (!silent) Helper_Bridge.PlayFabErrorCallback(error);
            errorCallback?.Invoke();
        });
    }

    public static void AccountSuccess(GetPlayerCombinedInfoResultPayload payload, bool doCallback)
    {
        Log.Info("<color=cyan>Account data success</color>");
        if (payload.TitleData is { } titleData) Helper_TitleData.OnGetTitleDataSuccess(titleData);
        if (payload.PlayerProfile is { } profile) S.Profile = profile;
        UserData.Clear();
        OnGetUserData(payload.UserData, payload.UserReadOnlyData);
        if (payload.UserInventory is { } inventory) OnGetUserInventory(inventory);
        if (payload.UserVirtualCurrencyRechargeTimes is { } rechargeTimes) OnGetUserVirtualCurrencyRechargeTimes(rechargeTimes);
        if (payload.UserVirtualCurrency is { } balances) OnGetUserVirtualCurrency(balances);
        if (doCallback)
            Helper_Bridge.RaiseCallbackSuccess("Player Account Info Loaded", PlayFabAPIMethods.GetAccountInfo, MessageDisplayStyle.none);
    }

    public static void OnGetUserData(Dictionary<string, UserDataRecord>? playerData, Dictionary<string, UserDataRecord>? readOnlyData)
    {
        Log.Info("OnGetUserData");
        Merge(UserData, readOnlyData, playerData);
    }

    public static void OnGetUserVirtualCurrencyRechargeTimes(Dictionary<string, VirtualCurrencyRechargeTime> rechargeTimes)
    {
        S.RechargeTimes.Clear();
        Merge(S.RechargeTimes, rechargeTimes);
    }

    public static void OnGetUserVirtualCurrency(Dictionary<string, int> balances)
    {
        VirtualCurrency.Clear();
        Merge(VirtualCurrency, balances);
    }

    public static void UpdateUserData(Dictionary<string, string> updates, string permission, Action<EmptyResult>? callback, bool silent)
    {
        Log.Info("<color=green>Requesting UpdateUserData...</color>");
        Helper_Bridge.Api.UpdateUserData(new() { Data = updates, Permission = permission }, result =>
        {
            Log.Info("<color=green>UpdateUserData success</color>");
            if (silent) return;
            callback?.Invoke(result);
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.UpdateUserData, MessageDisplayStyle.none);
        }, silent ? null : Helper_Bridge.PlayFabErrorCallback);
    }

    /// <summary>Forgets the progress that this device holds. The login keys stay.</summary>
    public static void ResetLocalAccount()
    {
        SavegameController.Instance.EnableSave(false);
        SavegameController.Instance.DeleteLocalSave();
        // Its workers would go on digging for records that are gone.
        MineLoadingController.Instance.UnloadMine();
        World.Current.Forget<IAccountState>();
        TutorialController.Instance.DeleteAllDynamicTutorialSteps();
    }

    /// <summary>A key in a later source replaces the same key in an earlier one.</summary>
    static void Merge<T>(Dictionary<string, T> target, params Dictionary<string, T>?[] sources)
    {
        foreach (var (key, value) in sources.SelectMany(source => source ?? [])) target[key] = value;
    }
}
