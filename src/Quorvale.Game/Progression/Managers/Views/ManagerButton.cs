/*
 * Draws a round button that follows an anchor node and shows the phase of the manager's skill by
 * tone, icon and timer. Initialize picks the icon and calls Watch, which draws the first state;
 * after that SkillView calls Show when the skill's phase or whole second changes. A click passes
 * the manager to UseSkill.
 */
namespace Quorvale.Game.Progression;

/// <summary>Floats beside a manager in the mine and starts its skill.</summary>
public sealed class ManagerButton : SkillView
{
    readonly Image _icon = Ui.Icon(size: 64);
    readonly Label _timerText = Ui.Amount(28);
    readonly Panel _timer = new(Palette.Ink.Fade(0.85f), Panel.Round) { Padding = (6, 0) };
    readonly Button _button;

    public ManagerButton() => _button = Ui.Tappable(Click).Sized(88).Set(button => button.Radius = 44);

    public void Initialize(UnitInstance manager, Node anchor)
    {
        // A manager without a skill gets no button.
        Active = manager.Skill is not null;
        if (manager.Skill is { } skill) SpriteManagerMenu.Instance.SetImageManagerSkill(skill.SkillType, _icon);
        Watch(manager);
        this.Follow(anchor);
    }

    public void Click()
    {
        if (Manager is not null) Helper_Managers.UseSkill(Manager);
    }

    protected override Widget Build() =>
        _button.With(_icon.At(0, -3), _timer.With(_timerText).Sized(124, 38).Aligned(Align.Center, Align.End).At(0, 16));

    protected override void Show(UnitInstance manager, Phase phase, int secondsLeft)
    {
        _button.Tone = phase switch { Phase.Ready => Tone.Green, Phase.Running => Tone.Purple, _ => Tone.Grey };
        _icon.Alpha = phase == Phase.CoolingDown ? 0.5f : 1;
        // A ready skill has no seconds left, so the timer is hidden rather than showing zero.
        _timer.Active = phase != Phase.Ready;
        _timerText.Text = Helper_General.SecondsToTime(secondsLeft).TrimEnd();
        _timerText.Color = phase == Phase.Running ? Helper_Managers.GetRarityColor(manager.Rarity) : Color.White;
    }
}
