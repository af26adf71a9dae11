/*
 * Fills the shared manager card with a skill button above an unassign button. The skill display
 * decides whether the first can be pressed, by raising UsableChanged each time it redraws.
 */
namespace Quorvale.Game.Progression;

/// <summary>The card of the manager who runs the building.</summary>
public sealed class AssignedManagerView : ManagerTemplateView
{
    public void Initialize(UnitInstance manager) => Initialize(manager, active: true);

    /// <summary>
    /// UnassignManager works from the building, and AssignManager sets ParentBuilding before it
    /// makes the manager the building's own.
    /// </summary>
    public void Unassign() => Act("unassign manager", manager => Helper_Managers.UnassignManager(manager.ParentBuilding!));

    public void UseSkill()
    {
        if (Manager is not null) Helper_Managers.UseSkill(Manager);
    }

    protected override Widget Build()
    {
        var useSkill = Ui.SmallButton(Tone.Gold, "manager/use_skill", UseSkill);
        Skill.UsableChanged += usable => useSkill.Interactable = usable;
        return Card(useSkill, Ui.SmallButton(Tone.Blue, "manager/unassign", Unassign));
    }
}
