namespace Quorvale.Game.Progression;

/// <summary>The kind of gold that a mine produces and that its costs are paid in.</summary>
public enum GoldType { GoldStandard, GoldRed, GoldBlue, GoldPurple, GoldGreen }
