using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Stands in for the ad network. Its only ad is an <see cref="AdCard"/>, and it fetches nothing from anywhere.</summary>
public sealed class LocalAdNetwork(AppSettings settings) : IAdNetwork
{
    readonly Dictionary<string, PlacementState> _states = [];
    IAdListener? _listener;
    bool _testMode;
    bool _showing;

    /// <summary>While this holds outcomes, each ad takes the next one instead of showing its card.</summary>
    public Queue<AdOutcome> Script { get; } = [];

    /// <summary>False has it refuse every ad, whatever its placements report.</summary>
    public bool IsReachable { get; set; } = true;

    public bool IsInitialized { get; private set; }
    public bool IsReady => IsInitialized && IsReachable && !_showing;

    public void Initialize(string gameId, bool testMode) => World.Current.Post(() =>
    {
        (IsInitialized, _testMode) = (gameId.Length > 0, testMode);
        if (!IsInitialized) _listener?.OnError("The game id is empty.");
    });

    public void SetListener(IAdListener listener) => _listener = listener;

    public PlacementState GetPlacementState(string placementId) => !IsInitialized
        ? PlacementState.NotAvailable
        : _states.GetValueOrDefault(placementId, settings.AdNoFill ? PlacementState.NoFill : PlacementState.Ready);

    /// <summary>Changes what one placement reports. The listener hears of it if that makes it ready.</summary>
    public void SetPlacementState(string placementId, PlacementState state)
    {
        _states[placementId] = state;
        AnnounceIfReady(placementId);
    }

    public void Show(string placementId)
    {
        _showing = true;
        World.Current.Post(() =>
        {
            if (GetPlacementState(placementId) != PlacementState.Ready)
            {
                End(placementId, AdOutcome.Broken($"The placement {placementId} has no ad."));
                return;
            }

            _listener?.OnStarted(placementId);
            if (Script.TryDequeue(out var scripted)) End(placementId, scripted);
            else AdCard.Show(_testMode, outcome => End(placementId, outcome));
        });
    }

    void End(string placementId, AdOutcome outcome)
    {
        _showing = false;
        if (outcome.Result is { } result) _listener?.OnFinished(placementId, result);
        else _listener?.OnError(outcome.Error);
        AnnounceIfReady(placementId);
    }

    void AnnounceIfReady(string placementId) => World.Current.Post(() =>
    {
        if (GetPlacementState(placementId) == PlacementState.Ready) _listener?.OnReady(placementId);
    });
}
