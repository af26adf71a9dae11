/*
 * Checks a signed purchase receipt, records it and delivers its product, and adds up a player's
 * spending from the recorded products. PayOut makes its checks before it writes, and records the
 * receipt before it delivers. TotalSpent counts a product that has left the catalog as 0.
 */
using Newtonsoft.Json;

namespace Quorvale.BackendService;

/// <summary>Real-money purchases. The signature covers the product, so the price that the caller reports plays no part.</summary>
static class Receipts
{
    const int Purchased = 0;

    [JsonObject(ItemRequired = Required.Always)]
    sealed record Receipt(string ProductId, string PurchaseToken, int PurchaseState);

    public static RefusalException Forged() => new(ForgedReceipt, "The receipt is not valid.");

    /// <summary>In US cents, at today's prices.</summary>
    public static uint TotalSpent(Player player) => (uint)player.Scope.Db
        .Query<string>("SELECT product FROM receipts WHERE account = @Id", new { player.Id })
        .Sum(product => player.Design.Catalog.GetValueOrDefault(product)?.VirtualCurrencyPrices.GetValueOrDefault(Currency.RealMoney) ?? 0);

    public static ValidatePurchaseResult PayOut(Player player, string json, string signature)
    {
        var scope = player.Scope;
        // The signature covers the raw text, so it is checked before the text is parsed.
        if (!scope.Signer.IsGenuine(json, signature)) throw Forged();
        var receipt = Input.Read<Receipt>(json);
        if (receipt.PurchaseState != Purchased || receipt.PurchaseToken == "") throw Forged();
        if (!player.Design.Item(receipt.ProductId).VirtualCurrencyPrices.ContainsKey(Currency.RealMoney))
            throw RefusalException.Unknown("product");

        // The token's hash is the primary key across accounts, so a token that any player has
        // already redeemed inserts no row and gives 0.
        var recorded = scope.Db.Execute(
            "INSERT OR IGNORE INTO receipts VALUES (@hash, @Id, @ProductId)",
            new { hash = scope.Signer.Sign("purchase", receipt.PurchaseToken), player.Id, receipt.ProductId });
        if (recorded == 0) throw new RefusalException(ReceiptAlreadyPaid, "This purchase has already been delivered.");

        return new() { Fulfillments = [new() { FulfilledItems = Shop.Deliver(player, receipt.ProductId) }] };
    }
}
