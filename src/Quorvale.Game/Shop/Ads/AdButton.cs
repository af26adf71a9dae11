namespace Quorvale.Game.Shop;

/// <summary>Shows whether an ad can be watched for a placement, plays it, and hands its view what the backend paid for it.</summary>
public sealed class AdButton : View
{
    readonly AdTrigger _adTrigger;
    readonly IAdButton _owner;
    readonly string _placement;
    readonly Button _button;
    readonly Label _readyText, _countdownText;
    readonly Widget _readyContainer, _waitingContainer, _maxContainer, _countdownContainer;
    readonly Shine _shiny = new();
    Action<List<CustomReward>?>? _callback;
    Action? _done, _settled;
    bool _maxed, _awaitingAnswer, _showFakeAd, _watchingFakeAd, _hasViews, _countdownRunning;

    /// <param name="small">Whether it is for a row of a list, and not a dialog's main action.</param>
    public AdButton(AdTrigger adTrigger, IAdButton owner, bool small = false)
    {
        (_adTrigger, _owner, _placement, Name) = (adTrigger, owner, adTrigger.ToString(), adTrigger.ToString());
        var (letters, icon) = small ? (34, 52) : (48, 76);
        _readyText = Ui.Lettering("ads/watch").InSize(letters);
        _countdownText = Ui.Lettering("ads/countdown").InSize(letters - 4);
        _readyContainer = Ui.Price(Ui.Icon("ads", icon), _readyText);
        _waitingContainer = Ui.Spinner(icon);
        _maxContainer = Ui.Lettering("misc/max").InSize(letters);
        _countdownContainer = Ui.Price(Ui.Icon("hourglass", icon * 0.75f), _countdownText);

        var face = Ui.Stack(_readyContainer, _waitingContainer, _maxContainer, _countdownContainer).Padded(new Edges(12, 4, 12, 12));
        _button = Ui.Tappable(Click, face, _shiny).Named(_placement);
        Tone = Tone.Green;
        this.Sized(small ? 250 : 420, small ? 100 : 116);

        void Click()
        {
            if (_callback is null) _owner.WatchAd(this);
        }
    }

    public Tone Tone { init => _button.Tone = value; }

    /// <summary>
    /// Plays the ad. <paramref name="done"/> runs exactly once, as soon as the view need wait no longer. The callback runs
    /// then with no list when the ad didn't pay, or its claim failed or timed out; and once with what the backend paid,
    /// however late that answer comes. The reward is the player's whether or not the view is still open.
    /// <paramref name="settled"/> runs last, once no reward can follow any more: for a claim that timed out, when the backend
    /// answers after all.
    /// </summary>
    public void WatchAd(Action<List<CustomReward>?> callback, Action? done = null, Action? settled = null)
    {
        Log.Info($"ShowRewardedVideoAd - _showFakeAd={_showFakeAd}, adTrigger={_adTrigger}");
        Log.Info(_showFakeAd ? "Show fake ad" : "Show real ad");
        (_callback, _done, _settled, _watchingFakeAd) = (callback, done, settled, _showFakeAd);
        var ads = AdController.Instance;
        if (_showFakeAd ? ads.ShowFakeVideoAd(_adTrigger) : ads.ShowRewardedVideoAd(_adTrigger))
        {
            // Until the ad ends, even if the button is hidden or destroyed meanwhile: its view is waiting.
            Helper_MenuEvents.OnAdFinished.Subscribe(OnAdFinished);
            return;
        }
        Callback(null);
        SystemDialogsController.Instance.RequestInfo(Terms.Format("ads/unavailable_title"), Terms.Format("ads/unavailable"));
    }

    public void SetReadyText(string text) => _readyText.Text = text;

    /// <summary>For an owner that has no use for another reward just now.</summary>
    public void EnableMaxState(bool enabled)
    {
        if (_maxed == enabled) return;
        _maxed = enabled;
        SetState();
    }

    /// <summary>For an owner that waits for the answer to an ad already watched, which another ad would make worthless.</summary>
    public void EnableWaitingState(bool enabled)
    {
        if (_awaitingAnswer == enabled) return;
        _awaitingAnswer = enabled;
        SetState();
    }

    /// <summary>The seconds until a placement without views has some again.</summary>
    public float GetCountdown() =>
        Helper_RewardedAds.IsViewAvailable(_placement) ? 0 : Math.Max(0, Helper_RewardedAds.GetWaitTime(_placement));

    public void SetState()
    {
        var state = AdController.Instance.RewardedVideoAvailable(_adTrigger);
        _hasViews = Helper_RewardedAds.IsViewAvailable(_placement);
        CheckCountdown();
        Log.Info($"AdsButton - State={state}, _countdownRunning={_countdownRunning}, _maxed={_maxed}, "
            + $"ViewsAvailable={_hasViews}, WaitTime={Helper_RewardedAds.GetWaitTime(_placement)}");

        _showFakeAd = state is AdsState.Fail or AdsState.NotAvailable;
        if (_maxed) SetMaxedState();
        else if (_awaitingAnswer) Show(_waitingContainer);
        else if (_countdownRunning) SetCountdownState();
        else Show(_hasViews && state != AdsState.Waiting ? _readyContainer : _waitingContainer);
    }

    protected override Widget Build() => _button;

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnAdReady, _ => SetState());
        SetState();
    }

    protected override void OnUpdate()
    {
        var wasCounting = _countdownRunning;
        CheckCountdown();
        if (_countdownRunning != wasCounting || _hasViews != Helper_RewardedAds.IsViewAvailable(_placement)) SetState();
    }

    void CheckCountdown()
    {
        var seconds = (int)GetCountdown();
        _countdownRunning = seconds > 0;
        if (_countdownRunning) _countdownText.SetParameter("COUNTDOWN", Helper_General.SecondsToTime(seconds));
    }

    void SetMaxedState() => Show(_maxContainer);

    void SetCountdownState()
    {
        Log.Info($"SetCountdownState - Time={GetCountdown().ToText()}, ViewsAvail={_hasViews}");
        Show(_countdownContainer);
    }

    void Show(Widget look)
    {
        foreach (var container in (Widget[])[_readyContainer, _waitingContainer, _maxContainer, _countdownContainer])
            container.Active = container == look;
        _button.Interactable = _shiny.Active = look == _readyContainer;
    }

    void OnAdFinished(bool rewardAllowed)
    {
        var shown = AdController.Instance.AdTrigger;
        Log.Info($"OnAdFinished - AdController.Instance.AdTrigger={shown}, _adTrigger={_adTrigger}");

        // The substitute ad can't fail. This is the network reporting an error of its own.
        if (_watchingFakeAd && !rewardAllowed && shown == _adTrigger) return;

        Helper_MenuEvents.OnAdFinished.Unsubscribe(OnAdFinished);
        if (shown != _adTrigger) Log.Info("Wrong trigger, don't reward");
        GetReward(rewardAllowed && shown == _adTrigger);
    }

    void GetReward(bool rewardAllowed)
    {
        // A player who left an ad for long comes back to a new login. The reward waits for the mine that it belongs in.
        if (!rewardAllowed) Callback(null);
        else WhenPlaying(Claim);
    }

    void Claim()
    {
        var (callback, settled) = (_callback, _settled);
        _settled = null;
        Helper_RewardedAds.GetReward(_placement, Callback, late => Pay(callback, late), () => WhenPlaying(() => settled?.Invoke()));
    }

    void Callback(List<CustomReward>? list)
    {
        // A claim takes the settled callback with it; one that is still here is owed now.
        var (callback, done, settled) = (_callback, _done, _settled);
        (_callback, _done, _settled) = (null, null, null);
        done?.Invoke();
        if (list is null) callback?.Invoke(null);
        else Pay(callback, list);
        settled?.Invoke();
        if (IsEnabled) SetState();
    }

    /// <summary>An answer that comes during a login or a mine's load waits for the mine that it belongs in.</summary>
    static void Pay(Action<List<CustomReward>?>? callback, List<CustomReward> rewards) =>
        WhenPlaying(() => callback?.Invoke(rewards));

    /// <summary>Now, or at the next main-menu start when a login or a mine's load is under way.</summary>
    static void WhenPlaying(Action action)
    {
        if (GameController.IsPlaying)
        {
            action();
            return;
        }
        Helper_MenuEvents.MainMenuStartHandler? once = null;
        once = () =>
        {
            Helper_MenuEvents.OnMainMenuStart.Unsubscribe(once!);
            action();
        };
        Helper_MenuEvents.OnMainMenuStart.Subscribe(once);
    }
}
