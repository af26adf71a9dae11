namespace Quorvale.Testing;

/// <summary>
/// Plays a new game without a break and never pays. All that it buys goes through the game's own rules. Only the waits are
/// cut short: they are skipped, and paid at the share of the mine's flow that workers really deliver.
/// </summary>
public sealed class SensiblePlayer : IDisposable
{
    const double DeliveredShare = 0.7;

    // An upgrade pays off only once its gold has made the way from the shaft to the wallet.
    const double SecondsInTransit = 20;
    const double SecondsPerPurchase = 1;

    // A mine or a prestige is saved for once that takes less than this share of the time spent on the continent.
    const double Patience = 0.1;

    // A shorter wait is not worth the trip to a mine that earns more.
    const double WorthATrip = 120;

    readonly TestGame _game;
    readonly Gifts? _gifts;
    readonly bool _skipsWaits;
    double _arrivedAt, _boughtAt, _arrivingFlow;

    /// <param name="takesGifts">Whether it uses rewards, quests, boosters and the ad booster, or ignores them all.</param>
    /// <param name="skipsWaits">Without this it sits through every frame, and has only what the workers bring.</param>
    /// <param name="seed">Decides its luck with quests and packs.</param>
    public SensiblePlayer(bool takesGifts = true, bool skipsWaits = true, int seed = 1)
    {
        _game = TestGame.Start(options: new() { Tutorial = true, Seed = seed });
        (_gifts, _skipsWaits) = (takesGifts ? new Gifts(_game) : null, skipsWaits);
        _game.Log.Minimum = LogLevel.Error;
        _game.FollowTheArrowsTo(TutorialStep.SecondIdle);
        _boughtAt = Seconds;
    }

    /// <summary>The minute at which each milestone was reached.</summary>
    public Dictionary<string, double> Milestones { get; } = [];

    /// <summary>The minutes at which a mine's flow first reached 1, 10, 100 and so on.</summary>
    public List<double> Tenfolds { get; } = [];

    /// <summary>The most minutes between two purchases in the first hour.</summary>
    public double LongestEarlyWait { get; private set; }

    public int GemsEarned => _gifts?.GemsEarned ?? Helper_Currencies.GetPlayerGems();

    public int MinesOwned => Helper_Mines.GetMineCount();

    bool OwnsEveryMine => MinesOwned == Helper_TitleData.Mines.Count;

    double Minutes => Seconds / 60;
    double Seconds => (_game.Clock.GetUtcNow() - TestGame.DefaultStart).TotalSeconds;

    static double GoldPerFlow => DeliveredShare * Helper_Boosters.GetBoosterMultiplier();

    static IEnumerable<MineInstance> MinesHere => Helper_Mines.MineInstances.Where(mine =>
        mine.MineDefinition.Continent == MineController.Instance.Continent);

    /// <summary>Plays on to a minute, counted from the first start, or until the last mine is bought.</summary>
    public SensiblePlayer PlayUntil(double minute)
    {
        _game.World.MakeCurrent();
        while (Minutes < minute && !OwnsEveryMine) TakeATurn();
        return this;
    }

    public void Dispose() => _game.Dispose();

    static double IncomeOf(MineInstance mine) => Helper_Mines.GetMineFlow(mine) * GoldPerFlow;

    void TakeATurn()
    {
        // The mine with the highest multiplier is built up, while the one that is furthest on pays for it.
        var (project, earner) = (MinesHere.MaxBy(mine => mine.GetMineMultiplier())!, MinesHere.MaxBy(Helper_Mines.GetMineFlow)!);
        Visit(project);
        _gifts?.Collect();
        if (project == earner && Helper_Mines.GetMineFlow(project) > 0) _gifts?.Use();

        var income = Math.Max(1, IncomeOf(earner));
        var goal = NextGoal(project);
        var isInReach = (goal.Cost - _game.Gold) / income < (Seconds - _arrivedAt) * Patience;
        var purchase = isInReach ? goal : new Foreman(MineController.Instance, income, GoldPerFlow).Advise() ?? goal;
        var wait = Math.Max(purchase.Delay, (purchase.Cost - _game.Gold) / income);
        if (wait <= 0)
        {
            purchase.Make();
            NoteProgress();
            Wait(SecondsPerPurchase);
            return;
        }

        if (wait > WorthATrip || (purchase.Cost > _game.Gold && IncomeOf(project) < income / 2)) Visit(earner);
        Wait(Math.Max(Math.Min(wait, Gifts.SecondsUntilAChange), SecondsPerPurchase));
    }

    // The next mine, or a prestige that would outdo the best mine so far: whichever is cheaper.
    Purchase NextGoal(MineInstance best)
    {
        var next = Helper_TitleData.Mines[MinesOwned];
        return MinesHere.Select(mine => Helper_Prestige.GetNextPrestigeDefinition(mine.Number, mine.Prestige))
            .OfType<PrestigeDefinition>().Where(step => step.Multiplier > best.GetMineMultiplier())
            .Select(step => new Purchase(step.Cost, () => Travel(() => Helper_Prestige.DoPrestige(step.Number))))
            .Append(new(next.Cost, () => Buy(next))).MinBy(goal => goal.Cost)!;
    }

    void Buy(MineDefinition mine)
    {
        if (mine.Continent != MineController.Instance.Continent) _arrivedAt = Seconds;
        Visit(Helper_Mines.GetMineInstance(MineController.BuyMine(mine.Number)!.Number)!);
    }

    void Visit(MineInstance mine)
    {
        if (mine != _game.Mine) Travel(() => MineLoadingController.Instance.LoadMine(mine.Number));
    }

    void Travel(Action load)
    {
        load();
        _arrivingFlow = 0;
        _game.RunUntil(() => !MineLoadingController.Instance.IsBusy);
        if (_game.Shows<OfflineView>()) _game.Find<OfflineView>().Collect();
    }

    // Workers without a manager have to be tapped, which takes the real scene.
    void Wait(double seconds)
    {
        var unmanaged = _game.Mine.Buildings.FindAll(building => !building.HasManager());
        if (_skipsWaits && (unmanaged.Count == 0 || Helper_Managers.CanAffordNextManager(unmanaged[0].BuildingType)))
        {
            Skip(seconds);
            return;
        }
        foreach (var worker in unmanaged.SelectMany(building => building.Units))
            MineController.Instance.MineLogicController!.StartCycle(worker);
        _game.Run(1);
    }

    void Skip(double seconds)
    {
        var flow = Helper_Mines.GetMineFlow(_game.Mine);
        var catchUp = (flow - _arrivingFlow) * (1 - Math.Exp(-seconds / SecondsInTransit));
        _arrivingFlow += catchUp;
        Helper_Currencies.AddGold(MineController.Instance.GoldType, (flow * seconds - catchUp * SecondsInTransit) * GoldPerFlow);
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Helper_Time.AddTime((float)seconds);
        if (_game.Api.HasPendingRequests) _game.Step();
    }

    void NoteProgress()
    {
        if (_boughtAt < 3600) LongestEarlyWait = Math.Max(LongestEarlyWait, (Seconds - _boughtAt) / 60);
        _boughtAt = Seconds;

        var (mine, shafts) = (_game.Mine, Helper_Mines.CountShaftBuildings(_game.Mine));
        while (Helper_Mines.GetMineFlow(mine) >= Math.Pow(10, Tenfolds.Count)) Tenfolds.Add(Minutes);
        Note("managers", Helper_Mines.GetMineFlow(mine) > 0);
        Note("shaft2", shafts > 1);
        Note("blocker", Helper_Mines.IsNextShaftBuildingBlocked(mine, shafts - 1));
        Note("mine2", mine.Number == 1);
        Note("prestige", mine.Prestige > 0);
        Note($"continent{mine.MineDefinition.Continent + 1}", mine.MineDefinition.Continent > 0);
        Note("last_mine", OwnsEveryMine);

        void Note(string milestone, bool reached)
        {
            if (reached) Milestones.TryAdd(milestone, Minutes);
        }
    }
}
