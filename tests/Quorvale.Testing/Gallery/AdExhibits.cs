/*
 * Lists the screens around rewarded ads for the gallery: the booster menu at several counts of
 * watched ads, an ad under way, and ads that are missing or used up. Boost opens the menu and
 * watches ads to the end, while StartAd only taps the button, so that the exhibit decides how far
 * the ad runs.
 */
namespace Quorvale.Testing;

sealed class AdExhibits : IExhibits
{
    static readonly TestOptions NoFill = new() { Settings = new() { AdNoFill = true } };

    public IEnumerable<Exhibit> Exhibits =>
    [
        new("ads-mine", Stage.Early, game => game.Settle()),
        new("ads-mine-boosted", Stage.Early, game => Boost(game, 1).Tap("close")),
        new("ads-reminder", Stage.Late, game => game.Settle().Tap("arrow_down")),
        new("ads-booster", Stage.Early, game => Boost(game, 0)),
        new("ads-booster-running", Stage.Early, game => Boost(game, 2).Run(2)),
        new("ads-booster-maxed", Stage.Early, game => Boost(game, 4)),
        new("ads-booster-used-up", Stage.Early, game => Boost(game.UseUpViews(AdTrigger.ad_booster), 0)),
        new("ads-booster-waiting", Stage.Early, game =>
        {
            // Set before the menu opens, so that it comes up in the waiting state.
            game.Ads.SetPlacementState(Helper_RewardedAds.AD_BOOSTER, PlacementState.Waiting);
            Boost(game, 0);
        }),
        new("ads-card", Stage.Early, game => StartAd(game).Run(1.5f)),
        new("ads-unavailable", Stage.Early, game =>
        {
            // Cut off before the tap, so that the ad fails as it is asked for.
            game.Ads.IsReachable = false;
            StartAd(game).Run(0.6f);
        }),
        new("ads-substitute", Stage.Early, game => StartAd(game).Run(10)) { Options = NoFill },
        new("ads-substitute-over", Stage.Early, game => StartAd(game).Run(30)) { Options = NoFill },
        new("ads-chest", Stage.Early, game => game.OpenChest()),
        new("ads-admirer", Stage.Early, game => game.Tap("mail")),
        new("ads-offline-tripled", Stage.Early, game =>
            game.Restart(TimeSpan.FromMinutes(200)).Settle().WatchAd(AdTrigger.ad_offline_gold)),
    ];

    /// <summary>
    /// With 0 ads it just opens the menu.
    /// </summary>
    static TestGame Boost(TestGame game, int ads)
    {
        game.Tap("menu/ads");
        for (var i = 0; i < ads; i++) game.WatchAd(AdTrigger.ad_booster);
        return game;
    }

    static TestGame StartAd(TestGame game) => Boost(game, 0).Tap(game.AdButton(AdTrigger.ad_booster));
}
