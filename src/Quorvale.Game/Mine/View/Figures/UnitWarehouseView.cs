/*
 * Draws the barrow that CarterView pushes. CarterView.Show passes on each step and the animation's
 * speed, from which Show sets the wheel, the heap of gold and the streams of loot. The carter's
 * clips call Tilt as they run. If a skill changes the speed in mid-walk, the new speed arrives
 * through OnAnimationSpeedUpdate.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>A carter's barrow: its wheel turns while it is pushed, and it shows whether it is loaded.</summary>
public sealed class UnitWarehouseView : Node
{
    readonly UnitInstance _carter;
    readonly MotionWheels _wheel = new() { TimeForOneFullRotation = 1.1f };
    readonly Node _gold = new SpriteStorageGold().AtPx(2, -72);
    readonly Node _goldAnimationLoad = MineEffects.LootStream(62, -12, falling: true).AtPx(-4, -66);
    readonly Node _goldAnimationUnload = MineEffects.LootStream(100, -108, falling: false).AtPx(56, -70);
    readonly Node _tub;
    bool _wheelState;

    public UnitWarehouseView(UnitInstance carter)
    {
        _carter = carter;
        // The tub's joint and the wheel share the point (12, -22), so the tub tips about the axle.
        _tub = Joint(12, -22, _gold, new SpriteNode("figures/cart"));
        var wheel = new SpriteNode("figures/wheel").AtPx(12, -22).With(new UnitWarehouseWheels(), _wheel);
        this.With(Humanoid.Shadow().AtPx(8, 0), _goldAnimationLoad, _goldAnimationUnload, _tub, wheel);
    }

    public void Show(UnitAction action, float speed)
    {
        // AnimateWheels reads this flag, here and on later speed events, so it is set first.
        _wheelState = action is UnitAction.WalkToLoad or UnitAction.WalkToUnload;
        AnimateWheels(speed);
        // The heap stays as it was during loading and unloading, and is brought up to date when
        // the next walk or idle step begins.
        if (_wheelState || action == UnitAction.Idle) SetGold();
        SetGoldLoadAnimation(action == UnitAction.Load);
        SetGoldUnloadAnimation(action == UnitAction.Unload);
    }

    public void SetGold() => _gold.Alpha = _carter.StoredGold > 0 ? 1 : 0;
    public void SetGoldLoadAnimation(bool shown) => _goldAnimationLoad.Active = shown;
    public void SetGoldUnloadAnimation(bool shown) => _goldAnimationUnload.Active = shown;

    public void Tilt(float degrees) => _tub.Rotation = degrees;

    protected override void OnStart() => ListenUntilDestroyed(Helper_MineEvents.OnAnimationSpeedUpdate, (worker, speed) =>
    {
        // The event is raised for other workers too, so each barrow picks out its own carter's.
        if (worker == _carter) AnimateWheels(speed);
    });

    void AnimateWheels(float speed)
    {
        // A speed event that comes while the barrow stands must not start the wheel.
        if (_wheelState) _wheel.Play(speed);
        else _wheel.Stop();
    }
}

/// <summary>Starts a wheel at any angle, so that two barrows don't turn in step.</summary>
sealed class UnitWarehouseWheels : Component
{
    protected override void OnCreate() => Node.Rotation = Chance.Range(0f, 360f);
}
