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
    MineInstance? _unpaidMine;
    int _secondsOffline;
    float _multiplier = 1;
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
            (_unpaidMine, Active) = (null, false);
            return;
        }

        (_unpaidMine, _secondsOffline, _multiplier) = (mine, secondsOffline, 1);
        _adButton.Active = true;
        _time.Text = $"{ScriptLocalization.offline.idle}: {Helper_General.SecondsToTime(secondsOffline)}";
        UpdateValues();
        Open();
    }

    public void UpdateValues()
    {
        var gold = MineController.Instance.CalculateOfflineReward(_secondsOffline) * _multiplier;
        Log.Info($"Offline - Seconds={_secondsOffline}, Gold={gold}, Multi={_multiplier}");
        _gold.Show(MineController.Instance.GoldType, gold);
        _tripled.Active = _multiplier > 1;
    }

    /// <summary>Holds the gold back while the ad plays.</summary>
    public void WatchAd(AdButton adButton)
    {
        _busy = true;
        adButton.WatchAd(OnAdWatched);
    }

    public void Collect()
    {
        Log.Info("<color=orange>Collect</color> offline gold click");
        if (_busy) return;
        var mine = _unpaidMine;
        _unpaidMine = null;
        if (mine is not null && mine == MineController.LoadedMine)
            MineController.Instance.CollectOfflineReward(_secondsOffline, _multiplier);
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

    void OnAdWatched(List<CustomReward>? rewards)
    {
        _busy = false;
        if (!AdResult.Accept(rewards)) return;
        var watched = AdResult.HasToken(rewards);
        _multiplier = watched ? AdMultiplier : 1;
        _time.Text = watched ? ScriptLocalization.offline.success : ScriptLocalization.offline.fail;
        _adButton.Active = false;
        UpdateValues();
    }
}
