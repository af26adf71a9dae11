namespace Quorvale.Game.Progression;

/// <summary>The saved experience of the player.</summary>
public sealed class PlayerLevel
{
    public double Exp;
    public List<int> CollectedLevelUps = [];
}
