using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Quorvale.BackendService;

static class DeluxeScript
{
    const int MaxLevel = 9;

    /// <summary>The player level, counted from 0, at which they go on sale.</summary>
    const int UnlockLevel = 9;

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

    sealed record SavedLevel(double Exp);

    public static object Upgrade(Player player, Arguments arguments)
    {
        var (continent, type) = arguments;
        if (!Enum.IsDefined(type) || !player.Design.Mines.Exists(mine => mine.Continent == continent))
            throw RefusalException.Unknown("upgrade");
        if (PlayerLevel(player) < UnlockLevel)
            throw new RefusalException(NotEarned, $"Deluxe upgrades open at level {UnlockLevel + 1}.");
        var upgrades = player.Data.Read<List<Bought>>(PlayerData.DeluxeUpgrades);
        var current = upgrades.Find(entry => entry.Continent == continent && entry.Type == type) ?? new(continent, type, 0);
        if (current.Level >= MaxLevel) throw new RefusalException(AlreadyOwned, "This upgrade is at its highest level.");

        var next = current with { Level = current.Level + 1 };
        player.Wallet.Spend(Currency.Gems, (5 * continent + 10) * next.Level);
        upgrades.Remove(current);
        upgrades.Add(next);
        player.Data.Write(PlayerData.DeluxeUpgrades, upgrades);
        return next;
    }

    /// <summary>
    /// The higher of the level last reported and the one that the last save's experience makes. A level whose reward is
    /// yet to be collected is known only from a save.
    /// </summary>
    static int PlayerLevel(Player player)
    {
        try
        {
            var saved = player.Data.Get(PlayerData.PlayerLevel) is { } text ? Input.Read<SavedLevel>(text).Exp : 0;
            return Math.Max(player.Exp, player.Design.LevelOf(saved));
        }
        catch (RefusalException)
        {
            return player.Exp;
        }
    }
}
