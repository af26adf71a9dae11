using System.ComponentModel.DataAnnotations;

namespace Quorvale.Platform;

/// <summary>Every setting with its default. Each is set by its name in settings.json or with --set NAME=VALUE.</summary>
public sealed record AppSettings
{
    // The only form of title id that the backend takes.
    const string TitleForm = "[-A-Za-z0-9_.]{1,64}";
    const string TitleAdvice = "It must be 1 to 64 letters, digits, '-', '_' or '.'.";

    // Build switches
    public bool EnableDevMode { get; init; }
    public bool AlwaysShowOffline { get; init; }
    public bool BlockOutdatedVersions { get; init; } = true;

    // Backend
    public bool UseDevBackend { get; init; }
    [Required, RegularExpression(TitleForm, ErrorMessage = TitleAdvice)] public string LiveTitleId { get; init; } = "quorvale-live";
    [Required, RegularExpression(TitleForm, ErrorMessage = TitleAdvice)] public string DevTitleId { get; init; } = "quorvale-dev";

    /// <summary>Relative to the data folder. Data folders that name the same file share one backend.</summary>
    [Required] public string BackendFile { get; init; } = "backend.db";

    // Outside links; a button without an address is disabled.
    [WebAddress] public string FacebookUrl { get; init; } = "";
    [WebAddress] public string InstagramUrl { get; init; } = "";
    [WebAddress] public string DiscordUrl { get; init; } = "";
    [MailAddress] public string SupportAddress { get; init; } = "";

    // Ads
    public string AdGameId { get; init; } = "quorvale";
    public bool AdTestMode { get; init; }
    public bool AdNoFill { get; init; }

    // Attribution
    public string AdjustTokenTutorialCompleted { get; init; } = "tutor1";
    public string AdjustTokenLevelUp { get; init; } = "level1";
    public string AdjustTokenMineUnlocked { get; init; } = "mine01";
    public string AdjustTokenRevenue { get; init; } = "reven1";
    public string AppsFlyerDevKey { get; init; } = "";
    public string AppsFlyerAppId { get; init; } = "";
    public bool AppsFlyerDebug { get; init; }
    public bool AppsFlyerConversionData { get; init; }
    public string StorePublicKey { get; init; } = "";

    // The phone that the desktop stands in for
    [EnumDataType(typeof(DevicePlatform))] public DevicePlatform Platform { get; init; } = DevicePlatform.Android;
    public string DeviceModel { get; init; } = "Quorvale Desktop";

    /// <summary>Empty for the random id made at first start.</summary>
    public string DeviceId { get; init; } = "";

    /// <summary>Empty for a game that was not installed from a store.</summary>
    public string Installer { get; init; } = "com.android.vending";
    public bool PlayServices { get; init; } = true;

    [Required, RegularExpression(@"[0-9]{1,6}(\.[0-9]{1,6}){2}", ErrorMessage = "It must look like 1.2.3.")]
    public string AppVersion { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);
    [Required] public string PackageId { get; init; } = "com.tandrel.quorvale";

    // Canvas pixels that a notch or a gesture bar covers
    [Range(0, 400)] public int SafeAreaTop { get; init; }
    [Range(0, 400)] public int SafeAreaBottom { get; init; }

    /// <summary>Cpu is for graphics drivers that get the picture wrong.</summary>
    public Drawing Drawing { get; init; }
}

/// <summary>What draws the picture. Auto takes the graphics card if there is one.</summary>
public enum Drawing { Auto, Gpu, Cpu }
