using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Quorvale.Storage;

namespace Quorvale.Platform.Tests;

public sealed class DeviceIdTests : IDisposable
{
    const string Kept = "0123456789abcdef0123456789abcdef";
    const string Saved = "fedcba9876543210fedcba9876543210";

    static readonly Dictionary<string, Func<byte[], byte[]>> Damage = new()
    {
        ["zeroed"] = bytes => new byte[bytes.Length],
        ["emptied"] = _ => [],
        ["cut short"] = bytes => bytes[..(bytes.Length / 2)],
        ["rubbish"] = _ => "\u0001ÿ{\"rubbish"u8.ToArray(),
        // Still an id of the right form, but another one.
        ["a bit flipped"] = bytes => [(byte)(bytes[0] ^ 1), .. bytes[1..]],
    };

    readonly TempFolder _folder = new();
    readonly FakeTimeProvider _time = new();
    readonly List<string> _warnings = [];

    public static TheoryData<string> KindsOfDamage => [.. Damage.Keys];

    string IdFile => _folder.File("device.id");

    public void Dispose() => _folder.Dispose();

    [UnixFact, System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ANewFolderGetsANewIdOnTheDiskAtOnceThatOnlyItsOwnerMayRead()
    {
        var id = Id();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(IdFile));
        Assert.Equal((id, id), (Id(), Id(store: false)));
        Assert.Equal(id, Stored());
        using (var other = new TempFolder()) Assert.NotEqual(id, Id(folder: other));
        Assert.Equal("mine", Id(new AppSettings { DeviceId = "mine" }));
        Assert.Equal(id, Id());
        Assert.Empty(_warnings);
    }

    /// <summary>An earlier version kept the id in the store alone; a store may be an old copy, which the device's own file outranks.</summary>
    [Theory]
    [InlineData(null, Saved, Saved)]
    [InlineData(Kept, Saved, Kept)]
    [InlineData(Kept, null, Kept)]
    public void TheFileIsTheAuthorityAndTheStoreItsCopy(string? file, string? stored, string expected)
    {
        if (file is not null) new DeviceIdFile(IdFile, _warnings.Add).Write(file);
        if (stored is not null) Store(store => store.SetString("DeviceUniqueId", stored));

        Assert.Equal(expected, Id());

        Assert.Equal((expected, expected), (Id(store: false), Stored()));
        Assert.Empty(_warnings);
    }

    [Theory, MemberData(nameof(KindsOfDamage))]
    public void ADamagedFileIsKeptAsideAndTheIdTakenFromTheStoreOrMadeAnew(string kind)
    {
        new DeviceIdFile(IdFile, _warnings.Add).Write(Kept);
        var damaged = Damage[kind](File.ReadAllBytes(IdFile));
        File.WriteAllBytes(IdFile, damaged);
        Store(store => store.SetString("DeviceUniqueId", Saved));

        Assert.Equal(Saved, Id());
        Assert.Equal(damaged, File.ReadAllBytes(IdFile + ".damaged-1"));
        Assert.Equal(Saved, Id(store: false));
        Assert.Contains(_warnings, line => line.Contains("device.id is damaged; it is kept as device.id.damaged-1."));

        File.WriteAllBytes(IdFile, damaged);
        Store(store => store.DeleteKey("DeviceUniqueId"));
        var made = Id();
        Assert.True(made.Length == DeviceIdFile.IdLength && made != Saved && made != Kept);
        Assert.Equal(damaged, File.ReadAllBytes(IdFile + ".damaged-2"));
    }

    [Fact]
    public void AnIdThatCantBeWrittenStopsTheStartUnlessTheStoreKnowsIt()
    {
        // In the draft's place, a folder: the disk refuses the file.
        Directory.CreateDirectory(IdFile + ".tmp");

        Assert.Throws<StorageException>(() => Id());
        Store(store => store.SetString("DeviceUniqueId", Saved));
        Assert.Equal(Saved, Id());
        Assert.Contains(_warnings, line => line.StartsWith($"Cannot keep the device's id in {IdFile}"));
        Assert.False(File.Exists(IdFile));
    }

    /// <summary>Both places of a new id are on the disk before any account is made with it, not only once the store writes.</summary>
    [Fact]
    public void ANewIdIsInTheStoresFileAtOnce()
    {
        using var store = new LocalStore(_folder.File("local.db"), _time, _warnings.Add);

        var id = new DeviceFacts(new AppSettings(), store, new DeviceIdFile(IdFile, _warnings.Add)).Id;

        Assert.Equal(id, OnTheDisk());
    }

    /// <summary>
    /// An id that the device signed in with takes the file's place, so that it outlives the save; the earlier file is kept. Only
    /// the setting's id is not the device's.
    /// </summary>
    [Fact]
    public void AnIdThatTheDeviceSignedInWithIsKeptInTheFileAndTheEarlierFileBesideIt()
    {
        var earlier = Id();
        var before = File.ReadAllBytes(IdFile);
        const string Handset = "handset 7";

        // The game signs in with the id that it signed in with last, which may be neither the setting's nor the file's.
        Facts(new AppSettings { DeviceId = "mine" }, facts => facts.SignedInWith(Saved));
        Assert.Equal(earlier, Id());
        Facts(new AppSettings(), facts =>
        {
            facts.SignedInWith(Handset);
            Assert.Equal(Handset, facts.Id);
        });

        Assert.Equal((Handset, Handset), (Id(store: false), Stored()));
        Assert.Equal(before, File.ReadAllBytes(IdFile + ".replaced-1"));
        Assert.Empty(_warnings);
    }

    /// <param name="store">Whether the id is read with the store beside it, or with an empty one as after its loss.</param>
    string Id(AppSettings? settings = null, TempFolder? folder = null, bool store = true)
    {
        var path = (folder ?? _folder).File("local.db");
        if (!store) path = (folder ?? _folder).File("lost.db");
        using var opened = new LocalStore(path, _time, _warnings.Add);
        var file = new DeviceIdFile((folder ?? _folder).File("device.id"), _warnings.Add);
        var id = new DeviceFacts(settings ?? new AppSettings(), opened, file).Id;
        opened.Flush();
        return id;
    }

    void Facts(AppSettings settings, Action<DeviceFacts> use)
    {
        using var store = new LocalStore(_folder.File("local.db"), _time, _warnings.Add);
        use(new DeviceFacts(settings, store, new DeviceIdFile(IdFile, _warnings.Add)));
        store.Flush();
    }

    string Stored()
    {
        using var store = new LocalStore(_folder.File("local.db"), _time, _warnings.Add);
        return store.GetString("DeviceUniqueId");
    }

    /// <summary>The store's copy of the id as its file holds it, read past the store.</summary>
    string? OnTheDisk()
    {
        using var file = new SqliteConnection($"Data Source={_folder.File("local.db")};Pooling=False;Mode=ReadOnly");
        file.Open();
        return file.ExecuteScalar<string>("SELECT value FROM entries WHERE key = 'DeviceUniqueId'");
    }

    void Store(Action<LocalStore> change)
    {
        using var store = new LocalStore(_folder.File("local.db"), _time, _warnings.Add);
        change(store);
        store.Flush();
    }
}
