using System.Globalization;
using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Accounts;

/// <summary>
/// The savegame in the phone's store. For a player past the level of online saves it is the only copy, so whatever can't be used
/// is set aside and never overwritten.
/// </summary>
static class LocalSaveStore
{
    const string OwnerKey = "SavePlayerId";
    const int PlayerIdLength = 16;

    static readonly string[] SaveKeys =
        [.. SaveRecord.All.Select(record => record.LocalKey), PREF_SAVE_TIME, PREF_SAVE_STOREEVENTS, PREF_SAVE_STORELIMITS];

    // The leave times go with their player too, or one account would collect another's time away.
    static readonly string[] PlayerKeys = [.. SaveKeys, PREF_SAVE_BACKEND, Helper_Time.LeaveTimesKey];

    // So do the texts set aside from them, or the next player's would take their place.
    static readonly string[] SalvageKeys = [.. SaveRecord.All.SelectMany(record => (string[])[Superseded(record), DamagedOnline(record)])];
    static readonly string[] SalvageLists = [.. PlayerKeys.Select(key => $"{key}.Unreadable")];

    static IKeyValueStore Store => Phone.Store;

    static long Timestamp => ParseStamp(Store.GetChecked(PREF_SAVE_TIME, text => ParseStamp(text) is not null))
        ?? Store.GetInt(PREF_SAVE_TIME);

    // An owner that is no player's id would hide the save from everyone.
    static string Owner => Store.GetChecked(OwnerKey, id => id.Length == PlayerIdLength && id.All(char.IsAsciiHexDigitUpper));

    // Any other name reads as the live backend's, but a damaged one is kept, and the last-good copy may still know it.
    static Backend SavedFor => Store.GetChecked(PREF_SAVE_BACKEND, Enum.GetNames<Backend>().Contains) == nameof(Backend.Dev)
        ? Backend.Dev
        : Backend.Live;

    public static LocalSave Read() => new(
        SavedFor, Timestamp,
        Text(SaveRecord.Gold), Text(SaveRecord.Mines), Text(SaveRecord.Boosters),
        Text(SaveRecord.PlayerLevel), Text(SaveRecord.Statistics), Text(SaveRecord.Achievements));

    public static void Write(Backend backend, long timestamp)
    {
        // Every text is made before the first is stored, so that a failure leaves the earlier save whole.
        var texts = SaveRecord.All.Select(record => (record.LocalKey, record.Write())).ToList();
        Store.SetString(PREF_SAVE_BACKEND, backend.ToString());
        foreach (var (key, text) in texts) Store.SetString(key, text);
        Store.SetString(PREF_SAVE_TIME, timestamp.ToString(CultureInfo.InvariantCulture));
    }

    public static void Delete() => Array.ForEach(SaveKeys, Store.DeleteKey);

    /// <summary>The record's text; empty when there is no sound one.</summary>
    public static string Text(SaveRecord record) => Store.GetChecked(record.LocalKey, record.IsSound);

    /// <summary>The next online save will replace it.</summary>
    public static void KeepDamagedOnlineText(SaveRecord record, string text) => Store.SetString(DamagedOnline(record), text);

    /// <summary>Another device saved later and is no less far on. Even so, the text that loses is not thrown away.</summary>
    public static void KeepSuperseded(SaveRecord record) => Store.SetString(Superseded(record), Text(record));

    /// <summary>Makes the stored copy this player's. Another player's is set aside; one without an owner counts as this player's.</summary>
    public static void SwitchTo(string playerId)
    {
        if (Owner != playerId) SetAside();
        foreach (var key in PlayerKeys.Concat(SalvageKeys)) Move(AsideKey(key, playerId), key);
        foreach (var key in SalvageLists) MoveList(AsideKey(key, playerId), key);
        Store.SetString(OwnerKey, playerId);
    }

    /// <summary>Keeps the stored copy for its player's return, and leaves none in its place.</summary>
    public static void SetAside()
    {
        if (Owner is not { Length: > 0 } owner) return;
        foreach (var key in PlayerKeys.Concat(SalvageKeys)) Move(key, AsideKey(key, owner));
        foreach (var key in SalvageLists) MoveList(key, AsideKey(key, owner));
        Store.DeleteKey(OwnerKey);
    }

    static long? ParseStamp(string text) => long.TryParse(text, CultureInfo.InvariantCulture, out var stamp) ? stamp : null;

    static string AsideKey(string key, string playerId) => $"{key}.Player.{playerId}";

    static string Superseded(SaveRecord record) => $"{record.LocalKey}.Superseded";

    static string DamagedOnline(SaveRecord record) => $"{record.LocalKey}.UnreadableOnline";

    static void Move(string from, string to)
    {
        if (!Store.HasKey(from)) return;
        Store.SetString(to, from == PREF_SAVE_TIME ? Timestamp.ToString(CultureInfo.InvariantCulture) : Store.GetString(from));
        Store.DeleteKey(from);
    }

    static void MoveList(string from, string to)
    {
        if (!Store.HasKey(from)) return;
        Store.SetStringArray(to, [.. Store.GetStringArray(to), .. Store.GetStringArray(from)]);
        Store.DeleteKey(from);
    }
}
