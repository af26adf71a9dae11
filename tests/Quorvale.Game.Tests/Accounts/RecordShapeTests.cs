/*
 * Checks that RecordShape can judge what the game stores: the records of SaveRecord.All and the
 * types in Stored must leave no member unjudged. Ledger supplies the opposite case, with members
 * whose types have no rule.
 */
using Newtonsoft.Json.Linq;

namespace Quorvale.Game.Tests.Accounts;

public sealed class RecordShapeTests
{
    // Beside the parts of a savegame, what the game keeps in the phone's store as records of its own.
    static readonly Type[] Stored =
    [
        typeof(Dictionary<int, long>), typeof(Dictionary<string, long>), typeof(List<StoreEvent>), typeof(List<StoreLimit>),
        typeof(List<IAPReceipt>),
        typeof(LostSaveNotice).GetNestedType("Owed", System.Reflection.BindingFlags.NonPublic)!,
    ];

    [Fact]
    public void EveryStoredRecordIsJudgedWhole() =>
        Assert.Empty(SaveRecord.All.Select(record => record.Record).Concat(Stored).SelectMany(RecordShape.Unjudged));

    [Fact]
    public void AMemberOfATypeWithoutARuleIsLetBeAndTheRestIsStillJudged()
    {
        Assert.Equal(["Ledger.Price: Decimal", "Ledger.ByReceipt keys: Decimal"], RecordShape.Unjudged(typeof(Ledger)));
        Assert.True(RecordShape.Fits<Ledger>(JToken.Parse("""{"Price":"any","ByReceipt":{"x":"y"},"Count":1}""")));
        // Price and ByReceipt cannot fail, as their decimals have no rule; the negative Count
        // alone makes the record unfit.
        Assert.False(RecordShape.Fits<Ledger>(JToken.Parse("""{"Price":1,"ByReceipt":{},"Count":-1}""")));
    }

    sealed class Ledger
    {
        public decimal Price { get; set; }
        public Dictionary<decimal, string> ByReceipt { get; set; } = [];
        public int Count { get; set; }
    }
}
