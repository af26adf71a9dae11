/*
 * Tests the swap of one mine for another: the order of callbacks, what is cleaned up, and what
 * happens when a load is repeated, interrupted or impossible. BuyMine only makes a mine owned;
 * Load enters it, notes its start and end in _calls and runs the game for two seconds so that the
 * load can finish. Tests that need to act in the middle of a load call Loader.LoadMine themselves
 * and step by frames.
 */
namespace Quorvale.Game.Tests.Mine;

public sealed class MineLoadingTests : IDisposable
{
    readonly TestGame _game = TestGame.Start(Stage.Early);
    readonly List<string> _calls = [];

    /// <summary>
    /// Looked up on each use, so that a test never holds on to the instance of an earlier launch.
    /// </summary>
    static MineLoadingController Loader => MineLoadingController.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, "start,mine,end")]
    [InlineData(true, "start,menu,mine,end")]
    public void TheLoadedMineIsRebuiltOnlyWhenForcedAndLeavesNothingBehind(bool force, string expected)
    {
        // Counted before the load, to be compared afterwards: a rebuilt mine that left its old
        // overlays or subscriptions behind would raise these numbers.
        var (controller, overlays) = (MineController.Instance, MenuController.Instance.UpgradeButtonsContainer.Children.Count);
        var listeners = Helper_MineEvents.OnUnitLoad.Handlers!.GetInvocationList().Length;
        Helper_MenuEvents.OnMainMenuStart.Subscribe(() => _calls.Add("menu"));
        Helper_MineEvents.OnMineStart.Subscribe(() => _calls.Add("mine"));

        Load(0, force);

        Assert.Equal(expected, string.Join(',', _calls));
        // Without force the same controller lives on, although the start event of the mine is
        // still raised.
        Assert.Equal(force, controller.IsDestroyed);
        Assert.Equal(overlays, MenuController.Instance.UpgradeButtonsContainer.Children.Count);
        Assert.Equal(listeners, Helper_MineEvents.OnUnitLoad.Handlers!.GetInvocationList().Length);
    }

    [Fact]
    public void AMineThatWasLeftHoldsOnToNoFigure()
    {
        // Must be taken before the load, since _game.Mine is the other mine afterwards.
        var left = _game.Mine;
        BuyMine(1);

        Load(1, false);

        Assert.All(left.Buildings, building => Assert.Null(building.BuildingView));
        Assert.All(left.Buildings.SelectMany(building => building.Units), worker => Assert.Null(worker.UnitView));
    }

    [Fact]
    public void WhatLiesInStorageIsStillThereAfterATripToAnotherMine()
    {
        _game.Run(5);
        var stored = _game.Mine.Buildings.Select(building => (building.Number, building.BuildingType, building.StoredGold)).ToList();
        Assert.Contains(stored, building => building.StoredGold > 0);
        BuyMine(1);

        Load(1);
        Load(0);

        var back = _game.Mine.Buildings.Select(building => (building.Number, building.BuildingType, building.StoredGold)).ToList();
        // Compares only whether each storage holds gold, because workers may change the amounts
        // while the loads run.
        Assert.Equal(stored.Select(each => each.StoredGold > 0), back.Select(each => each.StoredGold > 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(30)]
    public void ASecondLoadIsRefusedFromTheFirstFadeToTheLast(int framesLater)
    {
        BuyMine(1);
        Loader.LoadMine(1, endCallback: () => _calls.Add("first"));
        _game.Step(framesLater);

        Loader.LoadMine(0, () => _calls.Add("second"), () => _calls.Add("second"));
        _game.Run(3);

        // The refused load calls neither its start nor its end callback.
        Assert.Equal(["first"], _calls);
        Assert.Equal(1, _game.Mine.Number);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(18)]
    [InlineData(30)]
    public void ALoginInTheMiddleOfALoadStillEndsInAMine(int framesLater)
    {
        BuyMine(1);
        Loader.LoadMine(1);

        _game.Step(framesLater).Leave(TimeSpan.FromHours(1)).Run(1).WaitForTheMine();

        Assert.Single(_game.FindAll<MineController>());
        // One button for each building shows that no half-built mine was left beside the finished
        // one.
        Assert.Equal(_game.Mine.Buildings.Count, _game.FindAll<BuildingUpgradeButton>().Count);
    }

    [Fact]
    public void TheMineLastEnteredIsLoadedAfterACrash()
    {
        BuyMine(1);
        Load(1);

        // The test asks for no save between entering and the kill, so the entered mine must
        // already be on record.
        Assert.Equal(1, _game.Relaunch(killed: true).WaitForTheMine().Mine.Number);
    }

    [Fact]
    public void AMineThatIsNotOwnedIsReportedAndBlocksNoLaterLoad()
    {
        Loader.LoadMine(7, () => _calls.Add("unowned"));
        Assert.True(_game.Settle().ShowsText("Cannot find MineProgress 7..."));

        Load(0, force: true);
        // The callback of the failed load never ran, or "unowned" would come first in the list.
        Assert.Equal(["start", "end"], _calls);
    }

    [Fact]
    public void AWorkerLeftInMidCycleAnswersATapOnReturn()
    {
        var miner = _game.Shaft(0).Units[0];
        Helper_Managers.UnassignManager(_game.Shaft(0));
        BuyMine(1);
        _game.RunUntil(() => miner.NextAction == UnitAction.Idle, 30).Click(miner.UnitView!);
        Load(1);
        // Two seconds into the load the miner is still in the middle of its cycle, which is the
        // state that the return has to cope with.
        Assert.NotEqual(UnitAction.Idle, miner.NextAction);

        Load(0);
        Assert.True(miner.UnitView!.IsAsleep);
        // Read after the return, so that only a delivery started by the tap below can end the
        // wait.
        var deliveries = _game.Shaft(0).GoldDropoffs;
        _game.Tap(miner.UnitView).RunUntil(() => _game.Shaft(0).GoldDropoffs > deliveries, 30);
    }

    [Fact]
    public void ManagedWorkersSetOffInTurnsTowardsEitherEnd()
    {
        Loader.LoadMine(0, forceReload: true);
        // Waits for the load to begin before waiting for its end; otherwise the second condition
        // could hold at once, with the old mine still there.
        _game.RunUntil(() => Loader.IsLoading).RunUntil(() => !Loader.IsLoading);

        // Neighbours get different next actions, so that they do not all walk the same way
        // together.
        Assert.Equal([UnitAction.EndCycle, UnitAction.Unload, UnitAction.EndCycle],
            _game.Shaft(0).Units.Take(3).Select(miner => miner.NextAction));
    }

    [Fact]
    public void WhatFollowsTheDeepestShaftDependsOnItsNumber()
    {
        BuyMine(1);
        Load(1);
        _game.Gold = 1e200;
        List<string> seen = [];
        // Each entry gives the counts of the three buttons before the next purchase. The new mine
        // starts with one shaft, so the fifth entry, "011", belongs to five shafts, where the
        // blocker takes the place of the purchase button.
        do
            seen.Add($"{Count<NewShaftButton>()}{Count<ShaftBlockerButton>()}{Count<AllManagerSkillsButton>()}");
        while (MineController.Instance.BuyNextShaftBuilding());

        Assert.Equal(["100", "100", "100", "101", "011", "101"], seen[..6]);
        // A full mine offers neither another shaft nor a blocker.
        Assert.Equal("001", seen[^1]);
    }

    int Count<T>() where T : Widget => _game.FindAll<T>().Count;

    void BuyMine(int number)
    {
        // Sets the wallet to the exact price, whatever it held before.
        _game.Gold = MineController.GetMineCost(number);
        MineController.BuyMine(number);
    }

    void Load(int number, bool force = false)
    {
        Loader.LoadMine(number, () => _calls.Add("start"), () => _calls.Add("end"), force);
        _game.Run(2);
    }
}
