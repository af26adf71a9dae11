/*
 * Lists scenes of the tutorial, from the welcome to the later booster hints. Scenes are reached by
 * playing: the helpers follow the tutorial's arrows to a step, then tap on for as many arrows as
 * asked. They all pass through one helper that switches the tutorial on and waits before the scene
 * is taken as reached.
 */
namespace Quorvale.Testing;

sealed class TutorialExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        At("01-welcome", TutorialStep.BuyShaft),
        At("02-buy-shaft", TutorialStep.BuyShaft, taps: 1),
        At("03-knight", TutorialStep.ShaftOnly),
        At("04-knight-at-work", TutorialStep.ShaftOnly, taps: 1),
        At("05-elevator", TutorialStep.AddElevator),
        At("06-carter", TutorialStep.AddWarehouse),
        At("07-first-gold", TutorialStep.UpgradeShaft),
        At("08-upgrade", TutorialStep.UpgradeShaft, taps: 1),
        // More levels than the player can pay for: the arrow leads back.
        Shown("08-upgrade-x50-chosen", game => At(game, TutorialStep.UpgradeShaft, taps: 1).Tap("x50")),
        At("09-leave-dialog", TutorialStep.UpgradeShaft, taps: 2),
        At("10-other-levels", TutorialStep.FirstIdle, taps: 1),
        At("11-goal", TutorialStep.FirstIdle, taps: 3),
        At("12-managers", TutorialStep.FirstIdleManager),
        // Short of a manager's price: the guide asks for the work that earns it.
        At("12-save-up", TutorialStep.FirstIdleManager, taps: 1),
        Shown("13-vacancy", game => game.FollowTheArrowsTo(TutorialStep.FirstIdleManager).FollowTheArrowsUntil(() => game.Gold >= 50)),
        Shown("14-hire", game => game.FollowTheArrowsUntil(game.Shows<ManagerView>)),
        At("15-away", TutorialStep.SecondIdle),
        At("16-farewell", TutorialStep.ShowNextShaft),
        Shown("17-booster-hint", game => Hinted(game, level: 3)),
        Shown("18-booster-hint-bag", game => Hinted(game, level: 3).FollowTheArrow()),
        Shown("19-thessan-hint", game => Hinted(game, level: 4)),
    ];

    static Exhibit At(string name, TutorialStep step, int taps = 0) => Shown(name, game => At(game, step, taps));

    static TestGame At(TestGame game, TutorialStep step, int taps)
    {
        game.FollowTheArrowsTo(step);
        // Waits before each tap, so that the next arrow has time to appear. With no taps the scene
        // stays at the beginning of the step.
        for (var i = 0; i < taps; i++) game.Run(0.6f).FollowTheArrow();
        return game;
    }

    /// <summary>
    /// Names no stage, since the tutorial is played from its start, and ends with 1.6 seconds for
    /// the last change to finish.
    /// </summary>
    static Exhibit Shown(string name, Action<TestGame> reach) => new("tutorial-" + name, null, game =>
    {
        reach(game);
        game.Run(1.6f);
    })
    { Options = new TestOptions { Tutorial = true } };

    /// <summary>
    /// Skips the tutorial's steps but keeps the option on, as the hints come later. The boosters
    /// are given before the level is reached, so that the hint finds them in the bag.
    /// </summary>
    static TestGame Hinted(TestGame game, int level) =>
        game.SkipTheTutorial().GiveItems("booster_20", "booster_10").ReachLevel(level).Run(2);
}
