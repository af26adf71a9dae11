namespace Quorvale.Game.Mine;

/// <summary>Shows the gold earned while the player was away, and offers to triple it for an ad.</summary>
/// <remarks>Whichever way it is left, it pays exactly once: until then the mine asks for no further offline gold.</remarks>
public sealed class OfflineView : PopupBase, IAdButton
{
    const float AdMultiplier = 3;

    readonly Label _time = Ui.Paragraph();
    readonly GoldPrice _gold = new(84);
    readonly Widget _tripled = new Plate(Tone.Purple, 20) { Padding = new Edges(16, 4, 16, 10) }
        .With(Ui.Amount(48).Showing(AdMultiplier.ToMultiplierText()));
    readonly AdButton _adButton;
    Absence? _absence;
    bool _busy;

    public OfflineView()
    {
        _adButton = new AdButton(AdTrigger.ad_offline_gold, this) { Tone = Tone.Purple };
        _adButton.SetReadyText(Terms.Format("offline/triple"));
    }

    protected override bool ClosesOnCloseDialog => false;

    public void Open(MineInstance mine, int secondsOffline)
    {
        Log.Info("OfflineView.Open");
        Helper_MenuEvents.RaiseCloseDialogEvent();
        var reward = MineController.Instance.CalculateOfflineReward(secondsOffline);
        if (reward <= 0)
        {
            if (reward < 0) Log.Error($"Offline gold is negative! secondsOffline={secondsOffline}, gold={reward}");
            Log.Info($"Offline gold = {reward}. Closing screen.");
            MineController.Instance.CollectOfflineReward(0, 1);
            (_absence, Active) = (null, false);
            return;
        }

        // A new login offers an unpaid absence again, grown by the time since. An ad watched for it still counts.
        if (_absence is not { Paid: null } absence || absence.Mine.Number != mine.Number) _absence = absence = new();
        (absence.Mine, absence.Seconds) = (mine, secondsOffline);
        if (absence.Multiplier > 1) ShowAdOutcome(absence);
        else (_adButton.Active, _time.Text) = (true, $"{ScriptLocalization.offline.idle}: {Helper_General.SecondsToTime(secondsOffline)}");
        _adButton.EnableWaitingState(absence.IsClaimPending);
        UpdateValues();
        Open();
    }

    public void UpdateValues()
    {
        var (seconds, multiplier) = _absence is { } absence ? (absence.Seconds, absence.Multiplier) : (0, 1);
        var gold = MineController.Instance.CalculateOfflineReward(seconds) * multiplier;
        Log.Info($"Offline - Seconds={seconds}, Gold={gold}, Multi={multiplier}");
        _gold.Show(MineController.Instance.GoldType, gold);
        _tripled.Active = multiplier > 1;
    }

    /// <summary>Holds the gold back while the ad plays, and the offer of another ad until the backend has answered.</summary>
    public void WatchAd(AdButton adButton)
    {
        _busy = true;
        var absence = _absence;
        HoldAdOffer(absence, true);
        adButton.WatchAd(rewards => OnAdWatched(absence, rewards), () => _busy = false, () => HoldAdOffer(absence, false));
    }

    public void Collect()
    {
        Log.Info("<color=orange>Collect</color> offline gold click");
        if (_busy) return;
        if (_absence is { Paid: null } absence && absence.Mine == MineController.LoadedMine)
        {
            var gold = MineController.Instance.CollectOfflineReward(absence.Seconds, absence.Multiplier);
            absence.Paid = (MineController.Instance.GoldType, gold);
        }
        base.Close();
    }

    public new void Close() => Collect();

    protected override Widget Build() =>
        Ui.Popup("offline/title", Close,
            Ui.Picture("pictures/offline", 380),
            Ui.Paragraph("offline/text"),
            Ui.Well(Ui.Column(Ui.Row(_gold, _tripled), _time)),
            Ui.Row(_adButton, Ui.Button(Tone.Green, "offline/collect", Collect)));

    protected override void OnFocus(bool hasFocus)
    {
        // Gold collected during a load would not be saved. Left alone, it is offered again.
        if (hasFocus || _busy || MineLoadingController.Instance.IsBusy) return;
        Log.Info("<b>OfflineView.OnFocus</b> - False");
        Collect();
    }

    /// <summary>Triples the gold of the absence that the ad was watched for, once, whether it is still on show or paid.</summary>
    /// <remarks>The answer may come late, when the popup has long paid the single amount. Then the rest follows.</remarks>
    void OnAdWatched(Absence? absence, List<CustomReward>? rewards)
    {
        if (absence is null || !AdResult.Accept(rewards)) return;
        if (AdResult.HasToken(rewards) && absence.Multiplier < AdMultiplier)
        {
            if (absence.Paid is (var type, var gold) && gold > 0)
                MineController.CreditOfflineGold(type, gold * (AdMultiplier / absence.Multiplier - 1));
            absence.Multiplier = AdMultiplier;
        }
        if (absence == _absence && absence.Paid is null)
        {
            ShowAdOutcome(absence);
            UpdateValues();
        }
    }

    // A claim that timed out may still triple the gold, and then a second ad would pay nothing.
    void HoldAdOffer(Absence? absence, bool claimPending)
    {
        if (absence is null) return;
        absence.IsClaimPending = claimPending;
        if (absence == _absence) _adButton.EnableWaitingState(claimPending);
    }

    void ShowAdOutcome(Absence absence)
    {
        _time.Text = absence.Multiplier > 1 ? ScriptLocalization.offline.success : ScriptLocalization.offline.fail;
        _adButton.Active = false;
    }

    /// <summary>The gold of one absence from one mine, from its showing until no ad can change it any more.</summary>
    sealed class Absence
    {
        public MineInstance Mine { get; set; } = null!;
        public int Seconds { get; set; }
        public float Multiplier { get; set; } = 1;

        /// <summary>Whether an ad was watched for it whose claim the backend has yet to answer.</summary>
        public bool IsClaimPending { get; set; }

        /// <summary>The gold credited for it, and of which type, once it has been paid.</summary>
        public (GoldType Type, double Gold)? Paid { get; set; }
    }
}
