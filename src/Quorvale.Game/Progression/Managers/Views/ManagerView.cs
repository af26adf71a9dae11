namespace Quorvale.Game.Progression;

/// <summary>One building's manager, the managers who could take over, and the button that hires another.</summary>
public sealed class ManagerView : PopupBase
{
    readonly Label _title = Ui.Title();
    readonly AssignedManagerView _assignedManagerView = new();
    readonly RowPool<FreeManagerView> _freeManagerViews = new(Ui.Column(), () => new());
    readonly Widget _noAssignedManagerContainer = Ui.Row(
        Ui.Showcase(Ui.Icon("manager", 140).Set(icon => icon.Alpha = 0.6f)).Sized(188),
        Ui.Lines(Ui.Heading("manager/vacant").Left(), Ui.Paragraph("manager/vacant_hint").InSize(34).Left()).Growing()).Padded(14).Tall(232);
    readonly Label _noFreeManagers = Ui.Caption("manager/none_waiting").InSize(34).Wrapping();
    readonly GoldPrice _price = new();
    readonly Button _buyButton;
    BuildingInstance? _buildingInstance;

    public ManagerView() => _buyButton = Ui.Button(Tone.Green, Buy, Ui.Lettering("manager/hire"), _price).Wide(520);

    public void Open(BuildingInstance buildingInstance)
    {
        _buildingInstance = buildingInstance;
        Refresh();
        Open();
        GameController.Instance.PlaySound(Sounds.Manager);
    }

    public void Buy()
    {
        Log.Info("Click buy manager");
        if (_buildingInstance is not { } building)
        {
            Log.Error("BuildingInstance is null...");
            return;
        }
        if (Helper_Managers.BuyManager(building.BuildingType) is { } manager && !building.HasManager())
            Helper_Managers.AssignManager(manager, building);
        Refresh();
    }

    protected override Widget Build() =>
        Ui.Popup(_title, Close,
            Ui.Well(_assignedManagerView, _noAssignedManagerContainer).Padded(12),
            Ui.Heading("manager/waiting"),
            Ui.Stack(Ui.Scroll(_freeManagerViews.Container), _noFreeManagers).Tall(620),
            _buyButton);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => RefreshPrice());
        Listen(Helper_MineEvents.OnManagerUpdated, Refresh);
    }

    void Refresh()
    {
        if (_buildingInstance is not { } building) return;
        _title.SetParameter("NUMBER", $"{building.Number + 1}");
        _title.Term = $"manager/title_{building.BuildingType.ToString().ToLowerInvariant()}";
        if (Helper_Managers.GetAssignedManager(building) is { } assigned) _assignedManagerView.Initialize(assigned);
        (_assignedManagerView.Active, _noAssignedManagerContainer.Active) = (building.HasManager(), !building.HasManager());
        var free = Helper_Managers.GetFreeManagers(building) ?? [];
        _freeManagerViews.Show(free, (card, manager) => card.Initialize(manager, building));
        _noFreeManagers.Active = free.Count == 0;
        RefreshPrice();
    }

    // A new login unloads the mine and announces the gold while this may still be open.
    void RefreshPrice()
    {
        if (_buildingInstance is not { } building || !GameController.IsPlaying) return;
        _buyButton.Interactable = Helper_Managers.CanAffordNextManager(building.BuildingType);
        _price.Show(building.GoldType, Helper_Managers.GetNextManagerCost(building.BuildingType), _buyButton.Interactable);
    }
}
