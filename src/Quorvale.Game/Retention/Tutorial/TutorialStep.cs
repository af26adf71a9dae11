namespace Quorvale.Game.Retention;

/// <summary>Steps are compared by value: a tutorial that is over is past every step of the first mine.</summary>
public enum TutorialStep
{
    BuyShaft = 10,
    ShaftOnly = 20,
    AddElevator = 30,
    AddWarehouse = 40,
    UpgradeShaft = 50,
    FirstIdle = 60,
    FirstIdleManager = 61,
    SecondIdle = 70,
    ShowNextShaft = 80,
    None = 255,

    // The hints that were shown are stored by these names.
    BoosterInventoryFinger = 1000,
    ThessanButtonFinger = 1010,
}
