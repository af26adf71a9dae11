namespace Quorvale.Game.Progression;

/// <summary>The milestones of one building whose gems the backend has paid.</summary>
public sealed class BuildingUnlock
{
    public int Number = -1;
    public BuildingType BuildingType;
    public int Mine = -1;
    public List<int> CollectedRewards = [];
}
