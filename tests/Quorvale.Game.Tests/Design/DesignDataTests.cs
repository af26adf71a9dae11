/*
 * Checks the design data for mistakes that would otherwise surface only in play: values lost in
 * reading, items that do not exist, gaps in ladders, missing texts and formulas that stop rising.
 * Each test starts a game that has logged in, then compares the raw JSON from Read with the
 * records in Helper_TitleData, or runs the game's formulas on them. AssertKept compares written
 * with kept values, while AssertRising and AssertGrowing check sequences of figures.
 */
using Newtonsoft.Json.Linq;
using static Quorvale.Game.Accounts.Helper_TitleData;

namespace Quorvale.Game.Tests.Design;

/// <summary>The files under data/ as a whole, seen through the game's own records and formulas after a real login.</summary>
public sealed class DesignDataTests : IDisposable
{
    /// <summary>
    /// The data is read from beside the test binaries, so it has to be copied there by the build.
    /// </summary>
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// xUnit creates the class anew for each test case, so each has its own game, and Dispose ends
    /// it before the next. A test may therefore change the player's data freely.
    /// </summary>
    readonly TestGame _game = TestGame.Start();

    public void Dispose() => _game.Dispose();

    // The game's reader forgives unknown members and misspelt names, so what it kept is compared with what was written.
    [Fact]
    public void TheGameUnderstandsEveryValueOfTheTitleData()
    {
        // Maps each title key to the record that the game built from it. The two achievement
        // entries are split from one list by the sign of Mine; the filters keep the order, which
        // matters because AssertKept compares by index.
        var records = new Dictionary<string, object>
        {
            ["Game"] = Helper_TitleData.TitleConstants,
            ["Constants"] = Constants,
            ["Managers"] = Managers,
            ["Mines"] = Mines,
            ["Unlocks"] = Helper_TitleData.Unlocks,
            ["ShaftDefinition"] = ShaftDefinition,
            ["ElevatorDefinition"] = ElevatorDefinition,
            ["WarehouseDefinition"] = WarehouseDefinition,
            ["ShaftLevels"] = ShaftLevels,
            ["BlockerCosts"] = BlockerCosts,
            ["Boosters"] = Boosters,
            ["ManagerSkills"] = ManagerSkills,
            ["InstagoldDefinition"] = Instagold,
            ["PlayerLevel"] = Helper_TitleData.PlayerLevel,
            ["PrestigeDefinition"] = Prestige,
            ["AchievementDefinition"] = Achievements.Where(step => step.Mine >= 0),
            ["AchievementPlayerDefinition"] = Achievements.Where(step => step.Mine < 0),
            ["DailyLoginDefinition"] = DailyLogin,
            ["ResearchDefinition"] = Research,
        };
        // A key that the game loads but that has no record here fails, so new title data cannot
        // escape the comparison.
        Assert.Equal(GlobalStrings.InitTitleKeys.Order(), records.Keys.Order());

        foreach (var (key, record) in records) AssertKept(Read($"title/{key}"), record);
        AssertKept(Read("new_player")["Data"]!["Mines"]!, Helper_Mines.PlayerMines);
        // These constants are looked up by name, so a misspelt one would not show in the
        // comparison above.
        Assert.All(["GemsCostPerSecond", "BlockerAdReward", "QuestAdReward"], name => Assert.True(GetTitleConstant(name) > 0));
    }

    [Fact]
    public void EveryItemThatAnythingGrantsExistsAndIsOfItsKind()
    {
        // Finds rewards wherever they are nested, by their RewardType. The value's parent is the
        // property and the next parent the reward object, which is then read as the game reads it.
        var rewards = Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories)
            .SelectMany(path => JToken.Parse(File.ReadAllText(path)).SelectTokens("$..RewardType"))
            .Select(type => Json.Read<CustomReward>(type.Parent!.Parent!.ToString())!)
            .ToList();
        Assert.NotEmpty(rewards);
        Assert.All(rewards, reward =>
        {
            Assert.True(reward.Amount > 0);
            // Gems and tokens are plain amounts and must name no item. For the others the type has
            // to match the class of the catalog item, ignoring case.
            if (reward.RewardType is RewardType.Gems or RewardType.Token) Assert.Empty(reward.ItemId);
            else Assert.Equal(reward.RewardType.ToString(), CatalogItems[reward.ItemId].ItemClass, ignoreCase: true);
        });

        Assert.All(CatalogItems.Values, item =>
        {
            // Joins what a bundle holds with what a container can draw, as both refer to items by
            // id; an item with neither gives an empty list.
            string[] contents = [.. item.Bundle?.BundledItems ?? [], .. item.Container?.ResultTableContents ?? []];
            Assert.All(contents, id => Assert.Contains(id, CatalogItems));
            // The backend reads a missing count as 0: a pack of nothing, a bundle without contents.
            if (item.Container is { } pack) Assert.True(pack.Draws > 0 && pack.ResultTableContents.Count > 0, item.ItemId);
            // A bundle may consist of currencies alone, so the two counts are added.
            if (item.Bundle is { } bundle) Assert.True(bundle.BundledItems.Count + bundle.BundledVirtualCurrencies.Count > 0, item.ItemId);
            // Holds both ways: a real-money price needs the tag, and the tag needs such a price.
            Assert.Equal(item.VirtualCurrencyPrices.ContainsKey("RM"), item.Tags.Contains("iap"));
            // Exactly one definition may match: none would leave the item without effect, two
            // would make it ambiguous.
            if (item.ItemClass == "booster") Assert.Single(Boosters, kind => kind.Id == Helper_Boosters.GetCatalogItemId(item));
            if (item.ItemClass == "instagold") Assert.Single(Instagold, kind => kind.Id == Helper_Instagold.GetCatalogItemId(item));
        });

        var quests = Read("quests");
        // Slots name their tables by text, so a misspelt name fails here, as does an empty table.
        Assert.All(quests.SelectTokens("Slots[*].Kinds[*].Tables[*]"), table => Assert.NotEmpty(quests["Tables"]![(string)table!]!));
        // The order of the three sets counts too, since the lists are compared item by item.
        Assert.All(["gacha_small", "gacha_big"], pack =>
            Assert.Equal([$"{pack}_set_1", $"{pack}_set_2", $"{pack}_set_3"], GetDropTable(pack).Select(set => set.ItemId)));
    }

    [Fact]
    public void EverythingInTheStoreCanBeBoughtAndEveryAdHasItsPlacement()
    {
        Assert.All(Read("store"), listing =>
        {
            var entry = Helper_Shop.GetStoreItem((string)listing["ItemId"]!)!;
            // The "or" belongs to the pattern: the currency is HC or RM, and the price and listing
            // conditions apply to both.
            Assert.True(entry.GetCostValue() > 0 && entry.GetCostCurrency() is "HC" or "RM" && !entry.IsUnlisted());
            // Listings without the offer tag may carry only labels as custom data, or none; offers
            // go on to the checks below.
            if (!entry.CatalogItem!.Tags.Contains("offer"))
            {
                // A gem bundle's custom data is a map of the labels that its card shows.
                var labels = ((JObject?)listing["CustomData"])?.Properties().Select(label => label.Name) ?? [];
                Assert.Subset(new HashSet<string> { "LabelPopular", "LabelBestValue" }, labels.ToHashSet());
                return;
            }
            // Offer data is parsed by the game from the listing, so a misspelt member would vanish
            // without this comparison.
            AssertKept(listing["CustomData"]!, entry.OfferCustomData);
            Assert.NotEmpty(entry.PreviewRewards());
            // Without a duration an offer would not wait for its trigger, and would have no icon.
            if (entry.OfferCustomData is { Event: not StoreOfferEvent.None } or { PrioIcon: > 0 }) Assert.True(entry.HasDuration());
        });
        // Both sides are sorted, so the order in the data is free, but a missing, extra or doubled
        // placement fails.
        Assert.Equal(Enum.GetNames<AdTrigger>().Except(["none"]).Order(), Read("ads").SelectTokens("Placements[*].Name").Values<string>().Order());
    }

    [Fact]
    public void EveryMineAndEverythingOnSaleHasItsTextsAndPictures()
    {
        // Builds the term names in the same form as the keys of the texts. Drop tables are left
        // out, so they need no name or description.
        var terms = Mines.SelectMany(mine => new[] { $"map/region_{mine.Number}", $"map/continent_{mine.Continent}" })
            .Concat(CatalogItems.Values.Where(item => item.ItemClass != "drop_table")
                .SelectMany(item => new[] { $"shop/{item.ItemId}", $"shop/{item.ItemId}_description" }));
        Assert.All(terms, term => Assert.NotNull(Terms.Get(term)));

        Assert.All(Mines, mine =>
        {
            Assert.NotNull(Assets.FindSprite($"icons/mine_resource_{mine.Number}"));
            Assert.NotNull(Assets.FindSprite($"icons/{SpriteManagerMenu.GoldIconName(mine.GoldType)}"));
            Assert.NotNull(Assets.Atlas($"library/enemy_{mine.Number}"));
            Assert.NotNull(Assets.Atlas($"atlas/sprites_continent_{mine.Continent}"));
        });
    }

    [Fact]
    public void EveryMineIsBoughtWithEarlierGoldAndHasItsLadders()
    {
        // Numbers equal positions in the list, and the next line relies on it to find the mine
        // before.
        Assert.Equal(Enumerable.Range(0, Mines.Count), Mines.Select(mine => mine.Number));
        // The first mine has no predecessor, so it is skipped. Each later one costs the gold that
        // the mine before it yields.
        Assert.All(Mines.Skip(1), mine => Assert.Equal(Mines[mine.Number - 1].GoldType, mine.CostGoldType));
        // Costs are comparable only within one kind of gold, so a new kind may start lower.
        Assert.All(Mines.GroupBy(mine => mine.CostGoldType), mines => AssertRising(mines.Select(mine => mine.Cost)));
        Assert.All(Mines, mine =>
        {
            var steps = Prestige.FindAll(step => step.Number == mine.Number);
            // Prestige runs from 0 to 5 without gaps, in the order in which the data lists it.
            Assert.Equal(Enumerable.Range(0, 6), steps.Select(step => step.Prestige));
            Assert.All(steps, step => Assert.Equal(mine.GoldType, step.GoldType));
            AssertRising(steps.Select(step => step.Cost));
            AssertRising(steps.Select(step => (double)step.Multiplier));
            Assert.Equal(3, Achievements.Where(step => step.Mine == mine.Number).DistinctBy(step => step.Type).Count());
            Assert.Equal(mine.MaxMines, GetShaftNumberCosts("Standard")!.Count);
            Assert.Equal(mine.MaxMines, GetShaftNumberProfits("Standard")!.Count);
            // Whole-number division: with 30 shafts, 29 / 5 gives 5 blockers, so the last group of
            // five is followed by none.
            Assert.Equal((mine.MaxMines - 1) / 5, GetBlockerCosts("Standard")!.Cost.Count);
        });

        Assert.Distinct(Achievements.Select(step => step.Id));
        // Levels in a ladder must count up from 0 in list order, without gaps or repeats.
        Assert.All(Achievements.GroupBy(step => step.BaseId), ladder =>
            Assert.Equal(Enumerable.Range(0, ladder.Count()), ladder.Select(step => step.Level)));
        AssertRising(Helper_TitleData.PlayerLevel);
        // There is exactly one player achievement for each level from 1 to the highest, in order.
        Assert.Equal(
            Enumerable.Range(1, Helper_PlayerLevel.GetMaxLevel()), Achievements.Where(step => step.Mine < 0).Select(step => step.Value));
    }

    [Fact]
    public void ANewPlayerCanFollowTheTutorial()
    {
        // The first step of a new game is to buy a shaft, so the starting gold has to cover it.
        Assert.True(MineController.Instance.CanAffordNextShaft());

        // The hint at level 3 needs a booster of family 10, and points at the second entry of the inventory.
        var boosters = Achievements.Where(step => step.Mine < 0 && step.Value <= 3).SelectMany(step => step.Rewards)
            .Where(reward => reward.RewardType == RewardType.Booster).Select(reward => reward.ItemId).Distinct().ToList();
        // Takes the second distinct booster among the rewards up to level 3, in the order they are
        // granted. With fewer than two the index itself fails.
        Assert.Equal(10, Helper_Boosters.GetBoosterDefinition(Helper_Boosters.GetCatalogItemId(CatalogItems[boosters[1]]))!.BaseId);
    }

    [Theory]
    [InlineData(BuildingType.Shaft, 10)]
    [InlineData(BuildingType.Elevator, 40)]
    [InlineData(BuildingType.Warehouse, 70)]
    public void EveryManagerThatCanBeDrawnHasASkillForTheirBuilding(BuildingType type, int firstSkill)
    {
        Assert.NotEmpty(GetAllManagerDefinitions(type));
        // Ids step by 10 for the stat and by 1 for the rarity: a shaft has 10 to 12, 20 to 22 and
        // 30 to 32. A missing skill gives null, which fails the prefix check.
        var drawn = from stat in Enumerable.Range(0, 3) from rarity in Enumerable.Range(0, 3) select firstSkill + 10 * stat + rarity;
        Assert.All(drawn, id => Assert.StartsWith(type.ToString(), Helper_Managers.GetManagerSkill(id)?.SkillType.ToString()));
    }

    /// <summary>
    /// The rows are the two ends of the game: the first mine untouched with one shaft, and mine 24
    /// at prestige 5 with 30 shafts.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(24, 5, 30)]
    public void EveryFormulaIsFiniteAndRisesUpToTheHighestLevel(int number, int prestige, int shafts)
    {
        var progress = new MineProgress { Number = number, Prestige = prestige };
        progress.CreateStarterBuildings();
        // The starter buildings already include the first shaft, so numbers 1 to 29 make 30; for
        // one shaft the range is empty.
        progress.Buildings.AddRange(
            Enumerable.Range(1, shafts - 1).Select(n => new BuildingProgress { BuildingType = BuildingType.Shaft, Number = n }));
        // The player's own mines are replaced, so the instance is built from this progress alone.
        Helper_Mines.PlayerMines.Clear();
        Helper_Mines.PlayerMines.Add(progress);
        var mine = Helper_Mines.CreateMineInstance(progress)!;

        Assert.All(mine.Buildings, building =>
        {
            // Checked at the starting level, before the sequences below change Level; since speeds
            // never fall with the level, the limits hold further up.
            Assert.True(building.GetUnitLoadSpeed(mine, 0) >= 1 && building.GetUnitMovementSpeed(mine, 0) > 0);
            AssertRising(AtEveryLevel(building, () => building.CostForUpgrade(building.Level)));
            // These two are rounded or go up in steps, so a level may leave them as they were.
            AssertGrowing(AtEveryLevel(building, () => building.GetUnitLoadSpeed(mine, 0)));
            AssertGrowing(AtEveryLevel(building, () => building.GetUnitMovementSpeed(mine, 0)));
            AssertRising(AtEveryLevel(building, () => building.GetUnitCapacity(mine, 0)));
            AssertRising(AtEveryLevel(building, () => building.GetFlow(mine, 0, forceResult: true)));
        });

        // Sets Level on the shared building before each figure is taken, from 0 up to and
        // including Max, and leaves it one above Max. It is lazy, so a sequence must be read to
        // its end before another for the same building starts.
        static IEnumerable<double> AtEveryLevel(BuildingInstance building, Func<double> figure)
        {
            for (building.Level = 0; building.Level <= building.BuildingDefinition.Max; building.Level++) yield return figure();
        }
    }

    static JToken Read(string name) => JToken.Parse(File.ReadAllText(Path.Combine(Folder, $"{name}.json")));

    /// <summary>
    /// Works in one direction: each written value must be kept, while extra members of the record
    /// are ignored. The written token must be an object or array, and numbers compare by value, so
    /// 5 equals 5.0.
    /// </summary>
    static void AssertKept(JToken written, object record)
    {
        var kept = JToken.Parse(Json.Write(record));
        foreach (var value in ((JContainer)written).Descendants().OfType<JValue>())
        {
            // Makes the path relative to the part being compared: with "Data.Mines" as the root,
            // "Data.Mines[0].Number" becomes "[0].Number".
            var found = kept.SelectToken(value.Path[written.Path.Length..].TrimStart('.')) as JValue;
            Assert.True(found is not null && value.CompareTo(found) == 0, $"{value.Path} is {value}, but the game has {found}");
        }
    }

    /// <summary>
    /// Allows equal neighbours but demands a gain overall: 1, 1, 2 passes, 2, 2, 2 does not.
    /// </summary>
    static void AssertGrowing(IEnumerable<double> figures)
    {
        // The list is needed because Zip reads the figures twice in step, and two lazy passes
        // would both move the same building's Level.
        var list = figures.ToList();
        Assert.All(list.Zip(list.Skip(1)), pair => Assert.True(double.IsFinite(pair.Second) && pair.Second >= pair.First, $"{pair}"));
        Assert.True(list[^1] > list[0], $"{list[^1]} at the top is no more than {list[0]}");
    }

    static void AssertRising(IEnumerable<double> figures)
    {
        // Starting below every finite number lets the first figure be anything finite. Equal
        // neighbours fail, and so does NaN.
        var (last, index) = (double.NegativeInfinity, 0);
        foreach (var figure in figures)
        {
            Assert.True(double.IsFinite(figure) && figure > last, $"{figure} follows {last} at index {index}");
            (last, index) = (figure, index + 1);
        }
    }
}
