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

    /// <summary>
    /// Watches an ad whose claim the backend pays at once but answers only 20 s later: by then the game has given up on it,
    /// said so, and the player has closed the prompt. The answer comes some seven seconds after this returns.
    /// </summary>
    public TestGame WatchAdAnsweredLate(AdTrigger trigger) =>
        FailOnce("RewardAdActivity", CallFault.Delay(600)).WatchAd(trigger)
            .RunUntil(Shows<ErrorPromptController>, 12).Tap("prompt/ok").Run(1);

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
