namespace Quorvale.Game.Progression;

public enum BoosterType
{
    None = 0,

    /// <summary>A regular booster: the multipliers of the running ones add up.</summary>
    All = 1,
    Idle = 2,

    /// <summary>Paid for by an ad: multiplies the sum of the regular ones.</summary>
    Ad = 3,
}
