using System.Security.Cryptography;
using Quorvale.Engine;

namespace Quorvale.Platform;

public enum DevicePlatform { Android, IPhone, Other }

/// <summary>What the phone says about itself. Not a record: printing one must not reveal the id.</summary>
public sealed class DeviceFacts(AppSettings settings, IKeyValueStore store)
{
    const string IdKey = "DeviceUniqueId";
    const int IdLength = 32;

    public DevicePlatform Platform => settings.Platform;
    public string Model => settings.DeviceModel;

    /// <summary>The only credential of a device account: never log it.</summary>
    public string Id { get; } = settings.DeviceId.Length > 0 ? settings.DeviceId : StoredId(store);

    /// <summary>The package that installed the game; empty when it came from no store.</summary>
    public string Installer => settings.Installer;
    public bool HasPlayServices => settings.PlayServices;
    public string AppVersion => settings.AppVersion;
    public string PackageId => settings.PackageId;

    /// <summary>The part of the canvas that no notch or gesture bar covers.</summary>
    public Rect SafeArea => new(0, settings.SafeAreaTop, Screen.Width, Screen.Height - settings.SafeAreaTop - settings.SafeAreaBottom);

    static string StoredId(IKeyValueStore store)
    {
        if (store.GetChecked(IdKey, id => id.Length == IdLength && id.All(char.IsAsciiHexDigit)) is { Length: > 0 } known) return known;
        // Not from the seeded numbers: the id is the device account's credential, and two games with one seed may share a backend.
#pragma warning disable RS0030
        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
#pragma warning restore RS0030
        store.SetString(IdKey, id);
        // An account made with an id that never reached the disk could not be found again.
        store.Flush();
        return id;
    }
}
