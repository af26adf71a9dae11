/*
 * Plays one elevator round directly on the mine's rules, without figures or a clock, and writes
 * down the waits that the events announce. The loop runs each action as soon as the previous one
 * is done.
 */
namespace Quorvale.Game.Tests.Mine;

public class WorkerCycleTests : MineRulesFixture
{
    // The cabin holds 200 and loads 50 a second. Waits count all that it carries, also at an empty shaft.
    [Theory]
    [InlineData(new double[] { 100, 0, 50 }, "2 2 3 up 3", 150)]
    [InlineData(new double[] { 0, 0, 50 }, "1 up 1", 50)]
    [InlineData(new double[] { 50, 500, 50 }, "1 4 up 4", 200)]
    [InlineData(new double[] { 0, 0, 0 }, "up", 0)]
    public void TheElevatorGoesDownUntilItIsFullOrAtTheLastShaft(double[] stored, string expectedWaits, double delivered)
    {
        DesignFlat(BuildingType.Elevator, 200, 50);
        var logic = new MineLogicController(Own(stored.Length));
        foreach (var (number, gold) in stored.Index()) Game.Shaft(number).AddGold(gold);
        List<string> waits = [];
        Helper_MineEvents.OnUnitLoad.Subscribe((_, seconds) => waits.Add($"{seconds}"));
        Helper_MineEvents.OnUnitUnload.Subscribe((_, seconds) => waits.Add($"{seconds}"));
        Helper_MineEvents.OnUnitWalkToUnload.Subscribe(_ => waits.Add("up"));

        var worker = Game.Elevator.Units[0];
        for (logic.StartCycle(worker); worker.NextAction != UnitAction.Idle;) logic.ExecuteNextAction(worker);

        Assert.Equal((expectedWaits, delivered), (string.Join(' ', waits), Game.Elevator.StoredGold));
        // What the elevator did not take must still lie in the shafts, so no gold is lost or made.
        Assert.Equal(stored.Sum(), Game.MineRecord.Buildings.Sum(building => building.StoredGold));
    }
}
