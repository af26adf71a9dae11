namespace Quorvale.Game.Mine;

/// <summary>The counter over a chest or the elevator's doorway.</summary>
public sealed class StorageView(BuildingInstance building) : View
{
    readonly Label _value = Ui.Amount(32);
    readonly Image _icon = Ui.Icon(size: 36);
    Node _position = null!;
    bool _stale;

    public void Initialize(Node anchor)
    {
        MenuController.Instance.UpgradeButtonsList.Add(this);
        _position = anchor;
        UpdatePosition();
        SpriteManagerMenu.Instance.SetImageGold(building.GoldType, _icon);
        SetValue();
        ListenUntilDestroyed(Helper_MineEvents.OnStorageChanged, (id, _) => _stale |= id == building.Id);
    }

    public void UpdatePosition() => this.Follow(_position);

    public void SetValue() =>
        (_value.Text, _stale) = (building.StoredGold == 0 ? "0" : building.StoredGold.GetDisplayNumber(), false);

    protected override Widget Build() =>
        Ui.Pill(_icon, _value.Growing()).Sized(168, 48).Padded(new Edges(6, 0, 12, 0))
            .Set(pill => pill.Color = Palette.Ink.Fade(0.94f));

    // A deep mine has dozens of deliveries a second, and most of them are out of sight.
    protected override void OnUpdate()
    {
        if (_stale && ScreenBounds.Overlaps(Screen.Bounds.Inset(-Screen.Height / 4f))) SetValue();
    }
}
