/*
 * Shows how full the elevator's cabin is, as a tiled heap with a surface on top, and plays the
 * streams of loot. Show turns on the stream for loading or unloading. In other steps it has
 * CheckFill turn the operator's gold into a fraction, from which Fill sets the heap's height.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The loot in the elevator's cabin, which rises with the share of its capacity that it carries.</summary>
public sealed class UnitElevatorLoadFiller : Node
{
    const float LeastShown = 0.05f;

    // The levels of an empty and a full cabin, which leaves the operator's face free.
    const float Bottom = -8, Top = -46, Width = 116;

    readonly UnitInstance _operator;
    readonly SpriteNode _goldTop = new SpriteElevatorGold();
    readonly SpriteNode _goldTile = new SpriteElevatorGoldTile();
    readonly Node _goldAnimationLoad = MineEffects.LootStream(70, -52, falling: true).AtPx(20, -30);
    readonly Node _goldAnimationUnload = MineEffects.LootStream(110, -42, falling: false).AtPx(30, -50);

    public UnitElevatorLoadFiller(UnitInstance worker)
    {
        _operator = worker;
        this.With(_goldAnimationLoad, _goldAnimationUnload, _goldTile, _goldTop);
    }

    public float Fraction { get; private set; }

    public void Show(UnitAction action)
    {
        SetGoldLoadAnimation(action == UnitAction.Load);
        SetGoldUnloadAnimation(action == UnitAction.Unload);
        // The heap keeps its level while loot streams in or out, and changes when the next walk or
        // idle step begins.
        if (action is not (UnitAction.Load or UnitAction.Unload)) CheckFill();
    }

    public void SetGoldLoadAnimation(bool shown) => _goldAnimationLoad.Active = shown;
    public void SetGoldUnloadAnimation(bool shown) => _goldAnimationUnload.Active = shown;

    /// <summary>
    /// Any gold at all shows as at least LeastShown: 1 of 100 is drawn as 0.05, not 0.01. Only an
    /// empty cabin gives 0, which hides the heap.
    /// </summary>
    public void CheckFill() =>
        Fill(_operator.StoredGold > 0 ? Math.Clamp((float)(_operator.StoredGold / _operator.GetCapacity()), LeastShown, 1) : 0);

    public void Fill(float fraction)
    {
        Fraction = fraction;
        _goldTop.Visible = _goldTile.Visible = fraction != 0;
        // Up is negative. Half full gives a level of -27, so the surface lies 27 pixels up and the
        // tile below it is 27 high.
        var level = float.Lerp(Bottom, Top, fraction);
        _goldTop.Position = _goldTile.Position = Px(0, level);
        _goldTile.TiledSize = new Vector2(Px(Width), Px(-level));
    }
}
