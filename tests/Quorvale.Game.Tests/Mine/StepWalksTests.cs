/*
 * Pins the arithmetic that turns a building's level into capacity, cost, threshold and speed,
 * using small step tables whose results can be worked out by hand.
 */
namespace Quorvale.Game.Tests.Mine;

public class StepWalksTests
{
    static readonly List<GenericIncrease> DoubleThenTriple = Steps((3, 2), (5, 3));

    [Fact]
    public void CapacityPausesAtTheFirstBoundaryAndEndsAsTheSumOfTheSteps()
    {
        // Doubling gives 1, 2, 4; level 3 repeats the 4, level 4 gives 12, and from level 5 on it
        // stays at 40, which is 4 + 36. Without steps the result is 0, not the base of 1.
        Assert.Equal([1, 2, 4, 4, 12, 40, 40], Enumerable.Range(0, 7).Select(level => StepWalks.Compound(1, DoubleThenTriple, level)));
        Assert.Equal(0, StepWalks.Compound(1, [], 3));
    }

    [Fact]
    public void CostsAreTheSameInWhateverOrderTheyAreAskedFor()
    {
        var definition = new BuildingDefinition { CostBase = 1, CostIncrease = DoubleThenTriple };

        // One definition answers all six calls, so an answer that leaned on an earlier, lower
        // level would show up here.
        Assert.Equal([36, 2, 108, 4, 108, 12], new[] { 4, 1, 6, 2, 5, 3 }.Select(definition.CostAt));
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(24, 2)]
    [InlineData(25, 3.7f)]
    public void AThresholdHoldsFromItsLevelOn(int level, float expected) =>
        Assert.Equal(expected, StepWalks.Threshold(1, Steps((10, 2), (25, 3.7f)), level));

    /// <summary>
    /// Level 5 repeats the 0.4 of four steps of 0.1; four steps of 0.2 then lead to 1.2 at level 9.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3f)]
    [InlineData(5, 0.4f)]
    [InlineData(6, 0.6f)]
    [InlineData(9, 1.2f)]
    [InlineData(10, 1.2f)]
    [InlineData(99, 1.2f)]
    public void ElevatorSpeedAddsUpAndRepeatsAtEachBoundary(int level, float expected) =>
        Assert.Equal(expected, StepWalks.Additive(Steps((5, 0.1f), (10, 0.2f)), level), 0.00001f);

    static List<GenericIncrease> Steps(params (int Level, float Increase)[] steps) =>
        [.. steps.Select(step => new GenericIncrease { Level = step.Level, Increase = step.Increase })];
}
