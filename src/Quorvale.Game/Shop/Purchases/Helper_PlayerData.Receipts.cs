namespace Quorvale.Game.Accounts;

// The queue of paid receipts. It belongs to the device, and every change is on the disk before the caller goes on.
public static partial class Helper_PlayerData
{
    const string ReceiptsKey = "Receipts";

    public static List<IAPReceipt> StoredGetReceipts()
    {
        var text = Phone.Store.GetChecked(ReceiptsKey, text => !Helper_General.CheckJson(text) || Read(text) is not null);
        if (Read(text) is not { } receipts) return [];
        Log.Info("Receipts: " + receipts.Count);
        return [.. receipts.OfType<IAPReceipt>()];

        static List<IAPReceipt?>? Read(string text) => ReceiptReader.Read<List<IAPReceipt?>>(text);
    }

    /// <summary>False when the disk refused.</summary>
    public static bool StoredSaveReceipts(List<IAPReceipt> receipts)
    {
        Phone.Store.SetString(ReceiptsKey, Json.Write(receipts));
        return Phone.Store.Flush();
    }

    /// <summary>Queues a purchase once, however often the store delivers it. False when the disk refused.</summary>
    public static bool StoredAddReceipt(IAPReceipt receipt)
    {
        var receipts = StoredGetReceipts();
        if (!receipts.Exists(queued => queued.ReceiptJson == receipt.ReceiptJson)) receipts.Add(receipt);
        return StoredSaveReceipts(receipts);
    }

    public static void StoredRemoveReceipt(IAPReceipt receipt)
    {
        var receipts = StoredGetReceipts();
        if (receipts.Find(queued => queued.Guid == receipt.Guid) is { } found) receipts.Remove(found);
        StoredSaveReceipts(receipts);
    }
}
