/*
 * Reads and writes balances straight in the database, holding no copy in memory. Changes made by
 * Add, TrySpend and Spend go through Set, which checks the currency and the range before it
 * writes. Spend builds on TrySpend for callers that must not go on unpaid.
 */
using System.Collections.Immutable;

namespace Quorvale.BackendService;

static class Currency
{
    public const string Gems = "HC";
    public const string AdToken = "TK";

    /// <summary>Marks a price in US cents; nobody holds a balance of it.</summary>
    public const string RealMoney = "RM";

    /// <summary>
    /// Set refuses a currency that is missing here, and All reports only these.
    /// </summary>
    public static readonly ImmutableArray<string> Held = [Gems, AdToken, "EN", "EC", "R0", "R1", "R2", "R3", "R4", "R5"];
}

/// <summary>A player's balances. None ever falls below zero or outgrows 32 bits.</summary>
readonly struct Wallet(Player player)
{
    /// <summary>
    /// A currency without a row counts as 0.
    /// </summary>
    public int Balance(string currency) => player.Scope.Db.ExecuteScalar<int>(
        "SELECT amount FROM balances WHERE account = @Id AND currency = @currency", new { player.Id, currency });

    public Dictionary<string, int> All() => Currency.Held.ToDictionary(currency => currency, Balance);

    /// <summary>
    /// The sum is made in 64 bits, so 2147483647 + 1 reaches Set as 2147483648 and is refused, not
    /// wrapped to a negative balance.
    /// </summary>
    public void Add(string currency, long amount) => Set(currency, Balance(currency) + amount);

    public bool TrySpend(string currency, int amount)
    {
        // A negative amount would raise the balance. When 80 is asked of a balance of 50, -30 is
        // left, so nothing is written and the answer is false.
        if (amount < 1) throw RefusalException.BadAmount();
        var left = Balance(currency) - amount;
        if (left >= 0) Set(currency, left);
        return left >= 0;
    }

    public void Spend(string currency, int amount)
    {
        if (TrySpend(currency, amount)) return;
        throw new RefusalException(
            BalanceTooLow, currency == Currency.Gems ? "You don't have enough gems." : "You cannot pay for this.");
    }

    public void Set(string currency, long amount)
    {
        if (!Currency.Held.Contains(currency)) throw RefusalException.Unknown("currency");
        if (amount is < 0 or > int.MaxValue) throw RefusalException.BadAmount();
        player.Scope.Db.Execute(
            "INSERT OR REPLACE INTO balances VALUES (@Id, @currency, @amount)", new { player.Id, currency, amount });
    }
}
