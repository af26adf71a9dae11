namespace Quorvale.Game.Progression;

/// <summary>Follows a manager's skill from ready through running to cooling down, and announces when a timer runs out.</summary>
public abstract class SkillView : View
{
    public enum Phase { Ready, Running, CoolingDown }

    int _secondsShown;

    public UnitInstance? Manager { get; private set; }

    public Phase Shown { get; private set; }

    protected void Watch(UnitInstance manager)
    {
        Manager = manager;
        Refresh();
    }

    protected abstract void Show(UnitInstance manager, Phase phase, int secondsLeft);

    protected override void OnEnable() => Listen(Helper_MineEvents.OnManagerSkillUpdate, manager =>
    {
        // Another manager's event must not hide from this view that its own timer has just run out.
        if (manager == Manager) Refresh();
    });

    protected override void OnUpdate()
    {
        if (Manager is null || Shown == Phase.Ready) return;
        var (phase, seconds) = Read(Manager);
        if (phase != Shown) Helper_MineEvents.RaiseManagerSkillUpdateEvent(Manager);
        else if (seconds != _secondsShown) Refresh();
    }

    static (Phase, int) Read(UnitInstance manager) =>
        Helper_Managers.GetSkillDurationLeft(manager) is > 0 and var running ? (Phase.Running, (int)running)
        : Helper_Managers.GetSkillCooldownLeft(manager) is > 0 and var cooling ? (Phase.CoolingDown, (int)cooling)
        : (Phase.Ready, 0);

    void Refresh()
    {
        (Shown, _secondsShown) = Read(Manager!);
        Show(Manager!, Shown, _secondsShown);
    }
}
