using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A manager's figure with its skill button. It burns in its rarity's colour while the skill runs.</summary>
public sealed class UnitManagerView(UnitInstance manager, BuildingInstance building) : Node
{
    readonly SpriteNode _managerSkillFlame =
        new SpriteNode("mine/skill_flame").With(new Flicker { Stretch = new Vector2(-0.05f, 0.08f), Sway = 3 });
    readonly ManagerButton _managerButton = new();

    public UnitInstance UnitInstance => manager;
    public bool IsBurning => _managerSkillFlame.Active;

    public void Initialize()
    {
        var figure = new Humanoid(UnitSpriteManager.Instance.GetManagerAsset(manager.Gender, manager.Skin));
        var flame = new Node().Scaled(1.22f).With(_managerSkillFlame);
        var sprites = Add(new Node().Scaled(FigureScale).With(Humanoid.Shadow(), flame, figure));
        sprites.InOrder(MineOrder.Manager + manager.Id * 10);
        var animator = new Animator(
            new Clip(UnitAnimations.Idle, 3.6f, phase => figure.Take(IsBurning ? Cheer(phase) : Pose.Awake(phase))));
        sprites.With(animator, new UnitAnimations(animator));
        this.With(new UnitClick(104, 170, Click), new UnitHider(Standing(200, 260), sprites));

        MenuController.Instance.UpgradeButtonsContainer.Add(_managerButton).Initialize(manager, Add(new Node().AtPx(58, -204)));
        RefreshFlame();
        ListenUntilDestroyed(Helper_MineEvents.OnManagerSkillUpdate, _ => RefreshFlame());
    }

    protected override void OnDestroy() => _managerButton.Destroy();

    static Pose Cheer(float phase) => new(Rise: 3 + 3 * Pose.Wave(6 * phase), Nod: 5, Arm: 14 + 12 * Pose.Wave(6 * phase));

    void RefreshFlame()
    {
        _managerSkillFlame.Active = Helper_Managers.IsSkillRunning(manager);
        _managerSkillFlame.Tint = Helper_Managers.GetRarityColor(manager.Rarity);
    }

    void Click()
    {
        Log.Info($"UnitManagerView clicked - Id={manager.Id}, Type={manager.UnitType}");
        MenuDialogsController.Instance.RequestManager(building);
    }
}
