namespace Quorvale.Game.Progression;

/// <summary>The levels bought for one stat on one continent.</summary>
public sealed class DeluxeUpgrade
{
    public int Continent;
    public DeluxeUpgradeType Type;
    public int Level;
}
