/*
 * Fills the shared manager card with an assign button above a sell button. Initialize keeps the
 * building that the menu is open for, and that is where Assign sends the manager, in place of one
 * already there.
 */
namespace Quorvale.Game.Progression;

/// <summary>The card of a manager who waits for work.</summary>
public sealed class FreeManagerView : ManagerTemplateView
{
    BuildingInstance? _selectedBuilding;

    public Button AssignButton => field ??= Ui.SmallButton(Tone.Green, "manager/assign", Assign);

    public void Initialize(UnitInstance manager, BuildingInstance selectedBuilding)
    {
        _selectedBuilding = selectedBuilding;
        Initialize(manager, active: false);
    }

    public void Assign() => Act("assign manager", manager => Helper_Managers.AssignManager(manager, _selectedBuilding));

    /// <summary>
    /// Removes nothing itself: it hands the manager to the dialogs controller as a request to sell.
    /// </summary>
    public void Kick() => Act("kick manager", MenuDialogsController.Instance.RequestManagerSell);

    protected override Widget Build() =>
        Card(AssignButton, Ui.SmallButton(Tone.Red, "manager/sell", Kick));
}
