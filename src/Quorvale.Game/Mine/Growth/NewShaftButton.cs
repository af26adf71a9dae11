/*
 * Shows the price of the next shaft and sells it through MineController. Initialize must run once
 * the button has its place: it follows the marker and refreshes the price on gold changes and on
 * the menu's start. After a purchase the game is saved and the button removes itself.
 */
namespace Quorvale.Game.Mine;

/// <summary>Stands where the next shaft will be, and buys it.</summary>
public sealed class NewShaftButton : View
{
    readonly GoldPrice _cost = new();
    readonly Button _button;

    public NewShaftButton() => _button = Ui.Button(Tone.Green, Buy, Ui.Lettering("building/new_shaft").InSize(44), _cost);

    public void Initialize(Node position)
    {
        this.Follow(position);
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, UpdateValues);
        ListenUntilDestroyed(Helper_MenuEvents.OnGoldUpdate, (_, _) =>
        {
            if (GameController.IsPlaying) UpdateValues();
        });
        ListenUntilDestroyed(Helper_MenuEvents.OnExpUpdated, (gained, building) =>
        {
            if (gained > 0 && building is null) ExpSpawnerController.Instance.Spawn(this, gained);
        });
        UpdateValues();
    }

    public void Buy()
    {
        TutorialController.Instance.CountActionAt(TutorialStep.BuyShaft);
        // A refused purchase leaves the button standing and saves nothing, though the tutorial has
        // counted the click.
        if (!MineController.Instance.BuyNextShaftBuilding()) return;
        SavegameController.Instance.ForceSave();
        Destroy();
    }

    protected override Widget Build() => _button;

    void UpdateValues()
    {
        var mine = MineController.Instance;
        _button.Interactable = mine.CanAffordNextShaft();
        _cost.Show(mine.GoldType, mine.CostForNextShaft(), _button.Interactable);
    }
}
