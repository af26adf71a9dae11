/*
 * Handles the choice, pricing and purchase of levels for one building. _upgradeAmount keeps what
 * the player picked, while _levelsToUpgrade is the number that is really bought, which
 * UpdateValues works out from it. Upgrade hands that number to MineController, and the
 * OnBuildingUpgrade event then refreshes the whole dialog; changes in gold or manager skills
 * refresh only the price and the button. Derived dialogs pass their title, portrait and rows to
 * the constructor.
 */
namespace Quorvale.Game.Mine;

/// <summary>The dialog in which a building's levels are bought. Each building type supplies its picture and its rows.</summary>
public abstract class BuildingUpgradeView : PopupBase
{
    /// <summary>The choice that stands for as many levels as the player can pay.</summary>
    public const int MostAffordable = 666;

    readonly string _portrait;
    readonly BuildingValueContainerView[] _rows;
    readonly Label _title, _upgradeCount = Ui.Lettering();
    readonly GoldPrice _upgradePrice = new(48);
    readonly UnlockContainerView _unlocks = new();
    readonly BuildingRewardDisplay _experience = new();
    int _upgradeAmount = 1, _levelsToUpgrade = 1;

    protected BuildingUpgradeView(string titleTerm, string portrait, params BuildingValueContainerView[] rows)
    {
        (_title, _portrait, _rows) = (Ui.Title(titleTerm), portrait, rows);
        UpgradeButton = Ui.Button(Tone.Green, Upgrade, _upgradeCount, _upgradePrice).Sized(540, 150).Named("upgrade");
    }

    public BuildingInstance? BuildingInstance { get; private set; }
    public Button UpgradeButton { get; }

    public void Open(BuildingInstance building)
    {
        // Set before UpdateValues, which does nothing without a building.
        BuildingInstance = building;
        _unlocks.Initialize(building);
        UpdateValues();
        Open();
    }

    public void Upgrade()
    {
        if (BuildingInstance is null)
        {
            Log.Error("BuildingInstance is null...");
            return;
        }
        // The sound plays only if the purchase went through.
        if (MineController.Instance.UpgradeBuilding(BuildingInstance, _levelsToUpgrade))
            GameController.Instance.PlaySound(Sounds.Upgrade);
        TutorialController.Instance.CountActionAt(TutorialStep.UpgradeShaft);
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a PopupBase variable would
    /// skip the tutorial steps. OnCloseDialog leads back here for that reason.
    /// </summary>
    public new void Close()
    {
        TutorialController.Instance.CountActionAt(TutorialStep.UpgradeShaft);
        TutorialController.Instance.GetTutorialStep();
        base.Close();
    }

    public void SetLevelsToUpgrade(int amount)
    {
        _upgradeAmount = amount;
        UpdateValues();
    }

    public void SetTitleText(string title) => _title.Text = title;

    /// <summary>
    /// Runs after the number of levels is settled and before the rows are filled.
    /// </summary>
    protected virtual void UpdateCustomValues(BuildingInstance building) { }

    protected override Widget Build() =>
        Ui.Popup(_title, Close,
            Ui.Well(Ui.Row(Ui.Showcase(Ui.Picture(_portrait, 164)).Sized(184), _unlocks.Growing())),
            Ui.Column(_rows).Set(rows => rows.Gap = 12),
            _experience,
            new UpgradeAmountSelector(this),
            UpgradeButton);

    protected override void OnCloseDialog() => Close();

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Helper_MineEvents.OnBuildingUpgrade, _ => UpdateValues());
        Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => UpdateCost());
        Listen(Helper_MineEvents.OnManagerSkillUpdate, _ => UpdateCost());
    }

    void UpdateValues()
    {
        // A new login unloads the mine while this stays open behind its screen.
        if (BuildingInstance is not { } building || MineController.LoadedMine is null) return;
        // Comes first, because the rows, the cost and the experience all depend on
        // _levelsToUpgrade.
        CalculateLevelsToUpgrade(building);
        UpdateCustomValues(building);
        UpdateListValues(building, _levelsToUpgrade);
        UpdateCost();
        _experience.Initialize(_levelsToUpgrade, building);
    }

    void CalculateLevelsToUpgrade(BuildingInstance building)
    {
        // With Max 100 and Level 95, a choice of 5 lands exactly on 100 and stands, while 10 would
        // pass it and falls back to what the player can afford. MostAffordable needs its own test,
        // or a building with more than 666 levels left would take it as a real count.
        var fits = _upgradeAmount != MostAffordable && building.Level + _upgradeAmount <= building.BuildingDefinition.Max;
        _levelsToUpgrade = fits ? _upgradeAmount : building.GetMaxUpgradesAffordable();
    }

    void UpdateListValues(BuildingInstance building, int levelsToUpgrade)
    {
        foreach (var row in _rows) row.Show(building, levelsToUpgrade);
    }

    void UpdateCost()
    {
        if (BuildingInstance is not { } building) return;
        var (cost, isMax) = (building.CostForUpgrades(_levelsToUpgrade), building.IsMaxLevel());
        // GetMaxUpgradesAffordable may leave nothing to buy, so a count of 0 has to disable the
        // button as well.
        UpgradeButton.Interactable = !isMax && _levelsToUpgrade > 0 && building.IsUpgradePossible(_levelsToUpgrade, cost);
        _upgradeCount.Text = isMax ? ScriptLocalization.misc.max : $"{ScriptLocalization.misc.upgrade} +{_levelsToUpgrade}";
        _upgradePrice.Show(building.GoldType, cost, isMax || UpgradeButton.Interactable);
        // Has to follow Show, which would put the cost back in place of the dash.
        if (isMax) _upgradePrice.Amount.Text = "-";
    }
}
