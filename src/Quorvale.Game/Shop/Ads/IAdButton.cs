namespace Quorvale.Game.Shop;

/// <summary>A view that owns an <see cref="AdButton"/>.</summary>
public interface IAdButton
{
    /// <summary>The button was tapped. A view that waits for the outcome marks itself busy first: it may come at once.</summary>
    void WatchAd(AdButton adButton);

    /// <summary>The backend paid for an ad after all, when the view had been told that the claim failed.</summary>
    void OnLateReward(List<CustomReward> rewards) => Log.Info($"Late ad reward not used: {rewards.Count}");
}
