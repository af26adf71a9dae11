namespace Quorvale.Game.Retention;

/// <summary>
/// How far a new player has come: in the first mine (core), in the menus that open up along with it (menu), and with the two
/// later hints (dynamic). The first two are never saved but read off the mine, so they can't disagree with it.
/// </summary>
public sealed partial class TutorialController : Singleton<TutorialController>
{
    // The level of the first shaft at which each of the later steps begins.
    static readonly (int Level, TutorialStep Step)[] LevelSteps =
    [
        (1, TutorialStep.FirstIdle),
        (4, TutorialStep.FirstIdleManager),
        (9, TutorialStep.SecondIdle),
        (11, TutorialStep.ShowNextShaft),
        (12, TutorialStep.None),
    ];

    bool _hasScrolledToShaft;

    /// <summary>The tracks stand still in any other mine, so what they say there is stale.</summary>
    public static bool IsInTutoredMine => MineController.Instance is { Number: 0, Prestige: 0 };

    /// <summary>False leaves the core and menu tracks where they are. The hints come regardless.</summary>
    public bool TutorialEnabled { get; set; } = true;

    /// <summary>For trying a step out: any but <see cref="TutorialStep.None"/> silently replaces the computed one.</summary>
    public TutorialStep TutorialStepToForce { get; set; } = TutorialStep.None;

    public TutorialStep CoreStep { get; set; } = TutorialStep.None;
    public int CoreSubStep { get; set; }
    public TutorialStep MenuStep { get; set; } = TutorialStep.None;
    public int MenuSubStep { get; set; }
    public TutorialStep DynamicStep { get; set; } = TutorialStep.None;
    public int DynamicSubStep { get; set; }

    /// <summary>Whether the player is still being shown the workers, whose deliveries then decide the step.</summary>
    public bool IsMeetingTheWorkers => CoreStep <= TutorialStep.AddWarehouse;

    /// <summary>The level of the first shaft that ends a step.</summary>
    public static int GetLevelAfter(TutorialStep step) => LevelSteps.First(entry => entry.Step > step).Level;

    public void GetTutorialStep()
    {
        if (!TutorialEnabled || !GameController.IsPlaying || MineController.LoadedMine is null) return;
        _hasScrolledToShaft |= CoreStep == TutorialStep.ShowNextShaft;
        if (TutorialStepToForce != TutorialStep.None)
        {
            CoreStep = TutorialStepToForce;
            return;
        }
        if (!IsInTutoredMine) return;

        var step = ReadStep(MineController.Instance);
        if (step != CoreStep) (CoreStep, CoreSubStep) = (step, 0);
        Helper_Tutorial.RaiseTutorialCoreProgressEvent(CoreStep, CoreSubStep);

        if (Helper_Mines.GetMineCount() == 1)
        {
            (MenuStep, MenuSubStep) = (CoreStep, CoreSubStep);
            Helper_Tutorial.RaiseTutorialMenuProgressEvent(MenuStep, MenuSubStep);
        }
        else
        {
            Helper_Tutorial.RaiseTutorialMenuProgressEvent(TutorialStep.None, 0);
        }
        if (step != TutorialStep.None) Log.Info($"<color=cyan>Current tutorial step: </color> {step} {(int)step}-{CoreSubStep}");
    }

    /// <summary>Counts an action of the player's, if the core track is at the step that waits for it.</summary>
    public void CountActionAt(TutorialStep step)
    {
        if (CoreStep == step) RaiseTutorialCoreSubStepEvent();
    }

    public void RaiseTutorialCoreSubStepEvent()
    {
        LogProgress("core", CoreStep, ++CoreSubStep);
        Helper_Tutorial.RaiseTutorialCoreProgressEvent(CoreStep, CoreSubStep);
    }

    public void RaiseTutorialMenuSubStepEvent()
    {
        LogProgress("menu", MenuStep, ++MenuSubStep);
        Helper_Tutorial.RaiseTutorialMenuProgressEvent(MenuStep, MenuSubStep);
    }

    public void RaiseTutorialDynamicSubStepEvent()
    {
        LogProgress("dynamic", DynamicStep, ++DynamicSubStep);
        Helper_Tutorial.RaiseTutorialDynamicProgressEvent(DynamicStep, DynamicSubStep);
    }

    public void CoreSubStepDone() => CoreSubStep++;
    public void MenuSubStepDone() => MenuSubStep++;
    public void DynamicSubStepDone() => DynamicSubStep++;

    protected override void OnStart()
    {
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, OnMainMenuStart);
        ListenUntilDestroyed(Helper_MenuEvents.OnPlayerLevelUp, _ => CheckDynamicTutorial());
        ListenUntilDestroyed(Helper_MenuEvents.OnBoostersUpdated, CheckDynamicTutorial);
    }

    static void LogProgress(string track, TutorialStep step, int subStep) =>
        Log.Info($"<color=cyan>Tutorial {track} step progress</color> Step: {step}, SubStep: {subStep - 1}->{subStep}");

    void OnMainMenuStart()
    {
        GetTutorialStep();
        CheckDynamicTutorial();
        LogProgress("core", CoreStep, CoreSubStep);
        LogProgress("menu", MenuStep, MenuSubStep);
        LogProgress("dynamic", DynamicStep, DynamicSubStep);
    }

    TutorialStep ReadStep(MineController mine)
    {
        var shafts = Helper_Mines.CountShaftBuildings(mine.MineInstance);
        if (shafts != 1) return shafts == 0 ? TutorialStep.BuyShaft : TutorialStep.None;
        if (mine.BuildingShaftsList is [{ Level: > 0 } shaft, ..])
        {
            var step = LevelSteps.Last(entry => entry.Level <= shaft.Level).Step;
            return step == TutorialStep.ShowNextShaft && _hasScrolledToShaft ? TutorialStep.None : step;
        }
        return HasDelivery(mine.BuildingWarehousesList) ? TutorialStep.UpgradeShaft
            : HasDelivery(mine.BuildingElevatorsList) ? TutorialStep.AddWarehouse
            : HasDelivery(mine.BuildingShaftsList) ? TutorialStep.AddElevator
            : TutorialStep.ShaftOnly;

        static bool HasDelivery(List<BuildingInstance> buildings) => buildings is [{ GoldDropoffs: > 0 }, ..];
    }
}
