/*
 * Puts local implementations of the analytics and attribution interfaces into the world, so that
 * game code can log events through them. Their tracking calls end in the shared LogEvent, which
 * hands the event to the one journal under the service's file name. The journal queues it for its
 * own thread, so a caller never waits for the disk. Answers that a service owes the game go
 * through World.Current.Post instead of being called at once, as the interfaces promise.
 */
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>The analytics and attribution stand-ins. Each writes to its own file; nothing leaves the computer.</summary>
public static class LocalAnalytics
{
    public static void ProvideTo(World world, EventJournal journal)
    {
        world.Provide<IFacebookEvents>(new Facebook(journal));
        world.Provide<IFirebaseAnalytics>(new Firebase(journal));
        world.Provide<IGameAnalytics>(new GameAnalytics(journal));
        world.Provide<ITransactionAnalytics>(new Transactions(journal));
        world.Provide<IAdjust>(new Adjust(journal));
        world.Provide<IAppsFlyer>(new AppsFlyer(journal));
    }

    abstract class Service(EventJournal journal, string file) : IEventService
    {
        /// <summary>
        /// The journal copies the parameters into a dictionary before it queues the event, so two
        /// with the same name throw here, in the caller. An event without parameters is written
        /// with an empty set.
        /// </summary>
        public void LogEvent(string name, params IEnumerable<(string Name, object Value)> parameters) =>
            journal.Write(file, name, parameters);
    }

    sealed class Facebook(EventJournal journal) : Service(journal, "facebook"), IFacebookEvents
    {
        public void ActivateApp() => LogEvent("activate_app");
    }

    sealed class Firebase(EventJournal journal) : Service(journal, "firebase"), IFirebaseAnalytics
    {
        public void CheckDependencies(Action<DependencyStatus> answer) => World.Current.Post(() => answer(DependencyStatus.Available));
    }

    sealed class GameAnalytics(EventJournal journal) : Service(journal, "gameanalytics"), IGameAnalytics
    {
        public void Initialize() => LogEvent("initialize");
    }

    sealed class Transactions(EventJournal journal) : Service(journal, "transactions"), ITransactionAnalytics
    {
        public void Transaction(string productId, decimal amount, string currency) =>
            LogEvent("transaction", ("product", productId), ("amount", amount), ("currency", currency));
    }

    sealed class Adjust(EventJournal journal) : Service(journal, "adjust"), IAdjust
    {
        /// <summary>
        /// The token serves as the event's name: TrackEvent("level1") adds a line with name
        /// "level1" and empty parameters to adjust.jsonl.
        /// </summary>
        public void TrackEvent(string token) => LogEvent(token);

        public void TrackRevenue(string token, double revenue, string currency, string transactionId) =>
            LogEvent(token, ("revenue", revenue), ("currency", currency), ("transaction", transactionId));

        // The signature is the backend's to check, and it has done so before any purchase comes here.
        public void VerifyPurchase(string productId, string purchaseToken, string developerPayload, Action<VerificationInfo> answer) =>
            World.Current.Post(() => answer(string.IsNullOrEmpty(productId) || string.IsNullOrEmpty(purchaseToken)
                ? new VerificationInfo("The purchase is incomplete.", 400, VerificationState.Failed)
                : new VerificationInfo("The purchase is complete.", 200, VerificationState.Passed)));
    }

    sealed class AppsFlyer(EventJournal journal) : Service(journal, "appsflyer"), IAppsFlyer
    {
        IConversionListener? _listener;

        public bool IsDebug { get; set; }

        /// <summary>
        /// The latest call decides who is told; null means that nobody is.
        /// </summary>
        public void Initialize(string devKey, string appId, IConversionListener? listener) => _listener = listener;

        public void Start()
        {
            LogEvent("start");
            // The listener is looked up when the posted call runs, not here, so one set after
            // Start but before then is still told. The null campaign names no campaign.
            World.Current.Post(() => _listener?.onConversionDataSuccess("""{"campaign":null}"""));
        }

        public void Log(string tag, string text)
        {
            // Engine.Log must stay qualified, since plain Log means this method here.
            if (IsDebug) Engine.Log.Info($"AppsFlyer {tag}: {text}");
        }
    }
}
