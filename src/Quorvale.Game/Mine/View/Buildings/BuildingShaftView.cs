/*
 * Lays out a shaft's room and keeps its chest in step with the stored gold. Build places the
 * targets for workers, manager and cabin, assembles the scenery and takes the starting amount from
 * the building. From then on OnStorageChanged shows or hides the gold and, when the amount has
 * risen, starts the loot toss that Toss draws frame by frame.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A shaft: a dungeon room with the chest at one end and the monster on its hoard at the other.</summary>
public sealed class BuildingShaftView : BuildingView
{
    const float ChestX = 76, BuyAnimationTime = 3;

    readonly UnitEnemyView _enemy = new();
    readonly MotionShaftStorage _storageLoadAnimation = new();
    readonly Node _chestMouth = new Node().AtPx(ChestX, -64);
    readonly SpriteNode _tossedLoot = new SpriteStorageClump { SortingOrder = MineOrder.Effect, Visible = false };
    Tween? _toss;
    /// <summary>
    /// The last known amount, kept so that OnStorageChanged can tell a deposit from a withdrawal.
    /// </summary>
    double _stored;

    /// <summary>Where the cabin stops beside this shaft.</summary>
    public Node TargetElevatorLoading { get; } = new Node().AtPx(-86, 0);

    public SpriteNode StorageGold { get; } = new SpriteStorageGold().AtPx(0, -56).Scaled(0.94f);
    public UnitAnimations EnemyAnim => _enemy.Anim;

    public void StartElevatorLoadAnimation() => _storageLoadAnimation.StartSequence();
    public void StopElevatorLoadAnimation() => _storageLoadAnimation.StartSequenceReverse();

    /// <summary>
    /// The effect is added at the chest and destroyed after three seconds.
    /// </summary>
    public void TriggerBuyAnimation() => After(BuyAnimationTime, Add(MineEffects.Breakthrough(_chestMouth)).Destroy);

    protected override void Build(BuildingInstance building)
    {
        TargetManager.AtPx(190, 0);
        TargetUnloading.AtPx(262, 0);
        // Measured from TargetUnloading, which therefore has to be placed first.
        TargetLoading.At(TargetUnloading.Position.X + ShaftWalk, 0);
        PositionStorageCounter.AtPx(ChestX + 4, -152);
        PositionUpgradeButton.AtPx(780, -100);

        var chest = Joint(-47, 0, new SpriteNode("mine/chest_lid"), StorageGold, new SpriteNode("mine/chest"))
            .With(_storageLoadAnimation);
        var sprites = new Node().With(
            ShaftScenery.Room(Number),
            ShaftScenery.NumberPlate(Number),
            _enemy.Scaled(0.92f).AtPx(602, 0),
            new SpriteShaftGold { SortingOrder = MineOrder.Furniture }.Scaled(0.7f).AtPx(684, 2),
            new Node().Scaled(0.94f).AtPx(ChestX, 0).With(Humanoid.Shadow().Scaled(1.4f), chest).InOrder(MineOrder.Furniture),
            _tossedLoot);
        this.With(sprites, TargetElevatorLoading, _chestMouth).With(new UnitHider(new Rect(0, Px(-60), Px(860), Px(340)), sprites));

        // Taken from the building before listening starts. If it began at 0, a drop from 500 to
        // 200 would look like a deposit and set off a toss.
        _stored = building.StoredGold;
        StorageGold.Visible = _stored > 0;
        ListenUntilDestroyed(Helper_MineEvents.OnStorageChanged, OnStorageChanged);
    }

    void OnStorageChanged(int buildingId, double amount)
    {
        // The event reports every building's storage, so others are passed over.
        if (buildingId != Id) return;
        // Only a rise starts a toss, and one that is still in the air isn't restarted. The tween
        // is built on first use and replayed afterwards.
        if (amount > _stored && _tossedLoot.IsEnabled && _toss?.IsPlaying != true)
            _toss = _toss?.Replay() ?? Tween.Sequence(this).Animate(Toss, 0.35f, Ease.Linear);
        // Updated after the comparison above, which needs the old amount.
        _stored = amount;
        StorageGold.Visible = amount > 0;
    }

    // The first knights stop short of the chest and throw their loot over the manager.
    void Toss(float progress)
    {
        // Hides the loot at the last step, when it has reached the chest.
        _tossedLoot.Visible = progress < 1;
        // A straight line from the unloading point to the chest, bent into an arc: the extra term
        // is 0 at both ends and largest halfway, where 300 * 0.5 * 0.5 gives 75 px.
        _tossedLoot.Position = Vector2.Lerp(TargetUnloading.Position + Px(0, -90), _chestMouth.Position, progress)
            + Px(0, -300 * progress * (1 - progress));
    }
}
