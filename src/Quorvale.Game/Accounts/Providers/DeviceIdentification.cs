namespace Quorvale.Game.Accounts;

public static class DeviceIdentificationSystem
{
    const int ShownCharacters = 4;

    sealed class State { public IDeviceIdentificationAdapter? Adapter; }

    static State S => World.Current.Get<State>();

    public static IDeviceIdentificationAdapter? DeviceIdentificationAdapter { get => S.Adapter; set => S.Adapter = value; }

    public static IDeviceIdentificationAdapter InitializeDeviceIdentificationAdapter() => S.Adapter ??= new AndroidDeviceIdentification();

    /// <summary>The only credential of a device account. Logs and screens get its <see cref="Mask"/>.</summary>
    public static string GetIdentifier() => InitializeDeviceIdentificationAdapter().GetUniqueIdentifier();

    public static string Mask(string identifier) => identifier.Length > ShownCharacters ? "..." + identifier[^ShownCharacters..] : "";
}

public interface IDeviceIdentificationAdapter
{
    string GetUniqueIdentifier();
}

public sealed class AndroidDeviceIdentification : IDeviceIdentificationAdapter
{
    public string GetUniqueIdentifier() => Phone.Device.Id;
}

public sealed class IOSDeviceIdentification : IDeviceIdentificationAdapter
{
    public string GetUniqueIdentifier()
    {
        Log.Error("Using IOSDeviceIdentification for non iOS device.");
        return "";
    }
}

public sealed class MockDeviceIdentification : IDeviceIdentificationAdapter
{
    const string Key = "_device_id_";

    public string GetUniqueIdentifier()
    {
        if (Phone.Store.GetString(Key).Length == 0)
        {
            // Not from the seeded numbers: two games with one seed may share a backend, where the id names an account.
#pragma warning disable RS0030
            Phone.Store.SetString(Key, Guid.NewGuid().ToString());
#pragma warning restore RS0030
            Phone.Store.Flush();
        }
        return Phone.Store.GetString(Key);
    }
}
