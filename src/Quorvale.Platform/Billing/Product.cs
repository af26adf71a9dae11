namespace Quorvale.Platform;

/// <summary>Something that the store sells. Once paid for, it carries its transaction and receipt.</summary>
public sealed record Product(string Id, decimal LocalizedPrice, string IsoCurrencyCode, string TransactionId = "", string Receipt = "")
{
    // The receipt is worth money, and must not reach a log by accident.
    public override string ToString() => Id;
}
