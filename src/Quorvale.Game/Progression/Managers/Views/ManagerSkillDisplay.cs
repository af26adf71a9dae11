/*
 * Shows a skill's icon, name and either its full duration or a timer bar. Initialize writes the
 * parts that stay the same, then Watch draws the first state, and SkillView calls Show again as
 * the skill changes. Each redraw also raises UsableChanged, which lets the card around it switch
 * its skill button.
 */
namespace Quorvale.Game.Progression;

/// <summary>The skill on a manager's card. A ready skill is dimmed while its manager has no building.</summary>
public sealed class ManagerSkillDisplay : SkillView
{
    readonly Image _icon = Ui.Icon(size: 64);
    readonly Label _nameText = Ui.Text().InSize(34).Left();
    readonly Label _durationText = Ui.Caption().Left();
    readonly Label _timerText = Ui.Amount(28);
    readonly Slider _timerSlider;
    /// <summary>
    /// True on the card of a manager who runs a building, false on that of one who waits.
    /// </summary>
    bool _active;

    public ManagerSkillDisplay() => _timerSlider = Ui.Bar(text: _timerText).Tall(44);

    /// <summary>Tells whether the player can start the skill now.</summary>
    public event Action<bool>? UsableChanged;

    public void Initialize(UnitInstance unitInstance, bool active)
    {
        // Set before Watch, because Watch calls Show at once and Show reads it.
        _active = active;
        Active = unitInstance.Skill is not null;
        if (unitInstance.Skill is { } skill)
        {
            _nameText.Text = $"{Helper_Managers.GetSkillValueLocalization(skill)} {Helper_Managers.GetSkillLocalization(skill)}";
            _durationText.Text = Timer(ScriptLocalization.manager.duration, (int)skill.Duration);
            SpriteManagerMenu.Instance.SetImageManagerSkill(skill.SkillType, _icon);
        }
        Watch(unitInstance);
    }

    protected override Widget Build() =>
        Ui.Row(Ui.Medallion(_icon, 84), Ui.Lines(_nameText, Ui.Stack(_durationText, _timerSlider).Tall(44)).Growing());

    protected override void Show(UnitInstance manager, Phase phase, int secondsLeft)
    {
        // Raised before the check for a skill, so that a reused card updates its button for a
        // manager without one too.
        UsableChanged?.Invoke(_active && Helper_Managers.IsSkillReady(manager));
        if (manager.Skill is not { } skill) return;
        // The bar empties while the skill runs and fills while it cools down. With 15 of 30
        // seconds left to run it stands at 15 / 30 = 0.5, and with 45 of 60 seconds left to cool
        // at 1 - 45 / 60 = 0.25. Duration and Cooldown are floats, so the division keeps its
        // fraction.
        _icon.Alpha = _active || phase != Phase.Ready ? 1 : 0.55f;
        (_durationText.Active, _timerSlider.Active) = (phase == Phase.Ready, phase != Phase.Ready);
        (_timerSlider.Tone, _timerSlider.Value, _timerText.Text) = phase == Phase.Running
            ? (Tone.Green, secondsLeft / skill.Duration, Timer(ScriptLocalization.manager.duration, secondsLeft))
            : (Tone.Blue, 1 - secondsLeft / skill.Cooldown, Timer(ScriptLocalization.manager.cooldown, secondsLeft));
    }

    static string Timer(string name, int seconds) => $"{name}: {Helper_General.SecondsToTime(seconds)}";
}
