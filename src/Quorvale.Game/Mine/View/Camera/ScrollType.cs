namespace Quorvale.Game.Mine;

/// <summary>Which view scrolled, or where the mine is asked to scroll to.</summary>
public enum ScrollType { None = 0, Mine = 1, Map = 2, Top = 200, Bottom = 201, LastestRelevant = 202, Stop = 255 }
