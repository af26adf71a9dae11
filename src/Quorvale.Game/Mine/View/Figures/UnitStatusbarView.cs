/*
 * Draws a progress bar by scaling its fill sideways, after Initialize has set whether it shows and
 * which way it runs.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The bar over a worker who is loading or unloading.</summary>
public sealed class UnitStatusbarView : Node
{
    readonly SpriteNode _fill = new SpriteNode("mine/bar_fill", MineOrder.Effect).AtPx(-41, 0);
    bool _reverse;

    public UnitStatusbarView() => this.With(new SpriteNode("mine/bar", MineOrder.Effect), _fill);

    public bool IsShown => Alpha > 0;
    public float Value => _fill.Scale.X;

    public void Initialize(bool enabled, bool reverse) => (Alpha, _reverse) = (enabled ? 1 : 0, reverse);

    /// <summary>
    /// In reverse the bar drains: a progress of 0.25 leaves 0.75. Clamping keeps a last step beyond
    /// 1 inside the frame.
    /// </summary>
    public void SetProgress(float progress) => _fill.Scale = new Vector2(Math.Clamp(_reverse ? 1 - progress : progress, 0, 1), 1);
}
