namespace Quorvale.Game.Mine;

/// <summary>The tap area of a figure that stands on its node, in pixels.</summary>
public sealed class UnitClick(float width, float height, Action tapped) : TapArea(MineLayout.Standing(width, height), tapped);
