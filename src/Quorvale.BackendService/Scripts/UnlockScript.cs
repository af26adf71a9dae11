/*
 * Works out which unlock levels of a building have not been paid yet, pays for them, and records
 * them in the player's data so that a repeated call pays nothing.
 */
using Newtonsoft.Json;

namespace Quorvale.BackendService;

/// <summary>Pays gems once for each unlock level of each building. The count that the game sends along is not trusted.</summary>
static class UnlockScript
{
    [JsonObject(ItemRequired = Required.Always)]
    public sealed record Arguments(int MineNumber, string BuildingType, int BuildingNumber, int BuildingLevel);

    sealed record Collected(int Number, string BuildingType, int Mine, List<int> CollectedRewards);

    public static object Collect(Player player, Arguments arguments)
    {
        var (mineNumber, type, number, level) = arguments;
        var mine = player.Design.Mines.FirstOrDefault(m => m.Number == mineNumber) ?? throw RefusalException.Unknown("mine");
        // Building numbers start at 0: a mine with MaxMines 5 takes shafts 0 to 4, and other
        // building types take only 0.
        var buildings = type == "Shaft" ? mine.MaxMines : 1;
        if (!player.Design.Unlocks.TryGetValue(type, out var ladder) || number < 0 || number >= buildings)
            throw RefusalException.Unknown("building");
        if (level < 0 || level > ladder.MaxLevel) throw RefusalException.BadAmount();

        var all = player.Data.Read<List<Collected>>(PlayerData.CollectedUnlocks);
        var building = all.Find(entry => (entry.Mine, entry.BuildingType, entry.Number) == (mineNumber, type, number));
        // The new entry is saved only if something turns out to be due.
        if (building is null) all.Add(building = new(number, type, mineNumber, []));

        // With unlocks at 10, 25 and 50, a level of 30 and 10 already collected, only 25 is due.
        // ToList fixes that result before AddRange extends the collected list; a lazy query would
        // be empty by the time of the answer.
        var due = ladder.Levels.Where(unlock => unlock <= level).Except(building.CollectedRewards).ToList();
        var gems = due.Count * ladder.Gems;
        if (due.Count > 0)
        {
            building.CollectedRewards.AddRange(due);
            player.Data.Write(PlayerData.CollectedUnlocks, all);
            player.Wallet.Add(Currency.Gems, gems);
        }
        return new { List = due, due.Count, Gems = gems };
    }
}
