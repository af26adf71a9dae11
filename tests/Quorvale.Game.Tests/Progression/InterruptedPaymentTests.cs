/*
 * Crosses four ways of moving gems through the backend with five ways in which the call can go
 * wrong. Each case earns the payment, asks for it under the fault, goes through a new login and
 * asks again if the backend had not acted. The two tables hold all that differs between cases, so
 * a new payment or fault needs only an entry there.
 */
namespace Quorvale.Game.Tests;

/// <summary>Whatever becomes of a request, the player gets out, a new login agrees with the backend, and trying again pays exactly once.</summary>
public sealed class InterruptedPaymentTests
{
    /// <summary>
    /// Gems is the signed change to the balance, negative for a purchase. Earn makes the payment
    /// due, Ask sends Script, and IsDone must only read, because it is evaluated several times per
    /// case. That is why the unlock check passes doRequest: false.
    /// </summary>
    sealed record Payment(string Script, int Gems, Action<TestGame> Earn, Action<TestGame> Ask, Func<TestGame, bool> IsDone);

    static readonly Dictionary<string, Payment> Payments = new()
    {
        ["level"] = new("CollectAchievement", 5,
            game => game.ReachLevel(1),
            game => game.Tap("level/badge"),
            _ => Helper_Achievements.GetAchievementProgress(50000)!.Claimed),
        ["achievement"] = new("CollectAchievement", 2,
            _ => Helper_Achievements.IncreaseBuildingProgress(0, BuildingType.Elevator, 10),
            game => game.Tap("menu/more").Tap("menu/achievements").Tap("achieve/collect"),
            _ => Helper_Achievements.GetAchievementProgress(10010)!.Claimed),
        ["unlock"] = new("UnlockReward", 3,
            game => game.Elevator.Level = game.Elevator.BuildingProgress.Level = 9,
            game => game.OpenUpgrades(game.Elevator),
            game => !Helper_Unlocks.CheckUnlockReward(game.Elevator, doRequest: false)),
        ["deluxe"] = new("DeluxeUpgrade", -10,
            game => game.ReachLevel(9),
            game => game.OpenDeluxe(game.Elevator, DeluxeUpgradeType.ElevatorSpeed).Tap("deluxe/buy"),
            _ => Helper_DeluxeUpgrade.GetLevel(0, DeluxeUpgradeType.ElevatorSpeed) == 1),
    };

    /// <summary>
    /// Arrives tells whether the backend carries the call out, whatever the game hears of it. A
    /// lost answer therefore counts as arrived.
    /// </summary>
    static readonly Dictionary<string, (CallFault Fault, bool Arrives)> Faults = new()
    {
        ["failed"] = (CallFault.Fail(), false),
        ["script error"] = (CallFault.Answer("""{ "Error": { "Error": "Crashed", "Message": "" } }"""), false),
        ["request lost"] = (CallFault.DropRequest, false),
        ["answer lost"] = (CallFault.DropAnswer, true),
        ["answer after the login"] = (CallFault.Delay(20 * 30), true),
    };

    public static IEnumerable<object[]> Cases =>
        from payment in Payments.Keys from fault in Faults.Keys select new[] { payment, fault };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NothingIsLostOrPaidTwice(string paymentName, string faultName)
    {
        var (payment, (fault, arrives)) = (Payments[paymentName], Faults[faultName]);
        using var game = TestGame.Start().Run(6);
        var account = game.Backend.Admin.Player(Helper_PlayerData.PlayfabId);
        payment.Earn(game);
        // Puts the earned progress on record before the request, as the case goes on through a new
        // login.
        SavegameController.Instance.Save(false);
        game.Api.Interference = call => call.Is(payment.Script) ? fault : null;
        payment.Ask(game);
        // While the fault is in force nothing may change locally, even where the backend has
        // already paid.
        Assert.Equal((false, 50), (payment.IsDone(game), Helper_Currencies.GetPlayerGems()));

        // In the same run of the game, which is where a stuck guard or a stale answer could do harm.
        game.Api.Interference = null;
        // A fault with neither error nor result gives the game no answer to act on, so its
        // time-out has to pass. The others have answered, and Escape clears what they opened.
        if (fault is { Error: null, Result: null }) game.SitOutTheTimeOut();
        else game.Press(Key.Escape).Leave(TimeSpan.FromHours(1)).WaitForTheMine();
        game.Run(11);
        Assert.False(game.Shows<ErrorPromptController>() || game.Shows<PopupBase>());
        // After the login the local state must match what the backend did. Only a call that did
        // not arrive is repeated, so "deluxe" ends at 40 gems on both sides either way.
        Assert.Equal(arrives, payment.IsDone(game));
        if (!arrives) payment.Ask(game);

        Assert.True(payment.IsDone(game));
        Assert.Equal((50 + payment.Gems, 50 + payment.Gems), (account.Gems, Helper_Currencies.GetPlayerGems()));
        Assert.Equal(game.BackendItems, TestGame.LocalItems);
    }
}
