/*
 * Shows one of four status widgets beside a bar that fills towards the building's next milestone.
 * Enabling the view draws it and asks Helper_Unlocks to request whatever is due. The unlock events
 * then move it from Collecting to a paid or failed status. Everything is drawn through Show, which
 * may change the status it is given, and Shown keeps the outcome for the next redraw.
 */
namespace Quorvale.Game.Progression;

/// <summary>In the upgrade dialog: the building's level, the way to its next milestone and the gems that wait there.</summary>
public sealed class UnlockContainerView : View
{
    public enum Status { Available, Unavailable, Collecting, Failed }

    readonly Label _levelText = Ui.Heading().Left();
    readonly Label _nextBoostText = Ui.Caption().Left();
    readonly Slider _slider = Ui.Bar();
    readonly Label _amount = Ui.Amount(38);
    readonly Widget _reward = Ui.Stack().Sized(156, 150);
    readonly Dictionary<Status, Widget> _containers;
    BuildingInstance? _buildingInstance;

    public UnlockContainerView() => _containers = new()
    {
        [Status.Available] = Ui.Lines(Ui.Icon("gem", 96), _amount),
        [Status.Unavailable] = Ui.Lines(Ui.Icon("check", 84), Ui.Caption("unlock/paid")),
        [Status.Collecting] = Ui.Lines(Ui.Spinner(84), Ui.Caption("unlock/collecting")),
        [Status.Failed] = Ui.Lines(Ui.Icon("warning", 84), Ui.Caption("unlock/failed")),
    };

    public Status Shown { get; private set; }

    /// <summary>
    /// Call this before the view is enabled: OnEnable neither draws nor requests anything without a
    /// building.
    /// </summary>
    public void Initialize(BuildingInstance building) => _buildingInstance = building;

    protected override Widget Build() =>
        Ui.Row(Ui.Lines(_levelText, _nextBoostText, _slider.Spaced(new Edges(Top: 14))).Growing(), _reward.With(_containers.Values));

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnUnlockReward, OnUnlockReward);
        Listen(Helper_MineEvents.OnBuildingUpgrade, id =>
        {
            // Redraws with the current status: Available and Unavailable are worked out again,
            // while Collecting and Failed stay.
            if (id == _buildingInstance?.Id) Show(Shown);
        });
        if (_buildingInstance is null) return;
        // Drawn before the request, because the request raises the event that switches to
        // Collecting.
        Show(Status.Available);
        Helper_Unlocks.CheckUnlockReward(_buildingInstance, doRequest: true);
    }

    void OnUnlockReward(bool finished, int gems)
    {
        Log.Info($"<color=magenta>OnUnlockReward</color> - finished={finished}");
        // Paid gems ask for Unavailable, but Show turns that into Available if another unpaid
        // milestone lies ahead.
        Show(!finished ? Status.Collecting : gems > 0 ? Status.Unavailable : Status.Failed);
        if (gems <= 0) return;
        GemSpawnerController.Instance.Spawn(_reward, gems);
        GameController.Instance.PlaySound(Sounds.Reward);
    }

    void Show(Status status)
    {
        if (_buildingInstance is not { } building) return;
        int last = building.GetLastUnlockLevel(), next = building.GetNextUnlockLevel();
        var pastAll = next == BuildingInstance.NoUnlockLeft;
        // From milestone 10 to 25, level 16 gives 6 / 15 = 0.4. The bar is full when no milestone
        // is left, and also when both are equal, which would divide by zero.
        _slider.Value = pastAll || next == last ? 1 : (building.Level - last) / (float)(next - last);
        // Levels count from 0 in the data and from 1 on screen, so 24 reads as 25.
        _nextBoostText.SetParameter("LEVEL", $"{next + 1}");
        _nextBoostText.Term = pastAll ? "unlock/all_reached" : next == building.Level ? "unlock/reached" : "unlock/next_boost";
        _levelText.Text = $"{ScriptLocalization.misc.level} {building.Level + 1}";
        _amount.Text = $"+{Helper_Unlocks.SelectUnlockGemsReward(building.BuildingType)}";

        if (status is Status.Available or Status.Unavailable)
        {
            // After a prestige the milestones ahead have been paid already.
            var ahead = !pastAll && building.Level != next && !Helper_Unlocks.GetCollectedUnlocks(building).Contains(next);
            // Only checks, without a request, so that a redraw never starts a call.
            status = ahead || Helper_Unlocks.CheckUnlockReward(building, doRequest: false) ? Status.Available : Status.Unavailable;
        }
        Shown = status;
        foreach (var (key, container) in _containers) container.Active = key == status;
    }
}
