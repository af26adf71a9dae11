namespace Quorvale.Game.Shop;

/// <summary>A popup that offers something for an ad. It can't be closed from the start of the ad until its outcome.</summary>
public abstract class AdPopup : PopupBase, IAdButton
{
    bool _busy;

    protected AdPopup(AdTrigger adTrigger) => AdsButton = new AdButton(adTrigger, this);

    protected AdButton AdsButton { get; }

    /// <summary>The ads watched here whose claims the backend has yet to answer. Each may still pay, however late.</summary>
    protected int PendingClaims { get; private set; }

    protected sealed override bool ClosesOnCloseDialog => !_busy;

    public new void Close()
    {
        if (!_busy) base.Close();
    }

    /// <remarks>
    /// The answer may come late, after a switch of mine or a new login, so the gift is taken as it is offered when the ad
    /// starts.
    /// </remarks>
    public void WatchAd(AdButton adButton)
    {
        _busy = true;
        var gift = Offer();
        PendingClaims++;
        adButton.WatchAd(rewards => OnAdWatched(gift, rewards), () => _busy = false, OnClaimSettled);
    }

    public abstract void SetValues();

    /// <summary>What an ad would pay for now: a way to give it once the backend has paid, with what the backend paid.</summary>
    protected abstract Action<List<CustomReward>> Offer();

    protected override void OnEnable() => SetValues();

    // Also when the answer comes late, whether the popup is closed by then or busy with the next ad: the gift is the
    // player's, and its cool-down starts.
    void OnAdWatched(Action<List<CustomReward>> gift, List<CustomReward>? rewards)
    {
        if (AdResult.Accept(rewards)) gift(rewards);
        if (GameController.IsPlaying) SetValues();
    }

    void OnClaimSettled()
    {
        PendingClaims--;
        if (GameController.IsPlaying) SetValues();
    }

    /// <summary>Whoever or whatever makes the offer, in a glow.</summary>
    protected static Widget Portrait(string picture, float height) =>
        Ui.Limelight(height + 20, won: false, Ui.Picture(picture, height));
}
