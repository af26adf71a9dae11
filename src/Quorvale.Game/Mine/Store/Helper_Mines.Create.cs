/*
 * Turns the saved mine records into the objects that the game runs on. CreateMines reads the JSON
 * into PlayerMines and attaches the design definitions; CreateMineInstances then rebuilds
 * MineInstances, going from mine to building to manager and workers. AddMine sends a newly
 * acquired mine through the same CreateMineInstance step, so that its record and its instance
 * arrive together. A record without a definition stays in PlayerMines but gets no instance, so the
 * two lists can differ in length and must be matched by Number, never by index.
 */
namespace Quorvale.Game.Mine;

// From saved records to run-time objects.
public static partial class Helper_Mines
{
    public static void CreateMines()
    {
        Log.Info("<color=cyan>Create mines</color>");
        var json = SavegameController.Instance.LoadMineJson();
        if (Helper_General.CheckJson(json))
        {
            if (Json.Read<List<MineProgress?>>(json) is not { } mines)
            {
                Log.Error("JsonConvert.DeserializeObject error: DeserializeObject<List<MineProgress>> is null...");
                S.PlayerMines = [];
                return;
            }
            // Null entries are dropped here, because AttachDefinitions and the lookups by number
            // read every record without a null test.
            S.PlayerMines = [.. mines.OfType<MineProgress>()];
            PlayerMines.ForEach(AttachDefinitions);
        }
        // Also reached when CheckJson refuses the text; the instances are then built from the
        // records that PlayerMines already holds.
        CreateMineInstances();
    }

    public static void CreateMineInstances()
    {
        Log.Info($"CreateMineInstances - MineProgresses.count={PlayerMines.Count}");
        // The list lives as long as the account state, so it is emptied first; a second call would
        // otherwise double every mine.
        MineInstances.Clear();
        foreach (var progress in PlayerMines)
        {
            if (CreateMineInstance(progress) is { } mine) MineInstances.Add(mine);
            else Log.Error("Created MineInstance is null...");
        }
    }

    /// <summary>A way in for a player whose every copy of the mines is beyond use. None when the design data lacks that mine.</summary>
    public static MineProgress? AddFirstMine() => Helper_TitleData.GetMineDefinition(0) is { } definition ? AddMine(definition) : null;

    public static MineProgress AddMine(MineDefinition definition)
    {
        var record = new MineProgress();
        record.FillNewMineProgress(definition, definition.Number, definition.MineType);
        PlayerMines.Add(record);
        // The ! relies on Helper_TitleData knowing the record's number, so the definition passed
        // in has to come from there.
        MineInstances.Add(CreateMineInstance(record)!);
        return record;
    }

    /// <summary>None for a mine without a definition. Its record stays saved, in case the design data brings it back.</summary>
    public static MineInstance? CreateMineInstance(MineProgress? progress)
    {
        if (progress is null)
        {
            Log.Error("MineProgress is null...");
            return null;
        }
        Log.Info("<color=blue><b>CreateMineInstance</b></color> - " +
            $"Id={progress.Id}, Number={progress.Number}, Buildings={progress.Buildings.Count}");
        // Everything below reads the definition, so a mine without one stops here, before any
        // building is made.
        if (Helper_TitleData.GetMineDefinition(progress.Number) is not { } definition) return null;

        var mine = new MineInstance
        {
            Id = progress.Id,
            Number = progress.Number,
            MineType = progress.MineType,
            Prestige = progress.Prestige,
            MineDefinition = definition,
            PrestigeDefinition = Helper_Prestige.GetPrestigeDefinition(progress.Number, progress.Prestige),
        };
        // Each building adds itself to mine.Buildings, so the result isn't needed. The mine must
        // already have its MineDefinition, from which the building takes its gold type. A building
        // of an unknown type is left out and the rest still load.
        foreach (var building in progress.Buildings) CreateBuildingInstance(building, mine);
        mine.UnemployedManagersMine.AddRange(CreateManagers(progress.UnemployedManagersMine));
        mine.UnemployedManagersElevator.AddRange(CreateManagers(progress.UnemployedManagersElevator));
        mine.UnemployedManagersWarehouse.AddRange(CreateManagers(progress.UnemployedManagersWarehouse));
        return mine;
    }

    /// <summary>Adds the building, with its manager and workers, to the mine. None for a type without a definition.</summary>
    public static BuildingInstance? CreateBuildingInstance(BuildingProgress progress, MineInstance mine)
    {
        if (Helper_TitleData.GetBuildingDefinition(progress.BuildingType) is not { } definition) return null;
        var building = new BuildingInstance
        {
            BuildingDefinition = definition,
            BuildingProgress = progress,
            Id = progress.Id,
            Number = progress.Number,
            BuildingType = progress.BuildingType,
            Level = progress.Level,
            LevelExp = progress.LevelExp,
            StoredGold = progress.StoredGold,
            GoldType = mine.MineDefinition.GoldType,
            Multiplier = mine.GetMineMultiplier(),
        };
        mine.Buildings.Add(building);

        // A Manager of 1 or more without a ManagerProgress is the legacy form. It is converted
        // before the next test, so that the building gets its manager in this same pass.
        if (progress is { Manager: >= 1, ManagerProgress: null }) ConvertLegacyManager(progress, mine);
        if (progress.ManagerProgress is not null && Helper_Managers.CreateManagerInstance(progress.ManagerProgress) is { } manager)
        {
            manager.ParentBuilding = building;
            building.Manager = manager;
        }
        while (building.GetUnitCount() < building.GetUnitAmount(0)) CreateUnitInstance(building);
        return building;
    }

    /// <summary>
    /// Adds one worker at the building's present level. Its Number is the unit count before it
    /// joins, so the third worker gets 2. The loop in CreateBuildingInstance ends only because the
    /// worker is added to Units here.
    /// </summary>
    public static UnitInstance CreateUnitInstance(BuildingInstance building)
    {
        // Unlike mines and buildings, a worker has no saved record to take its Id from, so it
        // draws one at run time.
        var worker = new UnitInstance
        {
            Id = RuntimeIds.Next(),
            ParentBuilding = building,
            Level = building.Level,
            Number = building.GetUnitCount(),
            GoldType = building.GoldType,
            BuildingType = building.BuildingType,
            UnitType = building.BuildingType switch
            {
                BuildingType.Shaft => UnitType.Shaft,
                BuildingType.Elevator => UnitType.Elevator,
                BuildingType.Warehouse => UnitType.Warehouse,
                _ => UnitType.None,
            },
        };
        building.Units.Add(worker);
        return worker;
    }

    /// <summary>
    /// Gives a saved record the definitions it refers to by number and type. Without a mine
    /// definition the method stops early and the buildings keep whatever definition they had.
    /// </summary>
    static void AttachDefinitions(MineProgress mine)
    {
        mine.MineDefinition = Helper_TitleData.GetMineDefinition(mine.Number);
        if (mine.MineDefinition is null)
        {
            Log.Error($"CreateMines: MineDefinition not found... {mine.Number}");
            return;
        }
        foreach (var building in mine.Buildings)
            building.BuildingDefinition = Helper_TitleData.GetBuildingDefinition(building.BuildingType);
    }

    /// <summary>
    /// Records that yield no manager are dropped by OfType. The query is lazy: the managers are
    /// created when AddRange walks through it, so walking it twice would create them twice.
    /// </summary>
    static IEnumerable<UnitInstance> CreateManagers(List<UnitProgress> records) =>
        records.Select(Helper_Managers.CreateManagerInstance).OfType<UnitInstance>();

    /// <summary>
    /// Replaces the old number with a full manager record of a random kind that suits the building
    /// type. On success Manager becomes -1, which keeps the test in CreateBuildingInstance from
    /// converting it again; on failure the old number stays and a later pass can retry.
    /// </summary>
    static void ConvertLegacyManager(BuildingProgress progress, MineInstance mine)
    {
        Log.Info($"<color=magenta>Converting legacy manager data</color> {progress.Manager}");
        var kind = Helper_Managers.GetRandomManager(progress.BuildingType);
        progress.ManagerProgress = Helper_Managers.CreateManagerProgress(kind, mine);
        if (progress.ManagerProgress is null) Log.Error("UnitProgress is null...");
        else progress.Manager = -1;
    }
}
