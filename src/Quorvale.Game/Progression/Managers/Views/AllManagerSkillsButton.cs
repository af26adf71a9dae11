namespace Quorvale.Game.Progression;

/// <summary>Starts every skill of the mine that is ready.</summary>
public sealed class AllManagerSkillsButton : View
{
    public void Initialize(Node anchor) => this.Follow(anchor);

    public void Click()
    {
        Log.Info("Click on AllManagerSkillsButton");
        Helper_Managers.UseAllSkills();
    }

    protected override Widget Build() => Ui.MenuButton(Tone.Green, "skill_all", "manager/all_skills", Click).Sized(140, 128);
}
