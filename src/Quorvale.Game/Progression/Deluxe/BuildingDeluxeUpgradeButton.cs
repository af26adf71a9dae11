/*
 * Switches between a padlock and a level button, depending on whether deluxe upgrades are
 * unlocked. Click opens the purchase dialog for this stat and needs a BuildingUpgradeView with a
 * building somewhere above it. Refresh runs on enabling and on each building upgrade event, which
 * deluxe purchases raise as well.
 */
namespace Quorvale.Game.Progression;

/// <summary>At the end of a stat's row in the upgrade dialog: the stat's deluxe level, or the player level at which it opens.</summary>
public sealed class BuildingDeluxeUpgradeButton(DeluxeUpgradeType type) : View
{
    // A beginner has enough to take in without four padlocks.
    const int TeaserLevel = 2;

    readonly Label _levelText = Ui.Amount();
    readonly Widget _lockedContainer = Ui.Stack();
    readonly Widget _unlockedContainer = Ui.Stack();

    public DeluxeUpgradeType Type => type;

    /// <summary>
    /// Looked up on each use, so it follows the current continent. The lookup adds a level 0 entry
    /// if none exists, and the dialog then receives that shared object.
    /// </summary>
    DeluxeUpgrade Upgrade => Helper_DeluxeUpgrade.GetDeluxeUpgrade(MineController.Instance.Continent, type);

    public void Click()
    {
        Log.Info("Click building deluxe upgrade button");
        if (FindAbove<BuildingUpgradeView>()?.BuildingInstance is not { } building) Log.Error("BuildingUpgradeView not found...");
        else if (Helper_DeluxeUpgrade.IsUnlocked()) MenuDialogsController.Instance.RequestBuildingDeluxeUpgrade(Upgrade, building);
    }

    protected override Widget Build()
    {
        var padlock = Ui.OutOfUse(Ui.Icon("lock", 44), Ui.Lettering("deluxe/locked").InSize(28)).Padded(new Edges(4, 2, 4, 6))
            .Set(button => button.Radius = 22).Named("locked").With(new ReachLevelText(Helper_DeluxeUpgrade.UnlockLevel));
        return Ui.Stack(
            _lockedContainer.With(padlock).With(new ShowOnLevel(padlock, TeaserLevel)),
            _unlockedContainer.With(
                Ui.Tappable(Click, _levelText.At(0, -4)).Set(button => (button.Tone, button.Radius) = (Tone.Purple, 22))))
            .Sized(92);
    }

    protected override void OnEnable()
    {
        // A row whose stat has no deluxe upgrade hides its button and subscribes to nothing.
        Active = type != DeluxeUpgradeType.None;
        if (!Active) return;
        Listen(Helper_MineEvents.OnBuildingUpgrade, _ => Refresh());
        Refresh();
    }

    void Refresh()
    {
        _unlockedContainer.Active = Helper_DeluxeUpgrade.IsUnlocked();
        _lockedContainer.Active = !_unlockedContainer.Active;
        // Stored levels start at 0 but are shown from 1.
        _levelText.Text = $"{Upgrade.Level + 1}";
    }
}
