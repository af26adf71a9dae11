/*
 * Plays the tutorial the way a player does: the helpers on TestGame tap whatever the arrow points
 * at until a step or the end is reached. The tests disturb that walk with restarts, stray or wrong
 * taps, purchases out of turn and a visit to another mine, and then check that the arrows still
 * lead on. Most compare CoreStep, and CoreSubStep where the place within a step matters. Those
 * that reach a state without restrictions finish with AssertNothingIsHeldBack, which expects the
 * full menu and mine to be usable.
 */
using static Quorvale.Game.Retention.TutorialStep;

namespace Quorvale.Game.Tests;

public sealed class TutorialPlayTests
{
    /// <summary>
    /// In the order in which the game passes through them, as the loops below walk to one after the
    /// other in the same game. None is left out because it stands for the finished tutorial.
    /// </summary>
    static readonly TutorialStep[] Steps =
        [BuyShaft, ShaftOnly, AddElevator, AddWarehouse, UpgradeShaft, FirstIdle, FirstIdleManager, SecondIdle, ShowNextShaft];

    [Fact]
    public void TheArrowsLeadThroughEveryStepWhileTheMenuOpensUp()
    {
        using var game = TestGame.StartTutorial();
        // Errors logged up to here are skipped at the end, so that only those from the walk itself
        // count.
        var errorsAtLogin = game.Log.Errors.Count();
        Dictionary<TutorialStep, (int Menus, int LevelButtons, int Vacancies, int NewShafts)> seen = [];

        game.FollowTheArrowsUntil(() =>
        {
            // The callback runs again and again during a step, and TryAdd keeps the counts from
            // the first time the step is seen.
            seen.TryAdd(game.Tutorial.CoreStep, (
                MenuButtons(game), game.FindAll<BuildingUpgradeButton>().Count, game.FindAll<EmptyManagerView>().Count,
                game.FindAll<NewShaftButton>().Count));
            return game.IsTutorialOver;
        });

        // The keys come back in the order they were added, so this checks the order of the steps
        // as well as their presence.
        Assert.Equal([.. Steps, None], seen.Keys);
        // One row per step, in the order of the keys. The seventh, (2, 3, 3, 0), is
        // FirstIdleManager: a second menu button and three vacancies have appeared, and no new
        // shaft is on offer.
        Assert.Equal(
            [
                (1, 0, 0, 1), (1, 1, 0, 0), (1, 1, 0, 0), (1, 1, 0, 0), (1, 1, 0, 0),
                (1, 3, 0, 0), (2, 3, 3, 0), (4, 3, 0, 0), (7, 3, 0, 1), (7, 3, 0, 1),
            ],
            seen.Values);
        Assert.Empty(game.Log.Errors.Skip(errorsAtLogin));
        AssertNothingIsHeldBack(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheArrowsStillLeadToTheEndWhenTheGameIsRestartedAtEachStep(bool killed)
    {
        using var game = TestGame.StartTutorial();
        foreach (var step in Steps)
        {
            Restart(game.FollowTheArrowsTo(step));
            // And once more in the middle of it: with a worker under way, a text half read or a dialog open.
            Restart(game.FollowTheArrowsTo(step).RunUntil(() => game.NextTap is not null, 30).FollowTheArrow());
        }

        AssertNothingIsHeldBack(game.FollowTheArrowsUntil(() => game.IsTutorialOver));

        // The mine has to be back before the next arrow can be followed.
        void Restart(TestGame running) => running.Relaunch(killed: killed).WaitForTheMine().Run(0.6f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void StrayTapsNeverLeaveThePlayerWithoutAWayOn(int seed)
    {
        using var game = TestGame.StartTutorial();
        // Seeded, so that a failing row repeats the same choice of targets and pauses.
        var random = new Random(seed);
        foreach (var step in Steps)
        {
            game.FollowTheArrowsTo(step);
            for (var i = 0; i < 25; i++)
            {
                // The last popup found limits the taps to its own buttons. Without one, the mine's
                // buttons and, below, its tap areas are the targets.
                var dialog = game.FindAll<PopupBase>().LastOrDefault();
                var buttons = (dialog ?? Layers.Current.Mine).FindAll<Button>();
                var targets = buttons.ConvertAll(button => button.ScreenBounds.Center);
                if (dialog is null) targets.AddRange(game.FindAll<TapArea>().Select(area => area.ScreenCenter));
                if (targets.Count > 0) game.Host.Tap(targets[random.Next(targets.Count)]);
                // Waits less than a second, so that taps also land while something is still
                // moving.
                game.Run(random.NextSingle());
            }
            game.Press(Key.Escape).Press(Key.Escape);
        }

        AssertNothingIsHeldBack(game.FollowTheArrowsUntil(() => game.IsTutorialOver));
    }

    [Fact]
    public void WorkersSleepThroughTapsUntilThereIsGoldForThem()
    {
        using var game = TestGame.StartTutorial().FollowTheArrowsTo(ShaftOnly);

        foreach (var building in new[] { game.Elevator, game.Warehouse }) game.Host.Tap(building.Units[0].UnitView!.TapArea.ScreenCenter);

        // The tuple is evaluated from left to right, so the 15 seconds have passed before either
        // value is read.
        Assert.Equal((ShaftOnly, 0), (game.Run(15).Tutorial.CoreStep, game.Tutorial.CoreSubStep));
    }

    [Fact]
    public void TappingTheWrongWorkerTakesNeitherArrowNorRequestAway()
    {
        using var game = TestGame.StartTutorial().FollowTheArrowsTo(AddElevator);
        // The shaft's worker must be asleep for the tap to be a wrong one, and the arrow at rest
        // for its target to be compared.
        game.RunUntil(() => game.Shaft(0).Units[0].UnitView!.IsAsleep).Settle();
        var elevator = game.PointedAt;

        game.Tap(game.Shaft(0).Units[0].UnitView!);

        Assert.Equal(1, game.Tutorial.CoreSubStep);
        // Two missing targets would count as equal below, so this makes sure there was one.
        Assert.NotNull(elevator);
        Assert.Equal(elevator, game.PointedAt);
        Assert.True(game.ShowsText("Tap the elevator"));
    }

    // Also where it leads back from more levels than the player can pay, to a row of buttons among rows of words.
    [Fact]
    public void TheArrowHidesNoWordsOfWhatItPointsAtOrAroundIt()
    {
        using var game = TestGame.StartTutorial();
        List<string> hidden = [];
        game.FollowTheArrowsUntil(() =>
        {
            // Makes the detour only while the shaft is at level 0 and the dialog is closed. The
            // first level bought ends it, and the walk goes on as usual.
            if (game.Tutorial.CoreStep == UpgradeShaft && !game.Shows<BuildingUpgradeView>() && game.Shaft(0).Level == 0)
                game.OpenUpgrades(game.Shaft(0)).Tap("x50");
            // Once it has come to rest: on its way from one target to the next it passes over anything.
            if (game.FindAll<TutorialPointer>().Find(pointer => pointer.Tip is { } tip && Vector2.Distance(pointer.WorldPosition, tip) < 1) is { } arrow)
            {
                // Counts only what the pointer's own widgets cover, not what other parts of the
                // screen hide.
                hidden.AddRange(GalleryChecks.Covered(game, by: widget => widget.FindAbove<TutorialPointer>() is not null));
                // It keeps to the room that it made sure was free.
                var (drawn, room) = (arrow.Find<Image>()!.ScreenBounds, arrow.Body!.Value);
                if (drawn.X < room.X - 1 || drawn.Y < room.Y - 1 || drawn.Right > room.Right + 1 || drawn.Bottom > room.Bottom + 1)
                    hidden.Add($"drawn at {drawn} from {arrow.From}, outside {room}");
            }
            return game.IsTutorialOver;
        });

        // The same fault turns up on many passes of the callback, and Distinct lists it once.
        Assert.Empty(hidden.Distinct());
    }

    [Fact]
    public void TheArrowLeadsBackFromMoreLevelsThanThePlayerCanPay()
    {
        using var game = TestGame.StartTutorial().FollowTheArrowsTo(UpgradeShaft);

        // Fifty levels cost too much, so the first arrow leads to a smaller amount and the second
        // to the upgrade, which buys a single level.
        game.OpenUpgrades(game.Shaft(0)).Tap("x50").FollowTheArrow().FollowTheArrow();

        Assert.Equal(1, game.Shaft(0).Level);
    }

    [Fact]
    public void APlayerWhoBuysPastTheLastStepIsStillSeenOff()
    {
        using var game = TestGame.StartTutorial().FollowTheArrowsTo(UpgradeShaft);
        game.Gold = 1000;

        // MAX buys enough levels at once to jump over the remaining steps, so the farewell must
        // not depend on having passed through them.
        game.OpenUpgrades(game.Shaft(0)).Tap("MAX").Tap("upgrade").Tap("close");

        Assert.Equal(None, game.Tutorial.CoreStep);
        Assert.True(game.ShowsText("Happy digging"));
        AssertNothingIsHeldBack(game.FollowTheArrowsUntil(() => game.IsTutorialOver, 5));
    }

    [Fact]
    public void AStepLeftBehindInTheFirstMineHidesNothingInAnother()
    {
        using var game = TestGame.StartTutorial().FollowTheArrowsTo(ShaftOnly);
        game.Gold = 1e30;

        game.Tap("menu/more").Tap("menu/map").TapMine(1).Press(Key.Escape);

        // The stored steps haven't moved, so whatever the second mine shows can't come from the
        // tutorial having advanced.
        Assert.Equal((ShaftOnly, ShaftOnly), (game.Tutorial.CoreStep, game.Tutorial.MenuStep));
        AssertNothingIsHeldBack(game);

        game.Tap("menu/map").TapMine(0);

        // Back in the first mine at ShaftOnly the menu keeps its seven buttons, where the first
        // test counts one, and the arrows can still be followed.
        Assert.Equal(7, MenuButtons(game));
        game.FollowTheArrowsTo(UpgradeShaft);
    }

    [Fact]
    public void ADoubleClickDoesNotSkipAText()
    {
        using var game = TestGame.StartTutorial().FollowTheArrowsTo(FirstIdle).Run(1);

        game.Host.Tap(game.NextTap!.Value);
        // The second click comes five steps after the first. Had both counted, the sub-step would
        // be 2.
        game.Step(5).Click(game.Find<TutorialInfoBoxCoreView>().CloseButton);

        Assert.Equal(1, game.Tutorial.CoreSubStep);
    }

    static int MenuButtons(TestGame game) => game.Find<BottomBarView>().FindAll<Button>().Count;

    /// <summary>
    /// Expects a mine on the screen with no dialog open. It lets two seconds pass first, so that a
    /// late arrow or guide would still be caught.
    /// </summary>
    static void AssertNothingIsHeldBack(TestGame game)
    {
        game.Run(2);
        Assert.Null(game.PointedAt);
        Assert.False(game.Shows<TutorialGuideView>());
        // Counts only the buttons that input can reach, as a button may be present and yet
        // blocked.
        Assert.Equal(7, game.Find<BottomBarView>().FindAll<Button>().Count(game.World.Input.IsInReach));
        Assert.Equal(3, game.FindAll<BuildingUpgradeButton>().Count);
        Assert.True(game.Shows<NewShaftButton>() && game.Shows<BoosterCastleView>() && game.Shows<ThessanButtonView>());
        // Opening and closing a dialog shows that taps really get through.
        game.Tap("daily").Tap("close");
    }
}
