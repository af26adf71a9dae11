/*
 * Gives static access to the services registered with the current World. Each property asks
 * World.Current again whenever it is read and keeps nothing, so a caller that stores the result
 * would hold on to the old service after the current world changes.
 */
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>The services of the phone that the running game is on.</summary>
public static class Phone
{
    public static AppSettings Settings => World.Current.Service<AppSettings>();
    public static DeviceFacts Device => World.Current.Service<DeviceFacts>();
    /// <summary>
    /// LocalSignIn keeps its profiles here, under keys that contain the provider's name.
    /// </summary>
    public static IKeyValueStore Store => World.Current.Service<IKeyValueStore>();
    public static LostSave LostSave => World.Current.Service<LostSave>();
    public static IAdNetwork Ads => World.Current.Service<IAdNetwork>();
    public static IBilling Billing => World.Current.Service<IBilling>();
    public static ILinkOpener Links => World.Current.Service<ILinkOpener>();
    public static IGooglePlayGames GooglePlayGames => World.Current.Service<IGooglePlayGames>();
    public static IFacebookLogin Facebook => World.Current.Service<IFacebookLogin>();

    /// <summary>
    /// Callers see only the interface. Update and Opened belong to LocalNotificationPlatform, so
    /// the host that drives it needs its own reference to that class.
    /// </summary>
    public static INotificationPlatform Notifications => World.Current.Service<INotificationPlatform>();
    public static IFacebookEvents FacebookEvents => World.Current.Service<IFacebookEvents>();
    public static IFirebaseAnalytics Firebase => World.Current.Service<IFirebaseAnalytics>();
    public static IGameAnalytics GameAnalytics => World.Current.Service<IGameAnalytics>();
    public static ITransactionAnalytics Transactions => World.Current.Service<ITransactionAnalytics>();
    public static IAdjust Adjust => World.Current.Service<IAdjust>();
    public static IAppsFlyer AppsFlyer => World.Current.Service<IAppsFlyer>();
    public static ICrashReporter CrashReporter => World.Current.Service<ICrashReporter>();

    /// <summary>The folder that holds everything the game keeps between runs.</summary>
    public static string DataFolder => World.Current.Service<DataFolder>().Path;
}
