namespace Quorvale.Game.Shop;

/// <summary>A view that owns an <see cref="AdButton"/>.</summary>
public interface IAdButton
{
    /// <summary>The button was tapped. A view that waits for the outcome marks itself busy first: it may come at once.</summary>
    void WatchAd(AdButton adButton);
}
