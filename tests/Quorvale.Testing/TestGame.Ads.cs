namespace Quorvale.Testing;

// Shortcuts to the rewarded ads.
public sealed partial class TestGame
{
    public LocalAdNetwork Ads => (LocalAdNetwork)World.Service<IAdNetwork>();

    /// <summary>The front-most ad button of a placement.</summary>
    public Button AdButton(AdTrigger trigger) => Button(trigger.ToString());

    /// <summary>Taps a placement's button for an ad that takes no time, and plays until its reward has arrived.</summary>
    public TestGame WatchAd(AdTrigger trigger, AdOutcome? outcome = null)
    {
        Ads.Script.Enqueue(outcome ?? AdOutcome.Finished);
        return Tap(AdButton(trigger));
    }

    /// <summary>Taps the chest under the castle.</summary>
    public TestGame OpenChest() => Tap(MineController.Instance.PositionAdCastleBasementChest);

    /// <summary>Claims a placement's rewards without an ad, until it has only so many views left.</summary>
    public TestGame UseUpViews(AdTrigger trigger, int left = 0)
    {
        while (Helper_RewardedAds.GetAdPlacement(trigger.ToString())!.PlacementViewsRemaining > left)
        {
            Helper_RewardedAds.GetReward(trigger.ToString(), null);
            RunUntil(() => !Api.HasPendingRequests);
        }
        return Settle();
    }
}
