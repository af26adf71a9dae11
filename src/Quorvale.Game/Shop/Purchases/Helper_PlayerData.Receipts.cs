namespace Quorvale.Game.Accounts;

// The queue of paid receipts. It belongs to the device, and every change is on the disk before the caller goes on.
public static partial class Helper_PlayerData
{
    const string ReceiptsKey = "Receipts";
    const string UnreadableReceiptsKey = "Receipts.Unreadable";

    public static List<IAPReceipt> StoredGetReceipts()
    {
        var text = Phone.Store.GetString(ReceiptsKey);
        if (!Helper_General.CheckJson(text)) return [];
        if (ReceiptReader.Read<List<IAPReceipt?>>(text) is { } receipts)
        {
            Log.Info("Receipts: " + receipts.Count);
            return [.. receipts.OfType<IAPReceipt>()];
        }

        Log.Error($"The stored receipts can't be read, so an empty list is used. Their text is kept under {UnreadableReceiptsKey}.");
        Phone.Store.SetStringArray(UnreadableReceiptsKey, Phone.Store.GetStringArray(UnreadableReceiptsKey).Append(text));
        StoredSaveReceipts([]);
        return [];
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
