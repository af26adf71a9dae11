/*
 * Checks the rules beneath the tutorial by setting up their inputs directly instead of playing
 * through it. Core steps are computed from the shaft's level or forced, and gates are driven by
 * raised progress events. The later tests raise the player's level to bring out the finger hints,
 * which depend on level and boosters and are kept apart from the core steps in DynamicStep.
 */
using static Quorvale.Game.Retention.TutorialStep;

namespace Quorvale.Game.Tests;

public sealed class TutorialRuleTests
{
    [Fact]
    public void TheShaftsLevelDecidesTheLaterStepsAndTheLastIsShownOnce()
    {
        // The tap buys the shaft whose level the rows then set. They run in one game and build on
        // each other: level 12 gives None, going back to 11 brings ShowNextShaft, and a second
        // look at 11 gives None because that step has been shown.
        using var game = TestGame.StartTutorial().Tap<NewShaftButton>();
        (int Level, TutorialStep Step)[] expected =
        [
            (0, ShaftOnly), (1, FirstIdle), (3, FirstIdle), (4, FirstIdleManager), (8, FirstIdleManager), (9, SecondIdle),
            (10, SecondIdle), (12, None), (11, ShowNextShaft), (11, None),
        ];

        // ToArray runs the rows once and in order, which matters because the last two differ only
        // in what came before.
        Assert.Equal(expected, expected.Select(row =>
        {
            game.Shaft(0).Level = row.Level;
            game.Tutorial.GetTutorialStep();
            return (row.Level, game.Tutorial.CoreStep);
        }).ToArray());
    }

    [Fact]
    public void AForcedStepReplacesTheComputedOneSilently()
    {
        using var game = TestGame.StartTutorial();
        // Any announcement fails the test, which is how silence is checked.
        Helper_Tutorial.OnTutorialCoreProgress.Subscribe((_, _) => Assert.Fail("The step was announced."));

        game.Tutorial.TutorialStepToForce = SecondIdle;
        game.Tutorial.GetTutorialStep();

        // Forcing moves the core step alone, and the menu step stays where it was.
        Assert.Equal((SecondIdle, BuyShaft), (game.Tutorial.CoreStep, game.Tutorial.MenuStep));
    }

    [Fact]
    public void GatesShowTheirObjectAtTheirStepsAlsoAfterTheyWereDisabled()
    {
        using var game = TestGame.Start();
        (TutorialStep, int)[] progress = [(ShaftOnly, 0), (UpgradeShaft, 0), (UpgradeShaft, 1), (FirstIdle, 1), (None, 0)];

        // One character per progress pair, # for shown. At ShaftOnly the gate is still closed,
        // from UpgradeShaft on it is open, and None counts as later than the steps before it.
        Assert.Equal("-####", Shown(node => new TutorialShowCoreHigher(node, UpgradeShaft)));
        Assert.Equal("-##--", Shown(node => new TutorialShowCoreThis(node, UpgradeShaft)));
        Assert.Equal("--#--", Shown(node => new TutorialShowCoreThis(node, UpgradeShaft) { CheckSubStep = true, SubStep = 1 }));
        Assert.Equal("#--##", Shown(node => new TutorialHideCoreThis(node, UpgradeShaft)));
        // Only core progress is raised here, so a gate on the menu step doesn't react to it.
        Assert.Equal("#####", Shown(node => new TutorialShowMenuHigher(node, UpgradeShaft)));
        Assert.Equal("#####", Shown(node => new TutorialHideCoreThis(node, None)));
        Assert.Equal("-----", Shown(node => new TutorialShowCoreHigher(node, None)));
        // A node that was hidden to begin with stays hidden even where the gate would open.
        Assert.Equal("-----", Shown(node => new TutorialShowCoreHigher(node.Hidden(), UpgradeShaft)));

        string Shown(Func<Node, TutorialGate> gate)
        {
            var node = new Node();
            // The gate sits on the holder and not on the node it switches, so hiding the node
            // doesn't switch off the gate.
            var holder = game.World.Scene.Root.Add(new Node().With(node).With(gate(node)));
            return string.Concat(progress.Select(pair =>
            {
                (holder.Active, holder.Active) = (false, true);
                Helper_Tutorial.RaiseTutorialCoreProgressEvent(pair.Item1, pair.Item2);
                return node.Active ? '#' : '-';
            }));
        }
    }

    [Fact]
    public void TheFingersLeadToABoosterAndToThessanOncePerDevice()
    {
        using var game = WithBoosters().ReachLevel(2).Run(2);
        Assert.Null(game.PointedAt);

        game.ReachLevel(3).Settle().FollowTheArrow().Settle().FollowTheArrow();
        Assert.Null(game.PointedAt);
        game.Tap("boost/use", game.Find<ConfirmationUseBoosterView>());
        // The booster_10 has been used up and the booster_20 is left.
        Assert.Equal(["booster_20"], game.BackendItems.Keys);
        // A new booster doesn't bring back a finger that has been followed.
        Assert.Null(game.GiveItems("booster_10").Run(2).PointedAt);

        game.ReachLevel(4).Settle().FollowTheArrow();
        Assert.True(game.Shows<AdBoosterView>());
        Assert.Null(game.Tap("close").PointedAt);
        Assert.Null(game.Restart().Run(2).PointedAt);

        // Forgetting the hints on the device lets a finger come again, so it was that record that
        // held them back.
        game.Tutorial.DeleteAllDynamicTutorialSteps();
        Assert.NotNull(game.Run(3).PointedAt);
    }

    [Fact]
    public void AnIgnoredFingerWaitsBehindDialogsAndGivesWayToTheNext()
    {
        using var game = WithBoosters().ReachLevel(3).Settle();

        Assert.Null(game.Tap("menu/more").PointedAt);
        Assert.NotNull(game.Tap("close").PointedAt);

        // The booster finger was never followed, yet at level 4 the arrow leads to Thessan.
        game.ReachLevel(4).Settle().FollowTheArrow();
        Assert.True(game.Shows<AdBoosterView>());
    }

    /// <summary>
    /// At level 5 both hints are past their levels. At level 4 without boosters Thessan's finger
    /// shows, while the booster hint remains available for later.
    /// </summary>
    [Theory]
    [InlineData(5, true, None, false)]
    [InlineData(4, false, ThessanButtonFinger, true)]
    public void AHintIsRetiredPastItsLevelAndWaitsWithoutABooster(int level, bool boosters, TutorialStep shown, bool boosterHintLeft)
    {
        using var game = (boosters ? WithBoosters() : TestGame.Start()).ReachLevel(level).Run(3);

        Assert.Equal(shown, game.Tutorial.DynamicStep);
        Assert.Equal(boosterHintLeft, game.Tutorial.DynamicTutorialStepAvailable(BoosterInventoryFinger));
        // Holds for both rows: in the first the hint is retired, in the second showing it has
        // already spent it.
        Assert.False(game.Tutorial.DynamicTutorialStepAvailable(ThessanButtonFinger));
    }

    static TestGame WithBoosters() => TestGame.StartTutorial().SkipTheTutorial().GiveItems("booster_20", "booster_10");
}
