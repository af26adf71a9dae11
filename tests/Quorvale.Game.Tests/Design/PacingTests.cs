/*
 * Lets SensiblePlayer, a simulated player, play through the game and compares the minutes at which
 * it reaches milestones with target ranges. The first test covers the long run by skipping waits;
 * the second shows that this shortcut agrees with playing the real scene.
 */
namespace Quorvale.Game.Tests.Design;

/// <summary>The design data in minutes of play. The pace tool prints the same figures.</summary>
public sealed class PacingTests
{
    [Fact]
    public void APlayerWhoNeverPaysReachesEveryMilestoneInItsTime()
    {
        // 40,000 minutes are almost 28 days, far past the latest limit of 7200, so a late
        // milestone fails by its range.
        using var player = new SensiblePlayer().PlayUntil(40_000);

        (string Milestone, double From, double To)[] targets =
        [
            ("managers", 0, 5), ("shaft2", 3, 10), ("blocker", 15, 45),
            ("mine2", 120, 480), ("prestige", 480, 1800), ("continent2", 1800, 7200),
        ];
        Assert.All(targets, target => Assert.InRange(player.Milestones[target.Milestone], target.From, target.To));
        Assert.InRange(player.LongestEarlyWait, 0, 3);
        Assert.Equal(25, player.MinesOwned);
    }

    [Fact]
    public void SkippingTheWaitsGivesTheFirstHalfHourOfTheRealScene()
    {
        var (skipped, real) = (FirstHalfHour(skipsWaits: true), FirstHalfHour(skipsWaits: false));

        Assert.Equal(["managers", "shaft2", "blocker"], real.Milestones.Keys);
        Assert.All(real.Milestones, reached => AssertClose(reached.Value, skipped.Milestones[reached.Key]));
        // One entry more or less is allowed, because one may fall just beside the end of the half
        // hour. Zip then leaves the unmatched one out.
        Assert.InRange(skipped.Tenfolds.Count - real.Tenfolds.Count, -1, 1);
        Assert.All(real.Tenfolds.Zip(skipped.Tenfolds), minutes => AssertClose(minutes.First, minutes.Second));

        // The allowance grows with time: half a minute at the start, 2.5 minutes at minute 20.
        static void AssertClose(double real, double skipped) => Assert.Equal(real, skipped, tolerance: 0.5 + real * 0.1);

        static SensiblePlayer FirstHalfHour(bool skipsWaits)
        {
            // The player is disposed on return, so callers may use only what it recorded, such as
            // Milestones and Tenfolds.
            using var player = new SensiblePlayer(skipsWaits: skipsWaits);
            return player.PlayUntil(30);
        }
    }
}
