namespace Quorvale.Game.Mine;

/// <summary>Puts one mine at a time into the scene, in steps that are spread over some twenty frames.</summary>
public sealed class MineLoadingController : Singleton<MineLoadingController>
{
    sealed record Load(Action? StartCallback, Action? EndCallback);

    MineInstance? _currentMine;
    Node? _currentMineObject;

    Load? _load;
    Routine? _routine;

    public bool IsLoading { get; private set; }

    /// <summary>Whether a load is under way, the loading screen's fades included. Nothing can be relied on to be saved then.</summary>
    public bool IsBusy => _load is not null;

    /// <summary>The first load after a login runs behind the login screen, so it needs no screen of its own.</summary>
    public bool FirstRun { get; set; } = true;

    /// <summary>A new run-time id at every reading.</summary>
    public int IdCounter => RuntimeIds.Next();

    public void LoadMine(int mineId, Action? startCallback = null, Action? endCallback = null, bool forceReload = false)
    {
        Log.Info("<b>Load mine</b>");
        if (RefuseWhileBusy()) return;
        if (Helper_Mines.GetMineProgress(mineId) is not { } progress)
        {
            ShowError($"Cannot find MineProgress {mineId}...");
            return;
        }
        progress.Id = IdCounter;
        LoadMine(progress, startCallback, endCallback, forceReload);
    }

    public void LoadMine(
        MineProgress? mineProgress, Action? startCallback = null, Action? endCallback = null, bool forceReload = false)
    {
        if (RefuseWhileBusy()) return;
        if (mineProgress is null)
        {
            ShowError("Cannot find MineProgress...");
            return;
        }
        if (Helper_Mines.GetMineInstance(mineProgress.Number) is not { } mine)
        {
            Log.Error($"MineInstance #{mineProgress.Number} is null...");
            return;
        }

        var load = _load = new Load(startCallback, endCallback);
        if (forceReload || _currentMine?.Number != mine.Number)
        {
            MineLoadingScreen(mine, load);
            return;
        }
        Log.Info("<color=blue><b>Mine already loaded. Skipping...</b></color> - Doing callbacks now");
        startCallback?.Invoke();
        MineLoadCallbacks(load);
    }

    /// <summary>Empties the scene. A load that is under way is given up, so that the next login can load afresh.</summary>
    public void UnloadMine()
    {
        if (IsBusy && !FirstRun) SystemDialogsController.Instance.CloseMineLoading(null);
        _routine?.Stop();
        (_load, IsLoading) = (null, false);
        RemoveMine();
    }

    void MineLoadingScreen(MineInstance mine, Load load)
    {
        Log.Info("Opening mine loading screen...");
        if (FirstRun) Opened();
        else SystemDialogsController.Instance.RequestMineLoading(Opened);

        void Opened()
        {
            if (!ReferenceEquals(_load, load)) return;
            Log.Info("Opening mine loading screen done");
            load.StartCallback?.Invoke();
            _routine = RoutineHandler.StartStaticRoutine(LoadMineRoutine(mine, load));
        }
    }

    IEnumerable<WaitFor> LoadMineRoutine(MineInstance mine, Load load)
    {
        var spawner = MineSpawnerController.Instance;
        Log.Info($"<color=blue><b>Loading mine</b></color> (and MineController) - Num={mine.Number}, Type={mine.MineType}");
        IsLoading = true;
        SavegameController.Instance.Save(false);
        Helper_MenuEvents.RaiseCloseDialogEvent();
        SavegameController.Instance.EnableSave(false);
        RemoveMine();
        yield return WaitFor.Frames(3);

        Assets.ReleaseUnused();
        yield return WaitFor.NextFrame;

        _currentMineObject = Node.Scene!.Root.Find<MineContainer>()!.Add(new MineObject(mine.MineDefinition.MaxMines));
        var controller = MineController.Instance;
        yield return WaitFor.Frames(2);

        Helper_MenuEvents.RaiseMineScrollButtonEvent(ScrollType.Top);
        yield return WaitFor.Frames(3);

        controller.MineInstance = mine;
        foreach (var building in mine.Buildings)
        {
            spawner.SpawnBuildingView(building);
            building.Units.ForEach(spawner.SpawnUnitView);
        }
        yield return WaitFor.NextFrame;

        if (Helper_Mines.CountShaftBuildings(mine) == 0) spawner.CheckNextShaftButton(null);
        spawner.SpawnAllManagerSkillsButton();
        yield return WaitFor.Frames(3);

        _currentMine = mine;
        controller.Initialize(mine);
        yield return WaitFor.Frames(3);

        StartManagedWorkers(mine, controller.MineLogicController = new MineLogicController(mine));
        yield return WaitFor.NextFrame;

        IsLoading = false;
        if (!FirstRun) Helper_MenuEvents.RaiseMainMenuStartEvent();
        yield return WaitFor.Frames(2);

        Log.Info("<color=blue><b>Mine loaded</b></color> - Doing callbacks now");
        MineLoadCallbacks(load);
    }

    void MineLoadCallbacks(Load load)
    {
        Log.Info("Closing mine loading screen...");
        if (FirstRun) Closed();
        else SystemDialogsController.Instance.CloseMineLoading(Closed);
        FirstRun = false;

        void Closed()
        {
            if (!ReferenceEquals(_load, load)) return;
            _load = null;
            Log.Info("Closing mine loading screen done");
            Helper_Bridge.RaiseCallbackSuccess("mine", PlayFabAPIMethods.Generic, MessageDisplayStyle.success);
            Helper_MineEvents.RaiseMineStartEvent();
            SavegameController.Instance.EnableSave(true);
            // What changed while saving was off: the active mine, and the gold of a short absence.
            if (GameController.IsPlaying) SavegameController.Instance.Save(false);
            load.EndCallback?.Invoke();
        }
    }

    void RemoveMine()
    {
        // The buildings and workers live on, and would keep the figures of every mine that was ever visited in memory.
        foreach (var building in MineController.LoadedMine?.Buildings ?? [])
        {
            building.BuildingView = null;
            building.Units.ForEach(worker => worker.UnitView = null);
        }
        _currentMineObject?.Destroy();
        (_currentMineObject, _currentMine) = (null, null);
        MenuController.Instance.UpgradeButtonsList.ForEach(button => button.Destroy());
        MenuController.Instance.UpgradeButtonsList.Clear();
        MineSpawnerController.Instance.CleanUp();
    }

    bool RefuseWhileBusy()
    {
        if (IsBusy) Log.Warning("Another mine is loading. Skipping...");
        return IsBusy;
    }

    // Every other worker sets off the opposite way, so that a building's workers don't move as one.
    static void StartManagedWorkers(MineInstance mine, MineLogicController logic)
    {
        foreach (var building in mine.Buildings.Where(building => building.HasManager()))
        {
            foreach (var (index, worker) in building.Units.Index())
            {
                if (index % 2 == 0) logic.StartCycleWithWalkingToLoad(worker);
                else logic.StartCycleWithWalkingToUnload(worker);
            }
        }
    }

    static void ShowError(string message)
    {
        Log.Error(message);
        SystemDialogsController.Instance.RequestError(message, "", null);
    }
}
