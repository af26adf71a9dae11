/*
 * Reads and changes the player's gold, gems and energy, and tells the rest of the game about each
 * change. Gold changes from AddGold and SubtractGold meet in ChangeGold, while gems, energy and
 * the energy cap go through ChangeMirror. Both write the new balance, save and raise an event, so
 * code that writes to the dictionaries directly has to do the last two itself. CreateCurrencies
 * loads the stored gold.
 */
namespace Quorvale.Game.Progression;

/// <summary>The player's money. Gold belongs to the game; gems and energy only mirror what the backend holds.</summary>
public static class Helper_Currencies
{
    const double StartingGold = 10;

    sealed class State : IAccountState { public readonly Dictionary<GoldType, double> Gold = []; }

    public static Dictionary<GoldType, double> Gold => World.Current.Get<State>().Gold;

    static Dictionary<string, int> Mirror => Helper_PlayerData.VirtualCurrency;

    public static void CreateCurrencies()
    {
        Log.Info("<color=cyan>Create currencies</color>");
        foreach (var record in Json.Read<List<SaveGold>>(SavegameController.Instance.LoadGoldJson()) ?? [])
        {
            // An unreadable amount is skipped, so that gold type falls back to the starting
            // balance when it is first asked for.
            if (!record.TryGetAmount(out var amount)) continue;
            // Written directly, not through ChangeGold, which would add to the balance and save
            // after every record.
            Gold[record.GoldType] = amount;
            Helper_MenuEvents.RaiseGoldUpdateEvent(record.GoldType, amount);
        }
    }

    /// <summary>
    /// TryAdd leaves an existing balance alone, even one of 0, so the starting gold is given just
    /// once per type.
    /// </summary>
    public static void CheckGoldType(GoldType goldType) => Gold.TryAdd(goldType, StartingGold);

    /// <summary>
    /// Even a read can add an entry to Gold, so don't call this for an unknown type while
    /// enumerating that dictionary.
    /// </summary>
    public static double GetPlayerGold(GoldType goldType)
    {
        CheckGoldType(goldType);
        return Gold[goldType];
    }

    public static void AddGold(GoldType goldType, double amount)
    {
        if (amount >= 0) ChangeGold(goldType, amount);
        else Log.Error($"Trying to add negative gold... {amount}");
    }

    /// <summary>
    /// Refuses, with false, a payment larger than the balance: a balance below nothing reads as damage at the next start, and
    /// would cost every kind of gold, which are stored as one list. Callers check the price first, so as to change nothing else.
    /// </summary>
    public static bool SubtractGold(GoldType goldType, double amount)
    {
        // Written as "is not >= 0" so that NaN, for which every comparison is false, is refused
        // too. Zero passes.
        if (amount is not >= 0)
        {
            Log.Error($"Trying to subtract negative gold... {amount}");
            return false;
        }
        if (GetPlayerGold(goldType) - amount is not >= 0)
        {
            Log.Error($"Trying to subtract more gold than there is... {amount} of {GetPlayerGold(goldType)}");
            return false;
        }
        ChangeGold(goldType, -amount);
        Helper_Statistics.IncreaseTotalGoldSpent(amount);
        Helper_Statistics.UpdateHighestGoldSpent(amount);
        return true;
    }

    /// <summary>The balances as they are stored, locally and on the backend.</summary>
    public static string GetGoldJson() => Json.Write(Gold.Select(gold => Accounts.SaveGold.Of(gold.Key, gold.Value)));

    public static void SaveGold()
    {
        Helper_PlayerData.UserData[GlobalStrings.PLAYERDATA_KEY_GOLD] = new UserDataRecord { Value = GetGoldJson() };
        SavegameController.Instance.Save(false);
    }

    public static int GetPlayerGems() => Mirror.GetValueOrDefault(GlobalStrings.HC_CURRENCY);

    public static void AddGems(int gems) =>
        ChangeMirror(GlobalStrings.HC_CURRENCY, gems, () => Helper_MenuEvents.RaiseGemsUpdateEvent(GetPlayerGems()));

    public static void SubtractGems(int gems) => AddGems(-gems);

    /// <summary>
    /// The cap is added to the stored energy and the recharge maximum taken off. With a cap of 50,
    /// stored energy 70 and a maximum of 100 the player has 20; with stored energy 40 the sum is
    /// -10 and shows as 0.
    /// </summary>
    public static int GetPlayerEnergy()
    {
        var recharge = Helper_PlayerData.VirtualCurrencyRechargeTime.GetValueOrDefault(GlobalStrings.ENERGY_CURRENCY);
        var energy = Mirror.GetValueOrDefault(GlobalStrings.ENERGYCAP_CURRENCY)
            + Mirror.GetValueOrDefault(GlobalStrings.ENERGY_CURRENCY);
        return Math.Max(0, energy - (recharge?.RechargeMax ?? 0));
    }

    /// <summary>
    /// Returns -1 while the backend's cap is unknown, which sets it apart from a real cap of 0.
    /// </summary>
    public static int GetPlayerEnergyMax() => Mirror.GetValueOrDefault(GlobalStrings.ENERGYCAP_CURRENCY, -1);

    public static void AddEnergy(int energy) => ChangeMirror(GlobalStrings.ENERGY_CURRENCY, energy, RaiseEnergy);

    public static void SubtractEnergy(int energy) => AddEnergy(-energy);

    /// <summary>
    /// Announces energy, not the cap, because the cap is a term in GetPlayerEnergy.
    /// </summary>
    public static void AddEnergyCap(int energyCap) => ChangeMirror(GlobalStrings.ENERGYCAP_CURRENCY, energyCap, RaiseEnergy);

    public static bool CanPurchaseWithEnergy(int energyCost) => GetPlayerEnergy() >= energyCost;

    static void RaiseEnergy() => Helper_MenuEvents.RaiseEnergyUpdateEvent(GetPlayerEnergy());

    static void ChangeGold(GoldType goldType, double change)
    {
        Gold[goldType] = GetPlayerGold(goldType) + change;
        SaveGold();
        Helper_MenuEvents.RaiseGoldUpdateEvent(goldType, Gold[goldType]);
    }

    static void ChangeMirror(string code, int change, Action announce)
    {
        // A currency missing from the mirror is not created: nothing changes, and neither event
        // nor save follows.
        if (!Mirror.TryGetValue(code, out var balance))
        {
            Log.Error($"Currency {code} not found in VirtualCurrency...");
            return;
        }
        Mirror[code] = balance + change;
        // Runs after the write, since the callbacks read the balance back from the mirror.
        announce();
        SavegameController.Instance.Save(false);
    }
}
