/*
 * Reaches these looks by dropping or failing one kind of backend call and then doing what sends
 * it. The fault must be in place before that last tap, or the answer arrives and the look is gone.
 */
namespace Quorvale.Testing;

// The looks that last only while an answer is on its way, or once it has gone wrong.
sealed class WaitingExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new("unlock-collecting", Stage.Early, game => Milestone(Unanswered(game, "UnlockReward"))),
        new("unlock-failed", Stage.Early, game => Milestone(game.FailOnce("UnlockReward"))),
        new("level-up-waiting", Stage.Early, game => Unanswered(game, "CollectAchievement").ReachLevel(10).Tap("level/badge")),
        new("boost-use-waiting", Stage.Early, game => Use<UseBoosterView>(game.GiveItems("booster_21", "instagold_1"))),
        new("boost-use-gold-waiting", Stage.Early, game => Use<UseInstagoldView>(game.GiveItems("booster_21", "instagold_1"))),
    ];

    static TestGame Unanswered(TestGame game, string call)
    {
        // Drops the named call each time it is sent and lets others pass with null. This replaces
        // any earlier interference and lasts until it is replaced in turn.
        game.Api.Interference = sent => sent.Is(call) ? CallFault.DropRequest : null;
        return game;
    }

    static void Milestone(TestGame game)
    {
        game.Gold = 1e12;
        MineController.Instance.UpgradeBuilding(game.Shaft(3), 1);
        game.OpenUpgrades(game.Shaft(3)).Tap("upgrade").Run(2);
    }

    /// <summary>
    /// The type picks which item in the bag is opened, so both kinds are given beforehand. The
    /// fault is set just before the tap that consumes the item.
    /// </summary>
    static void Use<T>(TestGame game) where T : BaseBehaviour
    {
        game.Tap<BoosterCastleView>().Tap<T>();
        Unanswered(game, "ConsumeItem").Tap("boost/use");
    }
}
