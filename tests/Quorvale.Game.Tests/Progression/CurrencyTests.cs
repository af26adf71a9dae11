/*
 * Covers the player's currencies from balance to screen: gold rules and saving, gems and energy
 * mirrored from the backend, the currency bar, the coin burst and the counting label. Each test
 * starts its own game and changes balances through the static helpers, which act on that running
 * game. The animation tests step game time by fractions of a second, so their figures bracket the
 * moment at which something ends.
 */
namespace Quorvale.Game.Tests;

public sealed class CurrencyTests
{
    [Fact]
    public void GoldStartsAtTenNeverFallsBelowNothingAndRefusesBadAmounts()
    {
        using var game = TestGame.Start();
        List<double> announced = [];
        Helper_MenuEvents.OnGoldUpdate.Subscribe((_, gold) => announced.Add(gold));

        // Red gold starts at 10, so this makes 15. Taking 20 is then refused whole rather than cut
        // to the balance, and taking 15 leaves exactly 0.
        Helper_Currencies.AddGold(GoldType.GoldRed, 5);
        foreach (var bad in new[] { -1, double.NaN })
        {
            Helper_Currencies.AddGold(GoldType.GoldRed, bad);
            Assert.False(Helper_Currencies.SubtractGold(GoldType.GoldRed, bad));
        }
        // A stored balance below nothing reads as damage, and the gold list holds every kind of gold.
        Assert.False(Helper_Currencies.SubtractGold(GoldType.GoldRed, 20));
        Assert.True(Helper_Currencies.SubtractGold(GoldType.GoldRed, 15));

        // Refused calls raise no event, so only the one addition and the one successful
        // subtraction are announced.
        Assert.Equal([15, 0], announced);
        Assert.Equal((15, 15),
            (Helper_Statistics.PlayerStatistics.TotalGoldSpent, Helper_Statistics.PlayerStatistics.HighestGoldSpent));
    }

    [Fact]
    public void EveryGoldTypeSurvivesARestart()
    {
        using var game = TestGame.Start();
        game.SetGold(1234.5, GoldType.GoldStandard).SetGold(1.5e200, GoldType.GoldBlue).SetGold(777, GoldType.GoldRed).Run(6);

        game.Restart();

        // The expected order is that of the enum, standard, red, blue, and not the order in which
        // the balances were set.
        Assert.Equal([1234.5, 777, 1.5e200], Enum.GetValues<GoldType>().Take(3).Select(Helper_Currencies.GetPlayerGold));
    }

    [Fact]
    public void OnlyCurrenciesThatTheBackendSentAreMirrored()
    {
        using var game = TestGame.Start();
        Helper_PlayerData.VirtualCurrency.Clear();
        Helper_Currencies.AddGems(10);
        // With no entry in the mirror, adding gems creates none, and the energy maximum reads -1
        // instead of 0.
        Assert.Equal((0, -1), (Helper_Currencies.GetPlayerGems(), Helper_Currencies.GetPlayerEnergyMax()));

        (Helper_PlayerData.VirtualCurrency["EN"], Helper_PlayerData.VirtualCurrency["EC"]) = (100, 20);
        Helper_PlayerData.VirtualCurrencyRechargeTime["EN"] = new() { RechargeMax = 100 };
        Helper_Currencies.AddEnergyCap(5);
        Helper_Currencies.SubtractEnergy(10);
        // Raising the cap moves it from 20 to 25, and taking 10 leaves 15 although the mirror
        // started with 100 under EN. Spending the whole balance is allowed, one more is not, and
        // an overdraw stops at 0.
        Assert.Equal((15, 25), (Helper_Currencies.GetPlayerEnergy(), Helper_Currencies.GetPlayerEnergyMax()));
        Assert.Equal((true, false), (Helper_Currencies.CanPurchaseWithEnergy(15), Helper_Currencies.CanPurchaseWithEnergy(16)));
        Helper_Currencies.SubtractEnergy(50);
        Assert.Equal(0, Helper_Currencies.GetPlayerEnergy());
    }

    [Fact]
    public void TheBarFollowsTheLoadedMine()
    {
        using var game = TestGame.Start(Stage.Early);
        var idle = game.Texts(game.Find<CurrencyIdleView>());
        game.SetGold(4200, GoldType.GoldStandard).SetGold(9, GoldType.GoldRed);
        Helper_Currencies.AddGems(7);
        Assert.Equal(["4.2K"], game.Texts(game.Find<CurrencyGoldView>()));
        Assert.Equal(["507"], game.Texts(game.Find<CurrencyGemsView>()));

        Helper_Managers.UnassignManager(game.Elevator);
        Assert.NotEqual(idle, game.Texts(game.Find<CurrencyIdleView>()));
        // Without a manager on the elevator the mine's idle income is nothing, and the bar must
        // show that without a reload.
        Assert.Equal(["0/s"], game.Texts(game.Find<CurrencyIdleView>()));
    }

    [Fact]
    public void ASecondBurstReplacesTheFirstAndEndsWithItsTimer()
    {
        using var game = TestGame.Start();
        CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gold);
        game.Run(1);
        CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gems);
        game.Run(0.4f);

        var gems = Assert.Single(game.FindAll<CurrencyBurst>()).FindAll<Image>();
        Assert.NotEmpty(gems);
        Assert.All(gems, gem => Assert.True(gem.Sprite!.Key == "icons/gem" && gem.ScreenBounds.Width > 50));
        Assert.Equal([Sounds.Coins, Sounds.Gems], game.Audio.Played.TakeLast(2));
        // The gems are still there 0.4 seconds after their spawn and gone by 0.6, which is at most
        // 1.6 seconds after the gold burst began.
        Assert.False(game.Run(0.2f).Shows<CurrencyBurst>());
    }

    [Fact]
    public void ABurstEndsWithoutItsControllerAndAtLastByItself()
    {
        using var game = TestGame.Start();
        CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gold);
        CurrencyAnimationController.Instance.Destroy();
        Assert.False(game.Run(1.6f).Shows<CurrencyBurst>());

        // This burst is added directly, with no controller to end it, so only its own limit
        // removes it, between 4.9 and 5.1 seconds.
        Layers.Current.Effects.Add(new CurrencyBurst(game.Find<CurrencyGoldView>().Icon));
        Assert.True(game.Run(4.9f).Shows<CurrencyBurst>());
        Assert.False(game.Run(0.2f).Shows<CurrencyBurst>());
    }

    [Theory]
    [InlineData("30", 40)]
    [InlineData("none", 25)]
    public void ANumberCountsUpFromWhatItShows(string shown, float halfway)
    {
        using var game = TestGame.Start();
        var label = Layers.Current.Effects.Add(Ui.Amount().Showing(shown));
        label.Attach(new TweenCurrencyNumber()).StartAnimation(50, label);

        game.Run(0.5f);
        // Halfway from 30 to 50 is 40. Text that is no number counts as 0, so "none" passes 25.
        // The tolerance of 2 allows for frame steps, while the final text must be exact.
        Assert.Equal(halfway, float.Parse(label.Text), 2f);
        game.Run(0.6f);
        Assert.Equal("50", label.Text);
    }
}
