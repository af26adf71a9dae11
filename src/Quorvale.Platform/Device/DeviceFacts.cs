using System.Security.Cryptography;
using Quorvale.Engine;

namespace Quorvale.Platform;

public enum DevicePlatform { Android, IPhone, Other }

/// <summary>What the phone says about itself. Not a record: printing one must not reveal the id.</summary>
public sealed class DeviceFacts(AppSettings settings, IKeyValueStore store, DeviceIdFile file)
{
    // Where earlier versions kept the id. It stays a copy of the file's, which the file can be mended from.
    const string StoredIdKey = "DeviceUniqueId";

    public DevicePlatform Platform => settings.Platform;
    public string Model => settings.DeviceModel;

    /// <summary>The only credential of a device account: never log it.</summary>
    /// <exception cref="Storage.StorageException">A new id could not be written.</exception>
    public string Id { get; } = settings.DeviceId.Length > 0 ? settings.DeviceId : KnownOrNewId(store, file);

    /// <summary>The package that installed the game; empty when it came from no store.</summary>
    public string Installer => settings.Installer;
    public bool HasPlayServices => settings.PlayServices;
    public string AppVersion => settings.AppVersion;
    public string PackageId => settings.PackageId;

    /// <summary>The part of the canvas that no notch or gesture bar covers.</summary>
    public Rect SafeArea => new(0, settings.SafeAreaTop, Screen.Width, Screen.Height - settings.SafeAreaTop - settings.SafeAreaBottom);

    /// <remarks>
    /// The file wins over the store, for the store is game data, which may be a copy from elsewhere or an old backup, while the
    /// file belongs to this device.
    /// </remarks>
    static string KnownOrNewId(IKeyValueStore store, DeviceIdFile file)
    {
        if (file.Read() is { } id)
        {
            // Read as it is checked, so that a damaged copy is kept aside before it is written over.
            if (store.GetChecked(StoredIdKey, DeviceIdFile.IsWellFormed) != id) store.SetString(StoredIdKey, id);
            return id;
        }
        if (store.GetChecked(StoredIdKey, DeviceIdFile.IsWellFormed) is { Length: > 0 } stored)
        {
            // Known to the store, the id is not lost when the file can't be written; the next start tries again.
            file.TryWrite(stored);
            return stored;
        }
        // Not from the seeded numbers: the id is the device account's credential, and two games with one seed may share a backend.
#pragma warning disable RS0030
        var made = RandomNumberGenerator.GetHexString(DeviceIdFile.IdLength, lowercase: true);
#pragma warning restore RS0030
        // An account made with an id that never reached the disk could not be found again, so the start fails instead.
        file.Write(made);
        store.SetString(StoredIdKey, made);
        return made;
    }
}
