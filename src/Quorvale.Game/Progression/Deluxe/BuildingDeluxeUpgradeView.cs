/*
 * Compares two level tiles and offers one of three states: buy, wait or maxed out. Open stores the
 * shared DeluxeUpgrade object, and Buy passes it to Helper_DeluxeUpgrade, which raises its level
 * once the backend has answered. The building upgrade event raised after success or failure brings
 * the dialog back to Refresh, which derives everything shown from that object and the helper.
 */
namespace Quorvale.Game.Progression;

/// <summary>Shows a stat's deluxe level beside the next one, and buys it.</summary>
public sealed class BuildingDeluxeUpgradeView : PopupBase
{
    readonly Label _statText = Ui.Heading();
    readonly Label _descriptionText = Ui.Paragraph();
    readonly Label _costText = Ui.Amount();
    readonly LevelTile _current = new(Tone.Blue);
    readonly LevelTile _next = new(Tone.Purple);
    readonly Image _arrow = Ui.Icon("arrow_right", 96);
    readonly Widget _maxedContainer = Ui.Well(Ui.Row(Ui.Icon("crown"), Ui.Heading("deluxe/maxed")));
    readonly Widget _waitContainer = Ui.WaitingButton();
    readonly Button _notMaxedButton;
    /// <summary>
    /// Starts as an empty object, not null, so Refresh needs no null check if an event comes before
    /// Open.
    /// </summary>
    DeluxeUpgrade _deluxeUpgrade = new();

    /// <summary>
    /// Created in the constructor because a field initializer can't refer to the instance method
    /// Buy.
    /// </summary>
    public BuildingDeluxeUpgradeView() =>
        _notMaxedButton = Ui.Button(Tone.Green, Buy, Ui.Lettering("deluxe/buy"), Ui.Price(Ui.Icon("gem", 52), _costText));

    /// <summary>A level holds for every building of its type, so nothing of the building is shown.</summary>
    public void Open(DeluxeUpgrade deluxeUpgrade, BuildingInstance building)
    {
        _deluxeUpgrade = deluxeUpgrade;
        Refresh();
        Open();
    }

    public void Buy()
    {
        Log.Info("Click building deluxe upgrade");
        Helper_DeluxeUpgrade.Upgrade(_deluxeUpgrade);
        // Redraws straight away so the waiting button can replace the buy button while the request
        // runs; the result arrives later through the event.
        Refresh();
    }

    protected override Widget Build() =>
        Ui.Popup("deluxe/title", Close,
            _statText,
            Ui.Well(Ui.Row(_current, _arrow, _next)),
            _descriptionText,
            _notMaxedButton,
            _waitContainer,
            _maxedContainer);

    protected override void OnEnable() => Listen(Helper_MineEvents.OnBuildingUpgrade, _ => Refresh());

    void Refresh()
    {
        var upgrade = _deluxeUpgrade;
        // IsUpgrading covers the one script that all deluxe purchases share, so a purchase of
        // another stat also shows as waiting here. A maxed stat never waits.
        bool maxed = Helper_DeluxeUpgrade.IsMaxed(upgrade), waiting = Helper_DeluxeUpgrade.IsUpgrading && !maxed;
        var cost = Helper_DeluxeUpgrade.GetHcCost(upgrade);
        _statText.Text = $"{Helper_DeluxeUpgrade.GetBuildingName(upgrade)}: {Helper_DeluxeUpgrade.GetTypeName(upgrade.Type)}";
        _descriptionText.Text = Terms.Format("deluxe/description", ("CONTINENT", Terms.Format($"map/continent_{upgrade.Continent}")));
        _current.Show(upgrade.Type, upgrade.Level);
        // Capped at the top so that no multiplier is worked out for a level that can't be bought.
        _next.Show(upgrade.Type, maxed ? upgrade.Level : upgrade.Level + 1);
        // At the top the next side would only repeat the current one, and read as an upgrade still to buy.
        _arrow.Active = _next.Active = !maxed;
        _costText.Text = $"{cost}";
        // Gems equal to the cost are enough. The same flag colours the price, so a red price and a
        // disabled button go together.
        _notMaxedButton.Interactable = Helper_Currencies.GetPlayerGems() >= cost;
        _costText.Color = _notMaxedButton.Interactable ? Color.White : GlobalStrings.COLOR_TEXT_RED;
        (_maxedContainer.Active, _waitContainer.Active, _notMaxedButton.Active) = (maxed, waiting, !maxed && !waiting);
    }

    /// <summary>
    /// Takes the stored level: 3 is labelled as level 4, while the multiplier is computed from 3
    /// and comes to 1.15.
    /// </summary>
    sealed class LevelTile(Tone tone) : View
    {
        readonly Label _level = Ui.Amount(40);
        readonly Image _icon = Ui.Icon(size: 120);
        readonly Label _multiplier = Ui.Amount(64);

        public void Show(DeluxeUpgradeType type, int level)
        {
            _level.Text = $"{ScriptLocalization.misc.level} {level + 1}";
            _multiplier.Text = Helper_DeluxeUpgrade.GetMultiplier(level).ToMultiplierText();
            SpriteManagerMenu.Instance.SetImageBuildingStat(type, _icon);
        }

        protected override Widget Build() =>
            new Plate(tone).Sized(290, 350).With(Ui.Lines(_level, Ui.Medallion(_icon, 160).Spaced((0, 12)), _multiplier));
    }
}
