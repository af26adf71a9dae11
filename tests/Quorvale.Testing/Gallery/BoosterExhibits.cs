/*
 * Lists the booster, reward, prestige and research screens for the gallery. Helpers first bring
 * the game into the needed state, such as a stocked bag or enough gold, and the exhibit then taps
 * its way to the screen or asks the dialogs for it directly. The sample rewards are shared by the
 * single reward popups and the page that shows the tiles together.
 */
namespace Quorvale.Testing;

sealed class BoosterExhibits : IExhibits
{
    /// <summary>
    /// Each entry also becomes an exhibit named after its type, as in reward-gems, so two entries
    /// of one type would clash in name.
    /// </summary>
    static readonly CustomReward[] Rewards =
    [
        new() { RewardType = RewardType.Booster, ItemId = "booster_41", Amount = 3 },
        new() { RewardType = RewardType.Gems, Amount = 250 },
        new() { RewardType = RewardType.InstaGold, ItemId = "instagold_3", Amount = 2 },
    ];

    static MenuDialogsController Dialogs => MenuDialogsController.Instance;

    public IEnumerable<Exhibit> Exhibits =>
    [
        new("boost-mine", Stage.Early, game => Stocked(game).Run(1.1f)),
        new("boost-empty", Stage.New, game => Open(game, Dialogs.RequestBoosters)),
        new("boost-bag", Stage.Early, game => Stocked(game).Tap<BoosterCastleView>()),
        new("boost-use", Stage.Early, game => Stocked(game).Tap<BoosterCastleView>().Tap<UseBoosterView>()),
        new("boost-summary", Stage.Early, game => Stocked(game).Tap<BoosterMultiplierView>()),
        new("boost-summary-empty", Stage.New, game => Open(game, Dialogs.RequestBoosterSummary)),
        new("boost-summary-longest", Stage.Early, game =>
        {
            // Adds nine boosters, 10 to 90 in tens, on top of those from Stocked, to make the
            // summary long.
            for (var booster = 10; booster <= 90; booster += 10) Helper_Boosters.CreateBooster(booster);
            Stocked(game).Tap<BoosterMultiplierView>();
        }),
        new("boost-use-gold", Stage.Early, game => Stocked(game).Tap<BoosterCastleView>().Tap<UseInstagoldView>()),
        new("boost-gold-explained", Stage.Early, game => Open(game, Dialogs.RequestInstagoldDescription)),
        new("boost-pack-odds", Stage.Early, game => Open(game, () =>
            Dialogs.RequestGachaInfo(Table(""), Table("_set_1"), Table("_set_2"), Table("_set_3")))),
        .. Rewards.Select(reward => new Exhibit($"reward-{reward.RewardType}".ToLowerInvariant(), Stage.Early, game =>
            Open(game, () => Dialogs.RequestRewardsGained([reward])))),
        new("reward-tiles", Stage.Early, game => Open(game, ShowEveryTile)),
        new("prestige-list", Stage.Late, OpenPrestige),
        new("prestige-too-dear", Stage.Early, game => game.Tap("menu/more").Tap("menu/prestige").Tap<PrestigeEntry>()),
        new("prestige-maxed", Stage.Late, game =>
        {
            // Sets the running mine and its record alike, before the list is opened, so that the
            // two agree.
            game.Mine.Prestige = game.MineRecord.Prestige = 5;
            OpenPrestige(game);
        }),
        new("prestige-details", Stage.Late, game => Rich(game).Tap<PrestigeEntry>()),
        new("prestige-done", Stage.Late, game => Rich(game).Tap<PrestigeEntry>().Tap("prestige/do")
            .RunUntil(game.Shows<NewPrestigeView>).Run(1.5f)),
        new("research", Stage.Early, Study),
    ];

    /// <summary>
    /// The ending picks the table: an empty one gives the base table, "_set_1" to "_set_3" the
    /// others.
    /// </summary>
    static List<DroptableItem> Table(string ending) => Helper_TitleData.GetDropTable(GlobalStrings.DROPTABLE_GACHA_BIG + ending);

    static void Open(TestGame game, Action open)
    {
        open();
        game.Run(0.6f);
    }

    /// <summary>
    /// Puts the tiles into one popup: the three samples and a "more" tile on each background, then
    /// the unknown forms, then a running booster with 90 seconds, without end and with none left.
    /// </summary>
    static void ShowEveryTile()
    {
        var grid = Ui.Grid(4);
        Layers.Current.Dialogs.Add(Ui.Popup("reward/title", null, grid));
        foreach (var background in Enum.GetValues<RewardSetup.Background>())
        {
            foreach (var reward in Rewards.Append(new() { RewardType = RewardType.More, Amount = 4 }))
                Helper_Rewards.SetBackground(Helper_Rewards.CreateRewardObject(reward, grid, 1), background);
        }
        foreach (var reward in Rewards)
            Helper_Rewards.CreateRewardUnkownObject(reward, grid, 1);
        Helper_Rewards.CreateRewardCompletelyUnkownObject(Rewards[0], grid, 1);
        foreach (var seconds in (int[])[90, BoosterDefinition.Infinite, 0])
            grid.Add(new ActiveBoosterView()).Initialize(Helper_Boosters.GetBoosterDefinition(30)!, seconds);
    }

    /// <summary>
    /// Fills the bag with items and also starts boosters, so that both the bag and the multiplier
    /// have something to show. The step at the end lets the game take this in before the caller
    /// taps.
    /// </summary>
    static TestGame Stocked(TestGame game)
    {
        game.GiveItems(
            "booster_10", "booster_10", "booster_21", "booster_41", "booster_90", "booster_1000", "instagold_1", "instagold_4");
        Helper_Boosters.CreateBooster(11);
        Helper_Boosters.CreateBooster(50);
        Helper_Boosters.CreateAdBooster();
        return game.Step();
    }

    static void OpenPrestige(TestGame game) => game.Tap("menu/more").Tap("menu/prestige");

    /// <summary>
    /// Adds the very price of the mine's next prestige, worked out from its present one, so that
    /// the entry can be paid for when the list opens.
    /// </summary>
    static TestGame Rich(TestGame game)
    {
        Helper_Currencies.AddGold(GoldType.GoldStandard, Helper_Prestige.GetPrestigeCost(0, Helper_Mines.GetMineInstance(0)!.Prestige));
        OpenPrestige(game);
        return game;
    }

    static void Study(TestGame game)
    {
        game.Tap("menu/more").Tap("menu/research");
        // Five taps on the first entry, four on the second and one on the fourth leave them at
        // different levels. The entries are looked up again for each tap, so a list rebuilt in
        // between does no harm.
        foreach (var entry in (int[])[0, 0, 0, 0, 0, 1, 1, 1, 1, 3])
            game.Tap(game.FindAll<ResearchEntryTemplate>()[entry]);
    }
}
