namespace Quorvale.Game.Progression;

/// <summary>The milestone levels of each building type, and the gems that each one pays.</summary>
public sealed class Unlocks
{
    public List<Unlock> Shaft = [];
    public List<Unlock> Elevator = [];
    public List<Unlock> Warehouse = [];
    public int ShaftGems;
    public int ElevatorGems;
    public int WarehouseGems;
}

/// <summary>A building level from which the building's stats are multiplied.</summary>
public sealed class Unlock
{
    public int Level;
    public float Multi;
}
