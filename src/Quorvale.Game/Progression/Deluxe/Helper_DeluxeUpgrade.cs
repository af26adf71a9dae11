/*
 * Holds the deluxe levels of the account and runs their purchase. CreateDeluxeUpgrades loads the
 * list, GetMultiplier turns a level into a stat factor, and Upgrade asks the backend for the next
 * level. Only a present answer leads to LocalUpgrade, which takes the gems, raises the level and
 * announces it. Entries are shared objects, so a dialog that holds one sees its new level.
 */
using static Quorvale.Game.Progression.DeluxeUpgradeType;

namespace Quorvale.Game.Progression;

/// <summary>Permanent stat boosts for a whole continent. The backend sells them for gems and keeps their levels.</summary>
public static class Helper_DeluxeUpgrade
{
    public const int UnlockLevel = 9;

    /// <summary>
    /// Levels run from 0 to 9, so a stat can be bought nine times. NoBuilding goes with the
    /// building upgrade event when no single building is meant.
    /// </summary>
    const int MaxLevel = 9, NoBuilding = -1;
    const float Step = 0.05f;

    sealed class State : IAccountState
    {
        public readonly List<DeluxeUpgrade> Upgrades = [];
        public readonly ExclusiveScript Script = new("DeluxeUpgrade", logAs: "RequestDeluxeUpgrade");
    }

    static State S => World.Current.Get<State>();

    public static List<DeluxeUpgrade> DeluxeUpgrades => S.Upgrades;

    public static bool IsUpgrading => S.Script.IsBusy;

    public static void CreateDeluxeUpgrades()
    {
        Log.Info("<color=cyan>Create deluxe upgrade</color>");
        var json = Helper_PlayerData.GetUserData(GlobalStrings.PLAYERDATA_KEY_DELUXEUPGRADES);
        // Checked before the list is cleared, so unusable data leaves the present levels in place.
        if (!Helper_General.CheckJson(json)) return;
        DeluxeUpgrades.Clear();
        DeluxeUpgrades.AddRange(Json.Read<List<DeluxeUpgrade>>(json) ?? []);
    }

    /// <summary>
    /// Adds a missing entry so that the caller gets an object whose level can rise in place. For
    /// plain reads use GetLevel, which adds nothing.
    /// </summary>
    public static DeluxeUpgrade GetDeluxeUpgrade(int continent, DeluxeUpgradeType type)
    {
        if (Find(continent, type) is { } known) return known;
        DeluxeUpgrades.Add(new DeluxeUpgrade { Continent = continent, Type = type });
        return DeluxeUpgrades[^1];
    }

    public static int GetLevel(int continent, DeluxeUpgradeType type) => Find(continent, type)?.Level ?? 0;

    public static float GetMultiplier(int continent, DeluxeUpgradeType type) => GetMultiplier(GetLevel(continent, type));

    /// <summary>
    /// Grows by a fixed step and doesn't compound: level 0 gives 1, level 2 gives 1.1 and level 9
    /// gives 1.45.
    /// </summary>
    public static float GetMultiplier(int level) => 1 + level * Step;

    public static float GetBaseMultiplier() => Step;

    /// <summary>
    /// The price of the next level, so read it before the level rises. On continent 1 it is (5 +
    /// 10) * 1 = 15 at level 0 and 45 at level 2.
    /// </summary>
    public static int GetHcCost(DeluxeUpgrade upgrade) => (5 * upgrade.Continent + 10) * (upgrade.Level + 1);

    public static bool IsUnlocked() => Helper_PlayerLevel.GetLevel() >= UnlockLevel;

    public static bool IsMaxed(DeluxeUpgrade upgrade) => upgrade.Level >= MaxLevel;

    public static string GetTypeName(DeluxeUpgradeType type) => type switch
    {
        ShaftTotal => ScriptLocalization.building.total_loot,
        ShaftCapacity => ScriptLocalization.building.unit_capacity,
        ShaftLoading => ScriptLocalization.building.attack_speed,
        ShaftSpeed or ElevatorSpeed or WarehouseSpeed => ScriptLocalization.building.speed,
        ElevatorTotal or WarehouseTotal => ScriptLocalization.building.total_transport,
        ElevatorCapacity => ScriptLocalization.building.capacity,
        ElevatorLoading or WarehouseLoading => ScriptLocalization.building.load_speed,
        WarehouseCapacity => ScriptLocalization.building.cart_capacity,
        _ => Unnamed($"DeluxeUpgradeType name not found for {type} ..."),
    };

    /// <summary>
    /// Relies on the numeric order within DeluxeUpgradeType: a new stat must lie inside its
    /// building's range. None matches no range, so it logs an error and gives "?".
    /// </summary>
    public static string GetBuildingName(DeluxeUpgrade upgrade) => upgrade.Type switch
    {
        >= ShaftTotal and <= ShaftSpeed => ScriptLocalization.building.shaft,
        >= ElevatorTotal and <= ElevatorSpeed => ScriptLocalization.building.elevator,
        >= WarehouseTotal and <= WarehouseSpeed => ScriptLocalization.building.warehouse,
        _ => Unnamed($"Building name not found for {upgrade.Type} ..."),
    };

    public static void Upgrade(DeluxeUpgrade upgrade)
    {
        var script = S.Script;
        // One purchase at a time, whatever the stat; a second call is dropped without an error or
        // event.
        if (script.IsBusy) return;
        Log.Info($"DeluxeUpgrade - Continent={upgrade.Continent}, Type={upgrade.Type}, Level={upgrade.Level}");
        script.Call(new { upgrade.Continent, upgrade.Type }, Answered, Failed);

        void Answered(ScriptAnswer answer)
        {
            // An answer without content counts as a failure, so neither gems nor level change.
            if (!answer.IsPresent)
            {
                Failed();
                return;
            }
            LocalUpgrade(upgrade);
            // Sent after LocalUpgrade, so the object already carries the new level.
            Helper_Analytics.SendDeluxeUpgrade(upgrade);
            script.ReportSuccess();
        }

        void Failed()
        {
            script.ReportError(MessageDisplayStyle.error);
            // Nothing was upgraded, but the event makes open views redraw and leave their waiting
            // state.
            Helper_MineEvents.RaiseBuildingUpgradeEvent(NoBuilding);
        }
    }

    /// <summary>Mirrors a level that the backend has sold, even when the gem mirror lags behind and couldn't have paid.</summary>
    public static DeluxeUpgrade? LocalUpgrade(DeluxeUpgrade? upgrade)
    {
        if (upgrade is null)
        {
            Log.Error("DeluxeUpgrade is null...");
            return null;
        }
        int cost = GetHcCost(upgrade), gems = Helper_Currencies.GetPlayerGems();
        if (gems < cost) Log.Error("Not enough gems for DeluxeUpgrade...");
        // Takes no more than is there: with a cost of 30 and 20 gems, 20 are taken and the level
        // still rises.
        Helper_Currencies.SubtractGems(Math.Min(cost, gems));
        upgrade.Level++;
        Log.Info($"DeluxeUpgrade {upgrade.Continent} {upgrade.Type} upgraded to level {upgrade.Level} (from {upgrade.Level - 1})");
        Helper_MineEvents.RaiseBuildingUpgradeEvent(NoBuilding);
        return upgrade;
    }

    // Every worker asks on every frame, hence no closure.
    static DeluxeUpgrade? Find(int continent, DeluxeUpgradeType type)
    {
        // The first match wins, so reads and purchases agree on one entry even if the loaded list
        // holds duplicates.
        foreach (var upgrade in DeluxeUpgrades)
            if (upgrade.Continent == continent && upgrade.Type == type) return upgrade;
        return null;
    }

    static string Unnamed(string error)
    {
        Log.Error(error);
        return "?";
    }
}
