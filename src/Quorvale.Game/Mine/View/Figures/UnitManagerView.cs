/*
 * Shows a manager at his building, with a flame while his skill runs and a separate skill button.
 * Initialize must be called once after construction: it builds the figure, places it, gives it its
 * skin and button, and then listens for skill updates. The flame's Active flag also holds the
 * state of the skill for the clip, which reads it through IsBurning. A tap on the figure asks for
 * the building's manager dialog.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A manager's figure with its skill button. It burns in its rarity's colour while the skill runs.</summary>
public sealed class UnitManagerView(UnitInstance manager, BuildingInstance building) : Node
{
    readonly SpriteNode _managerSkillFlame =
        new SpriteNode("mine/skill_flame").With(new Flicker { Stretch = new Vector2(-0.05f, 0.08f), Sway = 3 });
    readonly Humanoid _figure = new(null);
    readonly Node _unitSprites = new();
    ManagerButton? _managerButton;

    public UnitInstance UnitInstance => manager;
    public bool IsBurning => _managerSkillFlame.Active;

    public void Initialize()
    {
        // The pose is chosen as the clip runs, so cheering starts and stops with the flame and
        // without a change of clip.
        var animator = new Animator(
            new Clip(UnitAnimations.Idle, 3.6f, phase => _figure.Take(IsBurning ? Cheer(phase) : Pose.Awake(phase))));
        Add(_unitSprites.Scaled(FigureScale).With(Humanoid.Shadow(), new Node().Scaled(1.22f).With(_managerSkillFlame), _figure))
            .With(animator, new UnitAnimations(animator));
        // The hider switches off only _unitSprites, so the tap area and the button's anchor are
        // left alone.
        this.With(new UnitClick(104, 170, Click), new UnitHider(Standing(200, 260), _unitSprites));

        SetPosition(building.BuildingView?.GetTargetManager());
        SetManagerSkin();
        SpawnManagerButton();
        // The event tells only of later changes, so a skill that is already running must be shown
        // here.
        OnManagerSkillUpdate(manager);
        AdjustSpriteOrder();
        ListenUntilDestroyed(Helper_MineEvents.OnManagerSkillUpdate, OnManagerSkillUpdate);
    }

    public void SetPosition(Node? anchor)
    {
        if (anchor is null) Log.Error("Unit target position is null...");
        else WorldPosition = anchor.WorldPosition;
    }

    /// <summary>
    /// The button lives in the menu's container and not under this node, so it has to be destroyed
    /// separately.
    /// </summary>
    protected override void OnDestroy() => _managerButton?.Destroy();

    static Pose Cheer(float phase) => new(Rise: 3 + 3 * Pose.Wave(6 * phase), Nod: 5, Arm: 14 + 12 * Pose.Wave(6 * phase));

    void SetManagerSkin() => _figure.Skin = UnitSpriteManager.Instance.GetManagerAsset(manager.Gender, manager.Skin);

    /// <summary>
    /// Managers' sprites are spaced 10 apart by Id, so that neighbouring figures don't interleave:
    /// Id 3 starts at MineOrder.Manager + 30.
    /// </summary>
    void AdjustSpriteOrder() => _unitSprites.InOrder(MineOrder.Manager + manager.Id * 10);

    void SpawnManagerButton()
    {
        _managerButton = MenuController.Instance.UpgradeButtonsContainer.Add(new ManagerButton());
        _managerButton.Initialize(manager, Add(new Node().AtPx(58, -204)));
    }

    /// <summary>
    /// The argument is ignored: whichever manager the event concerns, this one's own state is read
    /// again.
    /// </summary>
    void OnManagerSkillUpdate(UnitInstance? _)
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
