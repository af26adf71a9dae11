/*
 * Follows the workers' figures through their cycles and measures time, distance, animation speed
 * and the signs around them. The constructor buys two shafts, so with the elevator and the
 * warehouse there are four buildings, none of which has a manager until a test hires one. Tests
 * start a cycle by a click or through Hire, then use SecondsUntil to time how long a worker takes
 * to reach a given next action. Expected times are computed from the worker's own capacity and
 * speeds, so only distances and walking factors are fixed here.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class FigureTests : IDisposable
{
    const float Frame = HeadlessHost.FrameTime;

    readonly TestGame _game = TestGame.Start();

    public FigureTests()
    {
        _game.Gold = 1e9;
        MineController.Instance.BuyNextShaftBuilding();
        MineController.Instance.BuyNextShaftBuilding();
        _game.Settle();
    }

    UnitInstance Miner => _game.Shaft(0).Units[0];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(BuildingType.Shaft, 0.889f, 0.2f)]
    [InlineData(BuildingType.Warehouse, 2.2f, 0.22f)]
    [InlineData(BuildingType.Elevator, 1.661458f + 1.502f, 0.94f)]
    public void ATapBuysOneRoundTripAtTheWorkersPace(BuildingType type, float distance, float walkFactor)
    {
        var worker = _game.Building(type).Units[0];
        var (figure, home) = (worker.UnitView!, worker.UnitView!.Position);
        // Only the miner has something to load. The stores are still empty, so the other two
        // workers make their trip without a wait.
        var loading = type == BuildingType.Shaft ? worker.GetCapacity() / worker.GetLoadSpeed() : 0;
        // Loading time plus the way out and back. The elevator's distance is the sum of two legs,
        // 3.163458 in all.
        var expected = loading + 2 * distance / (worker.GetMovementSpeed() * walkFactor);

        _game.Click(figure);
        Assert.False(figure.IsAsleep || figure.TapArea.IsEnabled);
        var farthest = 0f;
        // The condition doubles as a probe: whenever it is polled it records how far the figure
        // has come from home.
        var seconds = SecondsUntil(() =>
        {
            farthest = MathF.Max(farthest, Vector2.Distance(home, figure.Position));
            return worker.NextAction == UnitAction.Idle;
        });

        Assert.Equal(distance, farthest, 0.001f);
        // Actions change only on frames, so a cycle of several parts may run a few frames over,
        // but hardly under.
        Assert.InRange(seconds, expected - Frame, expected + 4 * Frame);
        Assert.Equal(home, figure.Position);
        Assert.True(figure.IsAsleep && figure.TapArea.IsEnabled);
    }

    [Theory]
    [InlineData(SkillType.ShaftLoad, 2, 1, 1.6f, 1)]
    [InlineData(SkillType.ShaftMove, 1, 2, 1, 1.6f)]
    [InlineData(SkillType.ShaftUpgrade, 1, 1, 1, 1)]
    public void ASkillSpeedsUpItsOwnPartOfTheCycle(
        SkillType skill, int loadFactor, int walkFactor, float loadPlayback, float walkPlayback)
    {
        // Taken before the skill runs, so the factors in the cases are its whole effect. Walking
        // is one way here, since the second wait ends at the unloading place.
        var (loading, walking) = (Miner.GetCapacity() / Miner.GetLoadSpeed(), 0.889 / (Miner.GetMovementSpeed() * 0.2));
        Helper_Managers.UseSkill(Hire(_game.Shaft(0), skill));

        Assert.Equal(loadPlayback, Miner.UnitView!.Anim.Speed, 0.001f);
        // The next action turns to Unload when loading ends and to EndCycle when the walk is done,
        // so two waits in a row time the two parts separately. A skill of value 2 halves its own
        // part and plays that animation at 1.6.
        Assert.Equal(loading / loadFactor, SecondsUntil(() => Miner.NextAction == UnitAction.Unload), 2 * Frame);
        Assert.Equal(walkPlayback, Miner.UnitView.Anim.Speed, 0.001f);
        Assert.Equal(walking / walkFactor, SecondsUntil(() => Miner.NextAction == UnitAction.EndCycle), 2 * Frame);
    }

    [Fact]
    public void AManagerTakesTheEmptyPlaceBurnsWhileTheSkillRunsAndLeavesWithItsButton()
    {
        var manager = Hire(_game.Shaft(0), SkillType.ShaftLoad);
        var figure = Assert.Single(_game.FindAll<UnitManagerView>());
        Assert.Equal(3, _game.FindAll<EmptyManagerView>().Count);

        // With a manager in place the button starts the skill directly and must not open the
        // manager dialog.
        _game.Tap<ManagerButton>();
        Assert.True(figure.IsBurning);
        Assert.False(_game.Shows<ManagerView>());
        // One second longer than the skill lasts, so the flames must be out.
        _game.Run(manager.Skill!.Duration + 1);
        Assert.False(figure.IsBurning);

        Helper_Managers.UnassignManager(_game.Shaft(0));
        Assert.False(_game.Shows<UnitManagerView>() || _game.Shows<ManagerButton>());
        Assert.Equal(4, _game.FindAll<EmptyManagerView>().Count);
    }

    [Fact]
    public void ALoneKnightShowsHisProgressAndMakesTheMonsterFlinch()
    {
        var monster = _game.Shaft(0).BuildingView!.Find<UnitEnemyView>()!.Get<Animator>()!;
        _game.Click(Miner.UnitView!).RunUntil(() => monster.CurrentClip == UnitAnimations.Struck, 1);
        Assert.True(Miner.UnitView!.Statusbar is { IsShown: true, Value: > 0 and < 1 });

        _game.Gold = 1e30;
        // The running cycle has to finish first, so that the last check sees a cycle begun after
        // the upgrade.
        _game.RunUntil(() => Miner.NextAction == UnitAction.Idle, 30);
        MineController.Instance.UpgradeBuilding(_game.Shaft(0), 60);
        MineController.Instance.MineLogicController!.StartCycle(Miner);
        Assert.False(Miner.UnitView.Statusbar.IsShown);
    }

    /// <summary>
    /// Half a load shows as 0.5 and three loads are cut to 1. A hundredth of a load is raised to
    /// 0.05, while an empty cabin stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.01, 0.05f)]
    [InlineData(0.5, 0.5f)]
    [InlineData(3, 1)]
    public void TheCabinShowsItsShareOfTheCapacityOnTheWayUp(double stored, float shown)
    {
        var cabin = (OperatorView)_game.Elevator.Units[0].UnitView!;
        _game.Shaft(1).AddGold(stored * cabin.UnitInstance.GetCapacity());

        _game.Click(cabin).RunUntil(() => cabin.UnitInstance.NextAction == UnitAction.Unload, 30);

        Assert.Equal(shown, cabin.Cargo.Fraction, 0.001f);
    }

    /// <summary>
    /// A game of its own is needed because the constructor has already bought shafts in the shared
    /// one. The worker must set off and still find its way back to idle.
    /// </summary>
    [Fact]
    public void TheElevatorOfAMineWithoutShaftsComesToRestAgain()
    {
        using var game = TestGame.Start();
        var worker = game.Elevator.Units[0];

        game.Click(worker.UnitView!);

        Assert.NotEqual(UnitAction.Idle, worker.NextAction);
        game.RunUntil(() => worker.NextAction == UnitAction.Idle, 2);
    }

    static UnitInstance Hire(BuildingInstance building, SkillType skill)
    {
        var manager = Helper_Managers.BuyManager(building.BuildingType)!;
        // Replaces whatever skill the manager came with, so value and duration are known to the
        // tests.
        manager.Skill = new ManagerSkill { SkillType = skill, Value = 2, Duration = 20, Cooldown = 20 };
        Helper_Managers.AssignManager(manager, building);
        return manager;
    }

    double SecondsUntil(Func<bool> condition)
    {
        // Measured on the game's clock, which advances with the frames that RunUntil plays.
        var start = Time.Running;
        _game.RunUntil(condition, 60);
        return Time.Running - start;
    }
}
