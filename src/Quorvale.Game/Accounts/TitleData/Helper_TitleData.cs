/*
 * Requests the design data, parses each key of the answer into its own record or list, and offers
 * lookups over the result. The state belongs to the current world and starts with empty defaults,
 * so reads before login find empty lists rather than null. CreateTitleData is the one place here
 * that fills the parsed records, and it keeps the earlier value where a key brings nothing usable.
 * Lookups that find nothing return null or a neutral value, and some of them also log an error.
 */
using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Accounts;

/// <summary>The game's design data, as the backend hands it out at login. The records are shared: never change them.</summary>
public static partial class Helper_TitleData
{
    /// <summary>
    /// The fields are not properties because CreateTitleData passes them by ref.
    /// </summary>
    sealed class State
    {
        public Dictionary<string, float> Constants = [];
        public TitleConstants TitleConstants = new();
        public List<UnitDefinition> Managers = [];
        public List<MineDefinition> Mines = [];
        public List<BoosterDefinition> Boosters = [];
        public List<InstagoldDefinition> Instagold = [];
        public Unlocks Unlocks = new();
        public BuildingDefinition Shaft = new(), Elevator = new(), Warehouse = new();
        public List<ShaftLevel> ShaftLevels = [];
        public List<BlockerCost> BlockerCosts = [];
        public List<ManagerSkill> ManagerSkills = [];
        public List<double> PlayerLevel = [];
        public List<PrestigeDefinition> Prestige = [];
        public List<AchievementDefinition> Achievements = [];
        public List<DailyLoginDefinition> DailyLogin = [];
        public List<ResearchDefinition> Research = [];
        /// <summary>
        /// Readonly, unlike the others: the catalog arrives in a request of its own and is refilled
        /// in place, not exchanged.
        /// </summary>
        public readonly Dictionary<string, CatalogItem> CatalogItems = [];
    }

    /// <summary>
    /// Each access goes through the current world, so data loaded for one world isn't held here for
    /// another.
    /// </summary>
    static State S => World.Current.Get<State>();

    public static Dictionary<string, float> Constants => S.Constants;
    public static TitleConstants TitleConstants => S.TitleConstants;
    public static List<UnitDefinition> Managers => S.Managers;
    public static List<MineDefinition> Mines => S.Mines;
    public static List<BoosterDefinition> Boosters => S.Boosters;
    public static List<InstagoldDefinition> Instagold => S.Instagold;
    public static Unlocks Unlocks => S.Unlocks;
    public static BuildingDefinition ShaftDefinition => S.Shaft;
    public static BuildingDefinition ElevatorDefinition => S.Elevator;
    public static BuildingDefinition WarehouseDefinition => S.Warehouse;
    public static List<ShaftLevel> ShaftLevels => S.ShaftLevels;
    public static List<BlockerCost> BlockerCosts => S.BlockerCosts;
    public static List<ManagerSkill> ManagerSkills => S.ManagerSkills;
    public static List<double> PlayerLevel => S.PlayerLevel;
    public static List<PrestigeDefinition> Prestige => S.Prestige;
    public static List<AchievementDefinition> Achievements => S.Achievements;
    public static List<DailyLoginDefinition> DailyLogin => S.DailyLogin;
    public static List<ResearchDefinition> Research => S.Research;

    public static void GetTitleData()
    {
        Log.Info("Requesting TitleData");
        // Only the keys in InitTitleKeys are asked for. The answer comes in a callback, so the
        // data is not there yet when this method returns.
        Helper_Bridge.Api.GetTitleData(new() { Keys = InitTitleKeys }, result =>
        {
            Log.Info("TitleData success");
            Helper_Bridge.RaiseCallbackSuccess("Title Data Loaded", PlayFabAPIMethods.GetTitleData_General, MessageDisplayStyle.none);
            OnGetTitleDataSuccess(result);
        }, Helper_Bridge.PlayFabErrorCallback);
    }

    /// <summary>
    /// Both overloads lead to CreateTitleData; the other one takes a plain dictionary, so the data
    /// can be applied without a backend result object.
    /// </summary>
    public static void OnGetTitleDataSuccess(GetTitleDataResult result) => CreateTitleData(result.Data);

    public static void OnGetTitleDataSuccess(IReadOnlyDictionary<string, string> data) => CreateTitleData(data);

    /// <summary>A key that is missing or can't be read keeps its earlier value.</summary>
    public static void CreateTitleData(IReadOnlyDictionary<string, string>? result)
    {
        Log.Info("<color=cyan>Create title data</color>");
        // A null result leaves all earlier data in place.
        if (result is null)
        {
            Log.Error("CreateTitleData: result is null...");
            return;
        }

        // Mended field by field rather than replaced as a whole: if only one of the two versions
        // is malformed, the good one is still taken over. An unreadable record keeps the earlier
        // one entirely.
        S.TitleConstants = Read<TitleConstants>(TITLEDATA_KEY_GAME)?.MendedFrom(S.TitleConstants) ?? S.TitleConstants;
        // Each key is handled on its own, so one that can't be read doesn't stop those after it.
        Replace(TITLEDATA_KEY_CONSTANTS, ref S.Constants);
        Replace(TITLEDATA_KEY_MANAGERS, ref S.Managers);
        Replace(TITLEDATA_KEY_MINES, ref S.Mines);
        Replace(TITLEDATA_KEY_BOOSTERS, ref S.Boosters);
        Replace(TITLEDATA_KEY_UNLOCKS, ref S.Unlocks);
        Replace(TITLEDATA_KEY_SHAFT, ref S.Shaft);
        Replace(TITLEDATA_KEY_ELEVATOR, ref S.Elevator);
        Replace(TITLEDATA_KEY_WAREHOUSE, ref S.Warehouse);
        Replace(TITLEDATA_KEY_SHAFTLEVELS, ref S.ShaftLevels);
        Replace(TITLEDATA_KEY_BLOCKERCOSTS, ref S.BlockerCosts);
        Replace(TITLEDATA_KEY_MANAGERSKILLS, ref S.ManagerSkills);
        Replace(TITLEDATA_KEY_INSTAGOLD, ref S.Instagold);
        Replace(TITLEDATA_KEY_PLAYERLEVEL, ref S.PlayerLevel);
        Replace(TITLEDATA_KEY_PRESTIGE, ref S.Prestige);
        // Two keys feed one list, the player achievements after the general ones. Without readable
        // general achievements the old list stays, even if the player ones could be read; without
        // readable player ones the general list stands alone.
        if (Read<List<AchievementDefinition>>(TITLEDATA_KEY_ACHIEVEMENTS) is { } achievements)
            S.Achievements = [.. achievements, .. Read<List<AchievementDefinition>>(TITLEDATA_KEY_ACHIEVEMENTS_PLAYER) ?? []];
        Replace(TITLEDATA_KEY_DAILYLOGIN, ref S.DailyLogin);
        Replace(TITLEDATA_KEY_RESEARCH, ref S.Research);

        // A missing key is passed on as null text, so it ends the same way as text that can't be
        // read: a null result.
        T? Read<T>(string key) => Json.Read<T>(result.GetValueOrDefault(key));
        // Exchanges the whole object instead of merging into it. A list fetched before a reload
        // therefore keeps its old content, so callers should go through the properties again.
        void Replace<T>(string key, ref T field) where T : class => field = Read<T>(key) ?? field;
    }

    /// <summary>
    /// Strictly lower: 1.2.0 against 1.3.0 is an update, while equal versions or a newer installed
    /// app are not. Before the title data arrives both sides come from the app's own version, so
    /// the answer is false.
    /// </summary>
    public static bool UpdateAvailable() => TitleConstants.Current < TitleConstants.Latest;

    /// <summary>
    /// A null key and an unknown key both give 0, which a caller can't tell from a constant that is
    /// set to 0.
    /// </summary>
    public static float GetTitleConstant(string? key) => key is null ? 0 : Constants.GetValueOrDefault(key);

    /// <summary>The number -1 stands for "no mine" and is not worth an error.</summary>
    public static MineDefinition? GetMineDefinition(int number) => Mines.Find(mine => mine.Number == number)
        ?? (number == -1 ? null : Missing<MineDefinition>($"number {number}"));

    /// <summary>
    /// A building type other than these three is logged and gives null, so callers must be ready
    /// for that.
    /// </summary>
    public static BuildingDefinition? GetBuildingDefinition(BuildingType buildingType) => buildingType switch
    {
        BuildingType.Shaft => ShaftDefinition,
        BuildingType.Elevator => ElevatorDefinition,
        BuildingType.Warehouse => WarehouseDefinition,
        _ => Missing<BuildingDefinition>(buildingType.ToString()),
    };

    /// <summary>
    /// Returns the first match; an unknown id is logged as an error and gives null.
    /// </summary>
    public static UnitDefinition? GetManagerDefinition(int unitId) =>
        Managers.Find(manager => manager.UnitId == unitId) ?? Missing<UnitDefinition>($"id {unitId}");

    /// <summary>
    /// Gives a new list, empty when no manager fits, and logs nothing in that case.
    /// </summary>
    public static List<UnitDefinition> GetAllManagerDefinitions(BuildingType buildingType) =>
        Managers.FindAll(manager => manager.BuildingType == buildingType);

    /// <summary>
    /// Unlike the manager and mine lookups, an unknown id gives null here without a log entry. The
    /// same holds for the two lookups below.
    /// </summary>
    public static List<double>? GetShaftNumberCosts(string id) => ShaftLevels.Find(level => level.Id == id)?.CostMulti;

    public static List<double>? GetShaftNumberProfits(string id) => ShaftLevels.Find(level => level.Id == id)?.ProfitMulti;

    public static BlockerCost? GetBlockerCosts(string id) => BlockerCosts.Find(cost => cost.Id == id);

    /// <summary>
    /// Lets a lookup end in "?? Missing", so that reporting and returning null are one expression.
    /// For mine 7 the log reads "MineDefinition not found for number 7...".
    /// </summary>
    static T? Missing<T>(string wanted) where T : class
    {
        Log.Error($"{typeof(T).Name} not found for {wanted}...");
        return null;
    }
}
