namespace Quorvale.Platform;

public enum PlacementState { Ready, NotAvailable, Disabled, Waiting, NoFill }

public enum ShowResult { Finished, Skipped, Failed }

/// <summary>A network of rewarded videos. It tells its listener everything on a later frame, never inside a call.</summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Whether it could start an ad now, whatever the placement.</summary>
    bool IsReady { get; }

    void Initialize(string gameId, bool testMode);

    void SetListener(IAdListener listener);

    PlacementState GetPlacementState(string placementId);

    /// <summary>Ends in exactly one call of <see cref="IAdListener.OnFinished"/> or <see cref="IAdListener.OnError"/>.</summary>
    void Show(string placementId);
}

public interface IAdListener
{
    void OnReady(string placementId);

    void OnStarted(string placementId);

    void OnFinished(string placementId, ShowResult result);

    void OnError(string message);
}
