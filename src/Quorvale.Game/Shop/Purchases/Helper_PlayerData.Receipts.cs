namespace Quorvale.Game.Accounts;

// The queue of paid receipts. It belongs to the device, and every change is on the disk before the caller goes on.
public static partial class Helper_PlayerData
{
    const string ReceiptsKey = "Receipts";

    /// <summary>
    /// The queue, when its text is the game's own record: one that reads only in part would lose a paid purchase in silence, so
    /// it is damage, kept aside, and the last-good copy's queue takes its place.
    /// </summary>
    public static List<IAPReceipt> StoredGetReceipts()
    {
        var text = Phone.Store.GetChecked(ReceiptsKey,
            text => !Helper_General.CheckJson(text) || RecordShape.Fits<List<IAPReceipt>>(ReceiptReader.Tree(text)));
        if (ReceiptReader.Read<List<IAPReceipt>>(text) is not { } receipts) return [];
        Log.Info("Receipts: " + receipts.Count);
        return receipts;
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
