/*
 * Checks how boosters combine into one multiplier, how ad boosters queue, and what the gauge and
 * breakdown views make of the result. Each case runs on a fresh game whose booster table is
 * swapped for five kinds of one hour each. Expected values thus follow from the table alone, and
 * the static helpers read whichever game is running.
 */
namespace Quorvale.Game.Tests.Progression;

public sealed class BoosterRuleTests : IDisposable
{
    const int Hour = 3600;
    const int Double = 1, Triple = 2, Half = 3, Ad = 4, Idle = 5;

    /// <summary>
    /// Field initializers run before the constructor body, so the table is replaced in a game that
    /// has already started.
    /// </summary>
    readonly TestGame _game = TestGame.Start();

    public BoosterRuleTests()
    {
        Helper_TitleData.Boosters.Clear();
        Helper_TitleData.Boosters.AddRange(
        [
            Kind(Double, BoosterType.All, 2), Kind(Triple, BoosterType.All, 3), Kind(Half, BoosterType.All, 1.5f),
            Kind(Ad, BoosterType.Ad, 2), Kind(Idle, BoosterType.Idle, 7),
        ]);
    }

    static long Now => Time.Device.ToUnixTimeSeconds();

    // Each booster is its kind and the hours until it ends.
    public static TheoryData<int, float, double[][]> Multipliers => new()
    {
        { 0, 1, [] },
        { 0, 1, [[Idle, 1], [Double, -0.1]] },
        { 0, 2, [[Ad, 1], [Ad, 2]] },
        { 0, 10, [[Ad, 1], [Double, 1], [Triple, 1], [Double, 2]] },
        { 1, 1.75f, [[Double, -0.25]] },
        { 1, 3, [[Double, -1], [Triple, 0.5]] },
        { 8, 1.5f, [[Ad, -7], [Ad, -6], [Ad, -5], [Ad, -4]] },
        { 8, 1.5f, [[Double, -4], [Double, -7], [Double, -6]] },
        { 8, 2, [[Double, -0.5], [Double, 0.5]] },
        { 8, 1.5f * (2 + 2.5f), [[Ad, -4], [Double, 1], [Triple, -2]] },
    };

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(Multipliers))]
    public void FamiliesCountOnceForTheTimeThatTheyRan(int hoursAway, float multiplier, double[][] boosters)
    {
        foreach (var booster in boosters)
        {
            var kind = Helper_Boosters.GetBoosterDefinition((int)booster[0])!;
            Helper_Boosters.AddBooster(
                new() { Id = kind.Id, BoosterDefinition = kind, StartTimestamp = Now + (long)((booster[1] - 1) * Hour) });
        }

        // Ended boosters count from the start of the time away to the latest end in their family;
        // running ones count in full. In the last case Ad ended 4 of 8 hours ago, giving 1 + 1 *
        // 4/8 = 1.5, and Triple gives 1 + 2 * 6/8 = 2.5. The ad factor multiplies the sum: 1.5 *
        // (2 + 2.5) = 6.75.
        Assert.Equal(multiplier, Helper_Boosters.GetBoosterMultiplier(-1, hoursAway * Hour), 0.0001f);
    }

    [Fact]
    public void UpToFourAdBoostersQueueBehindEachOther()
    {
        var starts = Enumerable.Range(0, 5).Select(_ => Helper_Boosters.CreateAdBooster()?.StartTimestamp - Now).ToList();

        Assert.Equal([0, Hour, 2 * Hour, 3 * Hour, null], starts);
        Assert.Equal(4 * Hour, Assert.Single(Helper_Boosters.GetAllActiveBoosters()).Duration);
        // One second past the first hour frees a place in the queue, and the new booster starts at
        // the old end, 4h - (1h + 1s) = 3h - 1s from now.
        _game.Clock.Advance(TimeSpan.FromSeconds(Hour + 1));
        Assert.Equal(Now + 3 * Hour - 1, Helper_Boosters.CreateAdBooster()?.StartTimestamp);
    }

    [Fact]
    public void TheGaugeRunsFromNoBoosterToEveryFamily()
    {
        var best = Helper_Boosters.GetBoosterMaxMultiplier();

        Assert.Equal((2 + 3 + 1.5f + 7) * 2, best);
        Assert.Equal([0, 1, 0], [BoostersView.GaugeFill(1, best), BoostersView.GaugeFill(best, best), BoostersView.GaugeFill(1, 1)],
            (a, b) => Math.Abs(a - b) < 0.02f);
    }

    [Fact]
    public void TheBreakdownAgreesWithTheMultiplierInForce()
    {
        Helper_Boosters.CreateBooster(Half);
        Helper_Boosters.CreateBooster(Double);
        // Tying the ad kind to mine 4 must not drop it from the breakdown: (2 + 1.5) * 2 = 7.
        Helper_Boosters.GetBoosterDefinition(Ad)!.Mine = 4;
        Helper_Boosters.CreateBooster(Ad);

        var text = string.Concat(_game.Texts(_game.Step().Tap<BoosterMultiplierView>().Find<BoosterSummaryView>()));

        Assert.Contains($"= {3.5f.ToText()}x", text);
        Assert.Contains("x 2x Ad boost", text, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("= 7x", text);
    }

    static BoosterDefinition Kind(int id, BoosterType type, float multiplier) =>
        new() { Id = id, BaseId = id, Type = type, Multiplier = multiplier, Duration = Hour, Mine = type == BoosterType.Ad ? 0 : -1 };
}
