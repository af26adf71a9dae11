using static Quorvale.Game.Core.GlobalStrings;

namespace Quorvale.Game.Accounts;

// Who logged in last and how, kept between starts, and the player's display name.
public static partial class Helper_PlayerData
{
    // The backend makes names unique with a tag such as "#48213".
    const int NameTagLength = 6;

    public static UserLoginMethod CurrentLoginMethod
    {
        get
        {
            if (!Phone.Store.HasKey(PREF_LOGIN_METHOD)) CurrentLoginMethod = UserLoginMethod.Undefined;
            return (UserLoginMethod)Phone.Store.GetInt(PREF_LOGIN_METHOD, (int)UserLoginMethod.Undefined);
        }
        set => Phone.Store.SetInt(PREF_LOGIN_METHOD, (int)value);
    }

    /// <summary>The only credential of a device account: never log it.</summary>
    public static string DeviceId
    {
        get
        {
            // A retry sends the stored id again, so one that the backend refuses would keep the player out for good.
            var stored = Phone.Store.GetChecked(PREF_DEVICE_KEY, id => IsWellFormed(id) || id == DeviceIdentificationSystem.GetIdentifier());
            if (stored.Length == 0) DeviceId = DeviceIdentificationSystem.GetIdentifier();
            return Phone.Store.GetString(PREF_DEVICE_KEY);
        }
        set => Phone.Store.SetString(PREF_DEVICE_KEY, value);
    }

    public static string PlayfabId { get => Phone.Store.GetString(PREF_PF_ID); set => Phone.Store.SetString(PREF_PF_ID, value); }
    public static string PlayerName { get => Phone.Store.GetString(PREF_PF_NAME); set => Phone.Store.SetString(PREF_PF_NAME, value); }

    /// <summary>Any other stored id is set aside.</summary>
    internal static void ReplaceDeviceId(string id)
    {
        Phone.Store.GetChecked(PREF_DEVICE_KEY, stored => stored == id);
        DeviceId = id;
    }

    // No device makes ids of control characters or the marks of undecodable bytes: those come from damage.
    static bool IsWellFormed(string id) =>
        !string.IsNullOrWhiteSpace(id) && !id.Any(character => char.IsControl(character) || character == '\uFFFD');

    public static void DeleteCurrentLoginMethod() => Phone.Store.DeleteKey(PREF_LOGIN_METHOD);

    public static string GetFormattedPlayerName() => IsPlayFabRegistered ? FormatPlayerName(PlayerName) : "";

    public static string FormatPlayerName(string? name) => name?.Length >= NameTagLength ? name[..^NameTagLength] : name ?? "";

    public static void RequestSetPlayerName() => SystemDialogsController.Instance.RequestPlayerName(SetPlayerNamePlayfab, null, "");

    public static void SetPlayerNamePlayfab(string name)
    {
        Log.Info("<color=green>UpdateUserTitleDisplayNameRequest</color>");
        Helper_Bridge.Api.UpdateUserTitleDisplayName(new() { DisplayName = name }, result =>
        {
            Log.Info("<color=green>UpdateUserTitleDisplayNameRequest success</color>");
            PlayerName = result.DisplayName;
            Helper_MenuEvents.RaisePlayerNameUpdatedEvent(PlayerName);
            Helper_Bridge.RaiseCallbackSuccess("", PlayFabAPIMethods.UpdateDisplayName, MessageDisplayStyle.none);
        }, Helper_Bridge.PlayFabErrorCallback);
    }
}
