/*
 * Sells upgrades of a stat on a continent for gems, one level per call, by finding the level
 * reached in the player's stored list, charging for the next and replacing the entry.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Quorvale.BackendService;

static class DeluxeScript
{
    const int MaxLevel = 9;

    /// <summary>
    /// Members are written to JSON by name, so renaming one would make saved upgrades unreadable.
    /// </summary>
    [JsonConverter(typeof(StringEnumConverter))]
    public enum Stat
    {
        ShaftTotal = 10, ShaftCapacity, ShaftLoading, ShaftSpeed,
        ElevatorTotal = 20, ElevatorCapacity, ElevatorLoading, ElevatorSpeed,
        WarehouseTotal = 30, WarehouseCapacity, WarehouseLoading, WarehouseSpeed,
    }

    [JsonObject(ItemRequired = Required.Always)]
    public sealed record Arguments(int Continent, Stat Type);

    sealed record Bought(int Continent, Stat Type, int Level);

    public static object Upgrade(Player player, Arguments arguments)
    {
        var (continent, type) = arguments;
        // The converter also accepts plain numbers, so one that no member has, such as 14, must be
        // caught here.
        if (!Enum.IsDefined(type) || !player.Design.Mines.Any(mine => mine.Continent == continent))
            throw RefusalException.Unknown("upgrade");
        var upgrades = player.Data.Read<List<Bought>>(PlayerData.DeluxeUpgrades);
        var current = upgrades.Find(entry => entry.Continent == continent && entry.Type == type) ?? new(continent, type, 0);
        if (current.Level >= MaxLevel) throw new RefusalException(AlreadyOwned, "This upgrade is at its highest level.");

        var next = current with { Level = current.Level + 1 };
        // On continent 2, going from level 2 to 3 costs (5 * 2 + 10) * 3 = 60 gems.
        player.Wallet.Spend(Currency.Gems, (5 * continent + 10) * next.Level);
        // A first purchase has no entry in the list, so this removes nothing then.
        upgrades.Remove(current);
        upgrades.Add(next);
        player.Data.Write(PlayerData.DeluxeUpgrades, upgrades);
        return next;
    }
}
