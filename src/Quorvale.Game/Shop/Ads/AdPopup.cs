namespace Quorvale.Game.Shop;

/// <summary>A popup that offers something for an ad. It can't be closed from the start of the ad until its outcome.</summary>
public abstract class AdPopup : PopupBase, IAdButton
{
    bool _busy;

    protected AdPopup(AdTrigger adTrigger) => AdsButton = new AdButton(adTrigger, this);

    protected AdButton AdsButton { get; }

    protected sealed override bool ClosesOnCloseDialog => !_busy;

    public new void Close()
    {
        if (!_busy) base.Close();
    }

    public void WatchAd(AdButton adButton)
    {
        _busy = true;
        adButton.WatchAd(OnAdWatched, () => _busy = false);
    }

    // Also when the answer comes late, whether the popup is closed by then or busy with the next ad: the gift is the
    // player's, and its cool-down starts.
    public void OnAdWatched(List<CustomReward>? rewards)
    {
        if (AdResult.Accept(rewards)) Apply(rewards);
        if (GameController.IsPlaying) SetValues();
    }

    public abstract void SetValues();

    /// <summary>Gives the player what the backend paid for the ad.</summary>
    protected abstract void Apply(List<CustomReward> rewards);

    protected override void OnEnable() => SetValues();

    /// <summary>Whoever or whatever makes the offer, in a glow.</summary>
    protected static Widget Portrait(string picture, float height) =>
        Ui.Limelight(height + 20, won: false, Ui.Picture(picture, height));
}
