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
    public string Id { get; private set; } = settings.DeviceId.Length > 0 ? settings.DeviceId : KnownOrNewId(store, file);

    /// <summary>The package that installed the game; empty when it came from no store.</summary>
    public string Installer => settings.Installer;
    public bool HasPlayServices => settings.PlayServices;
    public string AppVersion => settings.AppVersion;
    public string PackageId => settings.PackageId;

    /// <summary>The part of the canvas that no notch or gesture bar covers.</summary>
    public Rect SafeArea => new(0, settings.SafeAreaTop, Screen.Width, Screen.Height - settings.SafeAreaTop - settings.SafeAreaBottom);

    /// <summary>
    /// Makes the id that the device's account was just signed in with the device's own, in the file and the store, so that a
    /// save lost later signs in to the same account. The game signs in with the id that it last signed in with, which an earlier
    /// version, or a DeviceId setting since dropped, may have left apart from the file's. While the setting is on, the file
    /// stays the device's, for the setting stands in for another phone.
    /// </summary>
    public void SignedInWith(string id)
    {
        if (settings.DeviceId.Length > 0 || id == Id || !DeviceIdFile.CanHold(id)) return;
        Id = id;
        // The file is forced to the disk; the store's copy goes with the frame, which a flush here would cut in two.
        file.TryReplace(id);
        store.SetString(StoredIdKey, id);
    }

    /// <remarks>
    /// The file wins over the store, for the store is game data, which may be a copy from elsewhere or an old backup, while the
    /// file belongs to this device.
    /// </remarks>
    static string KnownOrNewId(IKeyValueStore store, DeviceIdFile file)
    {
        if (file.Read() is { } id)
        {
            // Read as it is checked, so that a damaged copy is kept aside before it is written over.
            if (store.GetChecked(StoredIdKey, stored => stored == id || DeviceIdFile.IsWellFormed(stored)) != id)
                store.SetString(StoredIdKey, id);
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
        // At once too, before the first frame: the store's copy is what a damaged file is mended from.
        store.SetString(StoredIdKey, made);
        store.Flush();
        return made;
    }
}
