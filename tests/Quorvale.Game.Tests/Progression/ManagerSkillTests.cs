/*
 * Exercises manager skills through their cycle of running, cooling down and being ready again. The
 * phase follows from one stored stamp and the clock, so it carries on while the game is closed.
 * Much of the code deals with stamps that lie in the future after the clock is set back, and with
 * finding the right manager when several mines use the same number. Tests look managers and views
 * up again after a restart, because older references belong to the earlier session.
 */
using static Quorvale.Game.Progression.Helper_Managers;

namespace Quorvale.Game.Tests;

public sealed class ManagerSkillTests
{
    // Three times the attack speed for a minute, then five minutes of cooldown.
    const int CommonAttack = 10;

    // Twice the speed for a minute, then five minutes of cooldown.
    const int CommonSpeed = 20;

    [Theory]
    [InlineData(SkillType.ShaftLoad, 2, 2, 1, 1, "2x Attack speed")]
    [InlineData(SkillType.ShaftMove, 1.5f, 1, 1.5f, 1, "1.5x Speed")]
    [InlineData(SkillType.ShaftUpgrade, 0.9f, 1, 1, 0.9f, "-10% Upgrade cost")]
    [InlineData(SkillType.ElevatorLoad, 2, 1, 1, 1, "2x Loading speed")]
    public void ASkillChangesOneStatOfItsOwnKindOfBuilding(SkillType type, float value, float load, float move, float cost, string text)
    {
        using var game = TestGame.Start(Stage.Early);
        var manager = game.Shaft(0).Manager!;
        // Durations count in whole seconds: 29.9 still runs at 28 and is over at 29. The manager
        // works in a shaft, so the elevator skill shows its text but leaves all three factors at
        // 1.
        manager.Skill = new() { SkillType = type, Value = value, Duration = 29.9f };
        (float, float, float) Factors() =>
            (GetSkillValueLoadSpeed(manager), GetSkillValueMoveSpeed(manager), GetSkillValueUpgradeCost(manager));

        game.OpenManagers(game.Shaft(0));
        Assert.Contains(text, game.Texts());
        UseSkill(manager);
        game.Clock.Advance(TimeSpan.FromSeconds(28));
        Assert.Equal((load, move, cost), Factors());
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal((1, 1, 1), Factors());
    }

    [Fact]
    public void ASkillRunsCoolsDownAndKeepsCountingWhileTheGameIsClosed()
    {
        using var game = TestGame.Start(Stage.Early);
        var manager = game.TeachSkill(game.Shaft(0).Manager!, CommonAttack);
        SkillView.Phase Phase() => game.Find<ManagerButton>(button => button.Manager == game.Shaft(0).Manager).Shown;

        game.Tap<ManagerButton>(button => button.Manager == manager);
        Assert.Equal(SkillView.Phase.Running, Phase());
        // The 60 seconds of the skill have passed during the restart, so this tap falls in the
        // cooldown. It must not start the skill again, which the unchanged stamp proves.
        game.Run(6).Restart(TimeSpan.FromSeconds(60)).Tap<ManagerButton>(button => button.Manager == game.Shaft(0).Manager);
        Assert.Equal((SkillView.Phase.CoolingDown, manager.SkillTimestamp), (Phase(), game.Shaft(0).Manager!.SkillTimestamp));

        Assert.False(game.OpenManagers(game.Shaft(0)).Button("manager/use_skill").Interactable);
        // With the 66 seconds already gone, 300 more exceed the 60 + 300 of the whole cycle.
        game.Clock.Advance(TimeSpan.FromSeconds(300));
        Assert.True(game.Step().Button("manager/use_skill").Interactable);
        Assert.Equal(SkillView.Phase.Ready, Phase());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkillUsedWithTheClockAYearAheadRunsAndCoolsDownOnlyForItsOwnTimesOnceTheClockIsPutRight(bool restarted)
    {
        using var game = TestGame.Start(Stage.Early).Skip(TimeSpan.FromDays(365));
        game.Tap<ManagerButton>(button => button.Manager == game.TeachSkill(game.Shaft(0).Manager!, CommonAttack));
        SkillView.Phase Phase() => game.Find<ManagerButton>(button => button.Manager == game.Shaft(0).Manager).Shown;

        var back = TimeSpan.FromDays(-365);
        (restarted ? game.Restart(back) : game.Skip(back)).Step();
        // Once the clock is back, the skill counts as started now. It therefore runs its full
        // minute instead of waiting a year, and the two skips below walk through both phases.
        Assert.Equal(SkillView.Phase.Running, Phase());

        game.Skip(TimeSpan.FromSeconds(60));
        Assert.Equal(SkillView.Phase.CoolingDown, Phase());
        game.Skip(TimeSpan.FromSeconds(300));
        Assert.Equal(SkillView.Phase.Ready, Phase());
    }

    // Managers' numbers repeat from mine to mine, and the shop reckons the gold of every mine, loaded or not.
    [Fact]
    public void AStampAheadInAnotherMineIsPutRightOnItsOwnManagerAndOnNoOther()
    {
        using var game = TestGame.Start(Stage.Late);
        var loaded = game.MineRecord;
        // Gives a manager in each mine the same number, so a correction that looked only at the
        // number could hit the wrong one. The one in the loaded mine has an old stamp, 5, that
        // must survive.
        var number = loaded.ManagerNumberShaft += 1;
        loaded.UnemployedManagersMine.Add(new() { Number = number, Skill = CommonAttack, SkillTimestamp = 5 });
        var otherMine = Helper_Mines.PlayerMines.First(mine => mine != loaded);
        var other = otherMine.Buildings.First(building => building.BuildingType == BuildingType.Shaft && building.ManagerProgress is not null);
        other.ManagerProgress!.Number = number;
        other.ManagerProgress.Skill = CommonSpeed;
        other.ManagerProgress.SkillTimestamp = Ahead(game);

        game.Restart();

        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The record is fetched again by mine and building, and the margin of 60 seconds covers
        // the game time spent on the restart.
        Assert.InRange(Stamp(otherMine.Number, other.Number), now - 60, now);
        Assert.Equal(5, game.MineRecord.UnemployedManagersMine.Single(manager => manager.Number == number).SkillTimestamp);

        static long Stamp(int mine, int building) =>
            Helper_Mines.GetBuildingProgress(mine, building, BuildingType.Shaft)!.ManagerProgress!.SkillTimestamp;
    }

    // A view of one mine's pool may still be reading while the next mine loads, or before any mine is.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStampAheadOnAManagerOutOfWorkIsPutRightInItsOwnMinesPool(bool aMineIsLoaded)
    {
        using var game = TestGame.Start(Stage.Late);
        var (loaded, other) = (game.MineRecord, Helper_Mines.PlayerMines.First(mine => mine != game.MineRecord));
        // One above both counters is free in either pool, so Single below can match only the
        // manager added here.
        var number = Math.Max(loaded.ManagerNumberShaft, other.ManagerNumberShaft) + 1;
        var shaftManager = game.Shaft(0).Manager!.UnitId;
        loaded.UnemployedManagersMine.Add(new() { Number = number, ManagerId = shaftManager, Skill = CommonSpeed, SkillTimestamp = 5 });
        other.UnemployedManagersMine.Add(new() { Number = number, ManagerId = shaftManager, Skill = CommonSpeed, SkillTimestamp = Ahead(game) });

        // Stops in the middle of the launch, when the mine instances exist and a mine is or is not
        // yet loaded, as the case asks.
        game.Relaunch().RunUntil(() => Helper_Mines.MineInstances.Count > 0 && (MineController.LoadedMine is not null) == aMineIsLoaded);
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // A stamp ahead counts as started now, which leaves the full 60 seconds. The stored stamp
        // is compared afterwards and exactly, as the clock does not move in between.
        Assert.Equal(60, GetSkillDurationLeft(Pooled(other.Number)));
        Assert.Equal((5, now), (Stamp(loaded.Number), Stamp(other.Number)));

        game.WaitForTheMine().Restart(TimeSpan.FromMinutes(10));
        // Ten minutes exceed the 360 seconds of skill and cooldown, so nothing may be left of the
        // stamp that was a year ahead.
        Assert.Equal(0, GetSkillCooldownLeft(Pooled(other.Number)));

        UnitInstance Pooled(int mine) => Helper_Mines.GetMineInstance(mine)!.UnemployedManagersMine.Single(manager => manager.Number == number);
        long Stamp(int mine) => Helper_Mines.GetMineProgress(mine)!.UnemployedManagersMine.Single(manager => manager.Number == number).SkillTimestamp;
    }

    [Fact]
    public void UnassigningStartsTheFullCooldown()
    {
        using var game = TestGame.Start(Stage.Early);
        var manager = game.TeachSkill(game.Shaft(0).Manager!, CommonAttack);
        UseSkill(manager);
        game.Clock.Advance(TimeSpan.FromSeconds(10));

        UnassignManager(game.Shaft(0));

        // Only 10 of the 60 seconds had run. The rest is forfeited and the cooldown starts whole,
        // at 300 and not 350, with the same stamp in the pool's record.
        Assert.Equal((0, 300), (GetSkillDurationLeft(manager), GetSkillCooldownLeft(manager)));
        Assert.Equal(manager.SkillTimestamp, game.MineRecord.UnemployedManagersMine.Single().SkillTimestamp);
    }

    [Fact]
    public void OneButtonStartsAllThatAreReadyAndEachEndIsAnnouncedOnce()
    {
        using var game = TestGame.Start(Stage.Early);
        var managers = game.Mine.Buildings.Select(building => game.TeachSkill(building.Manager!, CommonAttack)).ToList();
        // Sets up the two managers that the button must pass over: the first has no skill, the
        // second is already cooling down.
        managers[0].Skill = null;
        UseSkill(managers[1]);
        EndSkill(managers[1]);

        game.Tap<AllManagerSkillsButton>().OpenManagers(managers[2].ParentBuilding!);
        Assert.Equal(managers[2..], managers.Where(IsSkillRunning));

        // Subscribed after the skills have started, so only their ends are collected.
        List<UnitInstance> ended = [];
        Helper_MineEvents.OnManagerSkillUpdate.Subscribe(ended.Add);
        game.Clock.Advance(TimeSpan.FromSeconds(60));
        game.Settle();
        // Sorted by position because the order of the announcements does not matter; a repeated
        // one would still make the lists differ.
        Assert.Equal(managers[2..], ended.OrderBy(managers.IndexOf));
        Assert.True(game.ShowsText("Cooldown: 4m"));
    }

    /// <summary>
    /// Taken from the game's own clock, so that it lies a year ahead of the time by which the
    /// stamps are judged.
    /// </summary>
    static long Ahead(TestGame game) => game.Clock.GetUtcNow().AddDays(365).ToUnixTimeSeconds();
}
