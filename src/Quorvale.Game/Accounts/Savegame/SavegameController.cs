namespace Quorvale.Game.Accounts;

/// <summary>Saves locally on every change and online now and then, and picks the newer copy of each record at login.</summary>
public sealed class SavegameController : Singleton<SavegameController>
{
    const float SaveInterval = 60;
    const int OnlineSaveUnlockLevel = 14;
    const int LocalLeadSeconds = 5;
    const int UploadSeconds = 2;

    sealed class StampClock : IAccountState
    {
        /// <summary>The latest stamp plus the time played since. Unlike the device's clock, it can't be set back.</summary>
        public double Seconds;
    }

    bool _allowSave;
    bool _inForeground;
    bool _isSaving;
    float _saveTimer;
    Backend? _localSaveDueFor;

    static StampClock Stamps => World.Current.Get<StampClock>();
    static string LocalTime => $"{Time.DeviceLocal:HH:mm:ss.fff}";

    /// <summary>Cheap to call often: the local copy is written once, at the end of the frame.</summary>
    public void Save(bool online) => Save(online, now: false);

    public void ForceSave() => Save(true);

    /// <summary>Uploads without waiting for the next minute, for a link that another device is about to log in with.</summary>
    public void SaveOnlineNow() => Save(true, now: true);

    void Save(bool online, bool now)
    {
        if (!_allowSave) return;
        Log.Info("<color=orange><b>Save!</b></color>");
        // An upload under way may have left out what came since, so one that can't wait goes out beside it.
        var due = now || (_saveTimer > SaveInterval && !_isSaving);
        if (online && due && Helper_PlayerLevel.GetLevel() <= OnlineSaveUnlockLevel) DoOnlineSaveLight();
        _localSaveDueFor = GameController.Instance.Backend;
        // Offline gold that is not paid yet must survive a crash, and the leave time is its only record.
        if (MineController.LoadedMine is { } mine && !MineController.Instance.OwesOfflineGold)
            Helper_Time.SaveOfflineTime(mine.Number);
    }

    public void EnableSave(bool enable)
    {
        Log.Info($"<color=orange>EnableSave</color> enable={enable}");
        WriteDueSave();
        _allowSave = enable;
    }

    public string LoadMineJson() => Load(SaveRecord.Mines);
    public string LoadGoldJson() => Load(SaveRecord.Gold);
    public string LoadBoosterJson() => Load(SaveRecord.Boosters);
    public string LoadPlayerLevelJson() => Load(SaveRecord.PlayerLevel);
    public string LoadStatisticsJson() => Load(SaveRecord.Statistics);
    public string LoadAchievementsJson() => Load(SaveRecord.Achievements);

    public LocalSave LoadLocalSave()
    {
        WriteDueSave();
        var save = LocalSaveStore.Read();
        Log.Info($"<color=grey>SavegameController.LoadLocalSave</color> - backend={save.Backend}");
        return save;
    }

    public void DeleteLocalSave()
    {
        Log.Info("<color=red>DeleteLocalSave</color>");
        _localSaveDueFor = null;
        LocalSaveStore.Delete();
    }

    /// <summary>Tells the backend that a level's reward was collected.</summary>
    public void DoOnlineSaveLevel(int levelToCollect)
    {
        var balance = Helper_Currencies.GetPlayerGold(GoldType.GoldStandard);
        var (level, gold) = (Helper_PlayerLevel.GetLevel(), balance > 0 ? Math.Floor(Math.Log10(balance)) : 0);
        Log.Info($"<color=orange>DoOnlineSaveLevel</color> - levelToCollect={levelToCollect}, level={level}, gold={gold}");
        Log.Info($"<color=green>SaveDataLevel cloudscript...</color> {LocalTime}");
        CloudScript.Send("SaveDataLevel", new { CollectedLevel = levelToCollect, CurrentLevel = level, Gold = gold }, _ =>
        {
            Log.Info($"<color=green>SaveDataLevel cloudscript success!</color> {LocalTime}");
            CloudScript.ReportSuccess("SaveDataLevel");
        }, error =>
        {
            Log.Error(error.ErrorMessage);
            CloudScript.ReportError("SaveDataLevel");
        });
    }

    /// <summary>Hands three records to a server script instead of writing them as player data.</summary>
    public void DoOnlineSave(string gold, string mines, string boosters)
    {
        Log.Info("<color=yellow>DoOnlineSave</color>");
        CloudScript.Call("SaveData2", new { Gold = gold, Mines = mines, Boosters = boosters }, _ =>
        {
            _isSaving = false;
            CloudScript.ReportSuccess("SaveData");
        }, _ =>
        {
            _isSaving = false;
            CloudScript.ReportError("SaveData");
        }, logAs: "SaveData");
    }

    protected override void OnEnable() => World.Current.FrameEnded += WriteDueSave;

    protected override void OnDisable() => World.Current.FrameEnded -= WriteDueSave;

    protected override void OnUpdate()
    {
        _saveTimer += Time.Delta;
        Stamps.Seconds += Time.Delta;
    }

    protected override void OnFocus(bool hasFocus)
    {
        var lost = _inForeground && !hasFocus;
        _inForeground = hasFocus;
        if (!lost || !LoginController.Instance.LoggedIn) return;
        Log.Info("<color=orange>Focus lost, saving the game</color>");
        Save(false);
    }

    protected override void OnQuit() => WriteDueSave();

    void WriteDueSave()
    {
        if (_localSaveDueFor is not { } backend) return;
        _localSaveDueFor = null;
        Log.Info("<color=grey>SavegameController.DoLocalSave</color>");
        Stamps.Seconds = Math.Max(Stamps.Seconds, Time.Device.ToUnixTimeSeconds());
        LocalSaveStore.Write(backend, (long)Stamps.Seconds);
        // Saving is on only once a login has built the state from what it read, so the store may copy it now.
        Phone.Store.ConfirmSound();
    }

    void DoOnlineSaveLight()
    {
        _isSaving = true;
        _saveTimer = 0;
        // Whatever is saved here from now on is newer than this upload, so it is stamped with the lead that a login asks for.
        Stamps.Seconds = Math.Max(Stamps.Seconds, Time.Device.ToUnixTimeSeconds() + LocalLeadSeconds + UploadSeconds);
        Log.Info("<color=orange>DoOnlineSaveLight</color>");
        Log.Info($"<color=green>UpdateUserDataRequest...</color> {LocalTime}");
        var data = SaveRecord.All.ToDictionary(record => record.OnlineKey, record => record.Write());
        Helper_Bridge.Api.UpdateUserData(new() { Data = data }, _ =>
        {
            Log.Info($"<color=green>UpdateUserDataRequest success!</color> {LocalTime}");
            _isSaving = false;
            Helper_Bridge.RaiseCallbackSuccess(
                "UpdateUserDataRequest result", PlayFabAPIMethods.UpdateUserData, MessageDisplayStyle.success);
        }, error =>
        {
            Log.Error(error.ErrorMessage);
            _isSaving = false;
            Helper_Bridge.RaiseCallbackError("UpdateUserDataRequest error", PlayFabAPIMethods.UpdateUserData, MessageDisplayStyle.none);
        });
    }

    string Load(SaveRecord record)
    {
        var onlineTime = Helper_PlayerData.GetSaveTimestamp();
        var local = LoadLocalSave();
        var text = local.CheckBackend(GameController.Instance.Backend) ? LocalSaveStore.Text(record) : "";
        var online = Helper_PlayerData.GetUserData(record.OnlineKey);
        var isOnlineDamaged = Helper_General.CheckJson(online) && !IsSoundOnline(record, online, onlineTime);
        if (isOnlineDamaged) LocalSaveStore.KeepDamagedOnlineText(record, online);
        var useLocal = text.Length > 0 && (isOnlineDamaged || IsNewer(local, onlineTime) || IsFurtherOn(local, onlineTime));
        if (text.Length > 0 && !useLocal && onlineTime > local.Timestamp + LocalLeadSeconds) LocalSaveStore.KeepSuperseded(record);
        Stamps.Seconds = Math.Max(Stamps.Seconds, Math.Max(local.Timestamp, onlineTime));

        Log.Info($"<color=cyan>Loading <b>{(useLocal ? "LOCAL" : "ONLINE")}</b> save</color> - " +
            $"localTime={local.Timestamp}, onlineTime={onlineTime}, local vs online: {local.Timestamp - onlineTime}");
        return useLocal ? text : isOnlineDamaged ? "" : online;
    }

    // The backend stamps every save that it takes. What it holds without a stamp it made for a new player, and leaves out
    // whatever a new record holds by default.
    static bool IsSoundOnline(SaveRecord record, string online, long onlineTime) => record.IsSound(online, whole: onlineTime != 0);

    // The backend stamps every save that it takes, so without a stamp it holds only what it made for a new player.
    static bool IsNewer(LocalSave local, long onlineTime) =>
        local.Timestamp > (onlineTime == 0 ? 0 : onlineTime + LocalLeadSeconds);

    /// <summary>
    /// Whether another device went on from an earlier state of this game, which is the only kind it can get once online saves
    /// have ended. Experience never falls, so it tells where the stamps can't.
    /// </summary>
    static bool IsFurtherOn(LocalSave local, long onlineTime)
    {
        var exp = Json.Read<PlayerLevel>(local.PlayerLevelJson)?.Exp ?? 0;
        var online = Helper_PlayerData.GetUserData(SaveRecord.PlayerLevel.OnlineKey);
        var onlineExp = IsSoundOnline(SaveRecord.PlayerLevel, online, onlineTime) ? Json.Read<PlayerLevel>(online)?.Exp ?? 0 : 0;
        return exp > onlineExp
            && (onlineTime > local.Timestamp + LocalLeadSeconds || Helper_PlayerLevel.ExpToLevel(exp) > OnlineSaveUnlockLevel);
    }
}
