namespace Quorvale.Game.Progression;

/// <summary>Fills a player level, as the player counts it, into the first label at or below its node.</summary>
public sealed class ReachLevelText(int level) : Component
{
    protected override void OnEnable() => Node.Find<Label>()?.SetParameter("LEVEL", $"{level + 1}");
}
