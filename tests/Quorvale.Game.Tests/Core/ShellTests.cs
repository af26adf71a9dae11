/*
 * Walks through the menu and its windows as a player would, with taps and the Escape key, and
 * checks which views are shown. The tests start from an early stage of the game, where the menu
 * entries can be opened. The toggle test adds its own control to a layer, and the last test checks
 * the generated term accessors by reflection in a bare World.
 */
namespace Quorvale.Game.Tests.Core;

public sealed class ShellTests
{
    [Theory]
    [InlineData("shop", typeof(ShopView))]
    [InlineData("boost", typeof(BoostersView))]
    [InlineData("daily", typeof(DailyLoginView))]
    [InlineData("quests", typeof(QuestsView))]
    [InlineData("achievements", typeof(AchievementsView))]
    [InlineData("ranking", typeof(LeaderboardsView))]
    [InlineData("map", typeof(MapController))]
    [InlineData("prestige", typeof(PrestigeView))]
    [InlineData("research", typeof(ResearchView))]
    [InlineData("overview", typeof(OverviewView))]
    [InlineData("player", typeof(PlayerView))]
    [InlineData("settings", typeof(SettingsController))]
    public void AMenuEntryTakesTheMenusPlaceAndEscapeLeadsBackToTheMine(string entry, Type window)
    {
        using var game = TestGame.Start(Stage.Early).Tap("menu/more");

        // The search is confined to the open menu, because an entry such as "menu/map" can also be
        // tapped without it.
        game.Tap("menu/" + entry, game.Find<MiscView>());
        // Single proves that the menu itself is gone, and IsType accepts no derived class. One
        // Escape must then leave no window, not return to the menu.
        Assert.IsType(window, Assert.Single(game.FindAll<WindowBase>()));

        game.Press(Key.Escape);
        Assert.Empty(game.FindAll<WindowBase>());
    }

    [Theory]
    [InlineData(0.44, "40%")]
    [InlineData(0.46, "50%")]
    public void TheProfileShowsProgressInTenthsAndTheComingLevels(double progress, string percentage)
    {
        using var game = TestGame.Start(Stage.Early);
        var player = Helper_PlayerLevel.PlayerLevel;
        // Moves Exp the given share of the way from its present value to the next level. The text
        // rounds to the nearest tenth: 0.44 gives 40% and 0.46 gives 50%.
        player.Exp = double.Lerp(player.Exp, Helper_PlayerLevel.GetExpNextLevel(), progress);

        game.Tap("menu/more").Tap("menu/player");

        Assert.Contains(percentage, game.Texts());
        // The last text of each slot is its level.
        Assert.Equal(["Level 11", "Level 12", "Level 13", "Level 14"], game.FindAll<PlayerNextReward>().Select(slot => game.Texts(slot)[^1]));
    }

    [Fact]
    public void TheMapSwapsTheCountersForAWayToTheSettings()
    {
        using var game = TestGame.Start(Stage.Early).Tap("menu/map");
        Assert.False(game.Shows<CurrencyGemsView>());
        Assert.True(game.Tap<SettingsButtonView>().Shows<SettingsController>());

        // The first Escape closes the settings and the second the map; only then do the counters
        // return.
        game.Press(Key.Escape).Press(Key.Escape);
        Assert.True(game.Shows<CurrencyGemsView>());
    }

    [Fact]
    public void AToggleThatTakesDragsIgnoresAPointerThatOnlyPassesOver()
    {
        using var game = TestGame.Start(Stage.Early);
        var toggle = Layers.Current.Errors.Add(new AdvancedToggle { AllowDragEnter = true, Normal = new(), Pressed = new() }.Sized(200));

        // A move without a press, followed by a frame to handle it, must change nothing.
        game.World.Input.PointerMove(Screen.Bounds.Center);
        game.Step();
        Assert.False(toggle.IsOn);

        // The drag is pressed near the left edge and only enters the toggle later. Turning on
        // swaps the Normal picture for Pressed and disables further input.
        game.Host.Drag(new Vector2(10, 960), Screen.Bounds.Center);
        Assert.Equal((true, false, false, true), (toggle.IsOn, toggle.Interactable, toggle.Normal!.Active, toggle.Pressed!.Active));
    }

    // An accessor without a text shows nothing and logs nothing.
    [Fact]
    public void EveryTermThatCodeAsksForHasAText()
    {
        using var world = new World(TimeProvider.System, 1, new MemoryLog());
        // Groups are nested types and terms their static properties, so a new accessor is covered
        // without an entry here.
        var accessors = typeof(ScriptLocalization).GetNestedTypes().SelectMany(group => group.GetProperties()).ToList();

        // Without this, a reflection query that finds nothing would let the next check pass.
        Assert.NotEmpty(accessors);
        Assert.Empty(accessors.Where(term => term.GetValue(null) is "").Select(term => $"{term.DeclaringType!.Name}/{term.Name}"));
    }
}
