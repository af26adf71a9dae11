/*
 * Checks research entries: their tiers, prices and levels, and how much of a continent's research
 * currency has been spent. The first and last tests tap through the research dialog, while the
 * middle one feeds short or missing definitions straight to Helper_Research. Purchases last only
 * until the game is closed.
 */
namespace Quorvale.Game.Tests.Progression;

public sealed class ResearchTests
{
    [Fact]
    public void StudyOpensTheNextTierOfItsOwnContinentUntilTheGameIsClosed()
    {
        using var game = TestGame.Start().Tap("menu/more").Tap("menu/research");
        // Looked up anew each time, because a new tier adds entries to the list.
        List<ResearchEntryTemplate> Entries() => game.FindAll<ResearchEntryTemplate>();

        foreach (var entry in (int[])[0, 0, 0, 0, 0, 1, 1, 1])
            game.Tap(Entries()[entry]);
        Assert.Equal(["!level 5", "[20] !level 3", "[5] !unlock"], Entries().Select(entry => game.Texts(entry)[^1]));

        // This fourth level of the second entry opens the next tier. The other continent's tab
        // still has only its first three entries.
        game.Tap(Entries()[1]);
        Assert.Equal(6, Entries().Count);
        game.Tap("R1");
        Assert.Equal(3, Entries().Count);
        game.Restart();
        Assert.Equal(0, Helper_Research.GetResearchCurrencySpent(0));
    }

    /// <summary>
    /// Levels count from 0: three purchases for 10 + 20 + 30 end at level 2 with 60 spent. With one
    /// value and two costs, only the first 10 can be spent. A null list means no definition at all,
    /// which gives a price of 999.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 10, 20, 30 }, 2, 30, 60)]
    [InlineData(1, new[] { 10, 20 }, 0, 20, 10)]
    [InlineData(3, new int[0], 0, null, 0)]
    [InlineData(0, null, 0, 999, 0)]
    public void LevelsEndWithTheShorterList(int values, int[]? costs, int level, int? cost, int spent)
    {
        using var game = TestGame.Start();
        Helper_TitleData.Research.Clear();
        if (costs != null)
            Helper_TitleData.Research.Add(new() { Continent = 2, Values = [.. new float[values]], Costs = [.. costs] });
        var entry = new ResearchEntry(0, 0, 2);
        entry.SetDefinition();

        for (var tap = 0; tap < 5; tap++)
            Helper_Research.Upgrade(entry);

        Assert.Equal((level, cost, spent),
            (entry.GetLevel(), entry.GetCost(), Helper_Research.GetResearchCurrencySpent(ResearchCurrency.R2)));
    }

    [Fact]
    public void AnEntryWithoutPricesShowsNoneAndCannotBeBought()
    {
        using var game = TestGame.Start();
        Helper_TitleData.Research.Find(entry => entry is { Continent: 0, Tier: 0, Column: 0 })!.Costs = [];
        game.Tap("menu/more").Tap("menu/research");
        var entry = game.FindAll<ResearchEntryTemplate>()[0];

        Assert.Equal("!unlock", game.Texts(entry)[^1]);
        Assert.False(entry.Find<Button>()!.Interactable);
        Assert.Empty(Helper_Research.ResearchUpgrades);
    }
}
