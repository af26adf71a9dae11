/*
 * Base of the cards for assigned and waiting managers. A derived card calls Initialize to fill in
 * the manager's details and passes its two buttons to Card, which lays them out. Its clicks on the
 * manager go through Act, which logs them and stops when no manager has been set.
 */
namespace Quorvale.Game.Progression;

/// <summary>A manager's card: portrait, name, rarity, age and skill, and at its right what can be done with the manager.</summary>
public abstract class ManagerTemplateView : View
{
    readonly ManagerPortrait _portrait = new ManagerPortrait().Sized(188);
    readonly Label _name = Ui.Heading().InSize(40).Left();
    readonly Label _rarity = Ui.Amount(36);
    readonly Label _age = Ui.Caption().Left();

    public UnitInstance? Manager { get; private set; }

    protected ManagerSkillDisplay Skill { get; } = new();

    /// <summary>
    /// The active flag only reaches the skill display, which uses it for dimming and for
    /// UsableChanged. The skill comes last, so Manager is already set when that event is raised.
    /// </summary>
    protected void Initialize(UnitInstance manager, bool active)
    {
        Manager = manager;
        _name.Text = manager.Name;
        _age.Text = $"{ScriptLocalization.manager.age}: {manager.Age}";
        _rarity.Text = Helper_Managers.GetRarityLocalization(manager.Rarity);
        _rarity.Color = Helper_Managers.GetRarityColor(manager.Rarity);
        _portrait.Show(manager.Rarity, manager.Gender, manager.Skin);
        Skill.Initialize(manager, active);
    }

    protected Widget Card(Button upper, Button lower) =>
        Ui.Card(Ui.Row(
            _portrait,
            Ui.Lines(_name, Ui.Row(_rarity, _age.Growing()), Skill).Growing(),
            Ui.Column(upper, lower).Wide(200))).Padded(new Edges(14, 14, 14, 18));

    /// <summary>
    /// Passes the manager on as non-null, so the action needs no check of its own.
    /// </summary>
    protected void Act(string click, Action<UnitInstance> action)
    {
        Log.Info($"<b>Click {click}</b>");
        if (Manager is null) Log.Error("UnitInstance is null...");
        else action(Manager);
    }
}
