/*
 * Starts Firebase, Facebook and GameAnalytics once the component starts, and marks a Facebook
 * session plus the player type each time the app loses focus. The services are started one after
 * another without waiting for each other's answers.
 */
namespace Quorvale.Game.Core;

/// <summary>Starts the analytics services.</summary>
public sealed class AnalyticsController : Singleton<AnalyticsController>
{
    /// <summary>
    /// False until the dependency check has answered, and also after it has failed, so read it
    /// before using Firebase.
    /// </summary>
    public bool FirebaseReady { get; private set; }

    public void Initialize()
    {
        Log.Info("AnalyticsController.Initialize");
        InitializeFirebase();
        InitializeFacebook();
        InitializeGameanalytics();
    }

    public void StartSession()
    {
        StartFacebook();
        Helper_Analytics.SetPlayerType(googleBot: false);
    }

    /// <summary>
    /// The answer comes through a callback, so Initialize moves on before FirebaseReady is settled.
    /// </summary>
    public void InitializeFirebase() => Phone.Firebase.CheckDependencies(status =>
    {
        FirebaseReady = status == DependencyStatus.Available;
        if (!FirebaseReady) Log.Error($"Could not resolve all Firebase dependencies: {status}");
        Log.Info(FirebaseReady ? "<b>Firebase</b> ready" : "<b>Firebase</b> init failed");
    });

    public void InitializeFacebook() => StartFacebook();

    public void StartFacebook()
    {
        // Activation needs an initialized SDK. If it isn't ready, activation is handed over as the
        // callback, so it follows the initialization instead of being lost.
        if (Phone.Facebook.IsInitialized) Phone.FacebookEvents.ActivateApp();
        else Phone.Facebook.Initialize(Phone.FacebookEvents.ActivateApp);
    }

    public void InitializeGameanalytics() => Phone.GameAnalytics.Initialize();

    protected override void OnStart() => Initialize();

    // A session is counted when the player leaves it.
    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus) StartSession();
    }
}
