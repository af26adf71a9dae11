/*
 * Leads from a locked face through a countdown to an open button, with SetStatus choosing the
 * face. StartUnlock begins the wait, an ad or gems cut it through Shorten, and Unlock clears the
 * blocker and raises the event on which MineSpawnerController puts up what comes next. Gems are
 * charged on the server first. Ads and payments answer through callbacks that can come after the
 * button is gone, so those paths look up the mine's record again.
 */
namespace Quorvale.Game.Mine;

/// <summary>Takes the player through a blocker: pay gold, wait (or shorten the wait), open up.</summary>
/// <remarks>It keeps no state of its own. The mine's record and the device clock say which of its three faces shows.</remarks>
public sealed class ShaftBlockerButton : View, IAdButton
{
    const string PayGems = "PayGems";

    readonly MineController _mine = MineController.Instance;
    readonly GoldPrice _removeCost = new(40);
    readonly Label _removeTime = Ui.Amount(40), _countdown = Ui.Amount(34), _gemsCost = Ui.Amount(38);
    readonly Button _removeButton, _gemsButton;
    readonly AdButton _adsButton;
    readonly Slider _countdownSlider;
    readonly Widget _locked, _running, _unlocked;

    public ShaftBlockerButton()
    {
        _removeButton = Ui.SmallButton(Tone.Green, StartUnlock, Ui.Lettering("building/remove").InSize(38), _removeCost).Wide(290);
        _gemsButton = Ui.SmallButton(
            Tone.Purple, BuyWithGems, Ui.Lettering("building/remove_now").InSize(34), Ui.Price(Ui.Icon("gem", 44), _gemsCost));
        _adsButton = new AdButton(AdTrigger.ad_shaft_blocker, this, small: true) { Width = 220 };
        _countdownSlider = Ui.Bar(Tone.Gold, _countdown);

        _locked = Ui.Row(
            Ui.Lines(Ui.Lettering("building/blocked"), Ui.Price(Ui.Icon("clock", 46), _removeTime)).Wide(280),
            _removeButton);
        _running = Ui.Row(Ui.Column(Ui.Lettering("building/removing").InSize(34), _countdownSlider).Wide(250), _adsButton, _gemsButton);
        _unlocked = Ui.Row(
            Ui.Lettering("building/remove_done").InSize(40).Wrapping().Wide(250),
            Ui.SmallButton(Tone.Green, "building/remove_open", Unlock).Sized(290, 116));
    }

    static int AdSeconds => (int)Helper_TitleData.GetTitleConstant(GlobalStrings.CONSTANT_BLOCKER_AD_REWARD);

    /// <summary>
    /// Looked up at each use, because a login replaces the records. The mine must have one;
    /// OnAdWatched, which may run without, does its own lookup.
    /// </summary>
    MineProgress Record => Helper_Mines.GetMineProgress(_mine.Number)!;
    int SecondsLeft => Helper_Mines.GetBlockerSecondsLeft(Record);
    /// <summary>
    /// Never below 1 gem: when the helper returns 0 for a short wait, the price is still 1.
    /// </summary>
    int GemCost => Math.Max(1, Helper_General.GemsCostPerTime(SecondsLeft));

    public void Initialize(Node position)
    {
        this.Follow(position);
        _adsButton.SetReadyText("-" + Helper_General.SecondsToTime(AdSeconds));
        ListenUntilDestroyed(Helper_MenuEvents.OnGoldUpdate, (_, _) => SetStatus());
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, SetStatus);
        SetStatus();
    }

    public bool CheckIsUnlocking() => Record.BlockerTimestamp > 0;

    public void StartUnlock()
    {
        Log.Info("StartUnlock");
        var started = _mine.StartUnlockBlocker();
        SetStatus();
        if (started) SavegameController.Instance.ForceSave();
    }

    public void BuyWithGems()
    {
        Log.Info("Click buy with gems");
        // Fixed before the question opens, so the player pays the price that was shown even if the
        // wait gets shorter meanwhile.
        var gems = GemCost;
        MenuDialogsController.Instance.RequestConfirmationHc(ScriptLocalization.building.remove_gems_ask, gems, confirmed =>
        {
            // The wait may have run out while the question was open.
            if (confirmed && SecondsLeft > 0) Pay(gems);
        });
    }

    public void WatchAd(AdButton adButton)
    {
        // Remembers which shaft the ad is for, as the next shaft may be another one when the
        // answer comes.
        var shaft = Helper_Mines.GetNextShaftBuildingNumber(_mine.MineInstance);
        adButton.WatchAd(rewards => OnAdWatched(shaft, rewards));
    }

    /// <summary>Shortens the wait before that shaft, unless its blocker has been removed meanwhile.</summary>
    /// <remarks>
    /// The answer may come late, when this button has gone with a new login or another mine. Its mine's record is what
    /// counts: the wait runs on in there, loaded or not.
    /// </remarks>
    public void OnAdWatched(int shaft, List<CustomReward>? rewards)
    {
        if (!AdResult.Accept(rewards) || !AdResult.HasToken(rewards)) return;
        // A missing record gives null, which also differs from false, so it counts as gone and
        // nothing is shortened.
        if (Helper_Mines.GetMineProgress(_mine.Number)?.UnlockedBlockers.Contains(shaft) != false)
            Log.Info($"The blocker before shaft {shaft} is gone. Nothing to shorten...");
        else Shorten(AdSeconds);
    }

    public void Unlock()
    {
        Log.Info("Click unlock");
        if (!_mine.UnlockBlocker()) return;
        // Saved before the event, on which the spawner takes down the rockfall and this button and
        // puts up what follows.
        SavegameController.Instance.ForceSave();
        Helper_MineEvents.RaiseBlockerRemovedEvent();
        Destroy();
    }

    protected override Widget Build() =>
        new Panel(Palette.Night.Fade(0.88f), 32) { Outline = Palette.Ink, Padding = (22, 16) }.With(_locked, _running, _unlocked);

    protected override void OnUpdate()
    {
        // The countdown moves without any event, so it is polled. Once it reaches zero, SetStatus
        // hides this face and the polling stops.
        if (_running.Active) SetStatus();
    }

    void Pay(int gems)
    {
        SystemDialogsController.Instance.RequestLoadingPrompt(PlayFabAPIMethods.ExecuteCloudScript);
        // Kept so that OnPaid can tell whether the records were replaced during the call.
        var record = Record;
        CloudScript.Call(PayGems, new { Gems = gems },
            answer => OnPaid(answer.Read<bool?>(), gems, record),
            _ => CloudScript.ReportError(PayGems));
    }

    void OnPaid(bool? paid, int gems, MineProgress record)
    {
        if (paid != true)
        {
            // Only false is logged as too few gems, null isn't; either way the gems and the wait
            // stay as they are.
            if (paid == false)
            {
                Log.Error("Result is false");
                Log.Error("Not enough gems!");
            }
            CloudScript.ReportError(PayGems);
            return;
        }
        Log.Info("Result is true");
        // A login in between has brought new records, and a balance from which the gems are gone already.
        var current = Helper_Mines.GetMineProgress(record.Number);
        if (current == record) Helper_Currencies.SubtractGems(gems);
        // One second more than is left, so that the wait ends: 90 seconds left are cut by 91.
        if (current is not null) Shorten(SecondsLeft + 1);
        CloudScript.ReportSuccess(PayGems);
    }

    void Shorten(int seconds)
    {
        _mine.ReduceBlockerTime(seconds);
        // The record is changed and saved even when the button is gone; only the redraw needs it.
        if (!IsDestroyed) SetStatus();
        SavegameController.Instance.ForceSave();
    }

    void SetStatus()
    {
        var secondsLeft = SecondsLeft;
        _locked.Active = !CheckIsUnlocking();
        _running.Active = secondsLeft > 0;
        _unlocked.Active = !_locked.Active && !_running.Active;

        var mine = _mine.MineInstance;
        if (_locked.Active)
        {
            _removeButton.Interactable = Helper_Mines.BlockerUnlockPossible(mine);
            _removeCost.Show(_mine.GoldType, Helper_Mines.GetBlockerUnlockCost(mine), _removeButton.Interactable);
            _removeTime.Text = Helper_General.SecondsToTime(Helper_Mines.GetBlockerUnlockTime(mine));
        }
        else if (_running.Active)
        {
            // The cast keeps the fraction: 30 of 120 seconds left gives 0.25, so the bar empties
            // as the wait runs.
            _countdownSlider.Value = (float)secondsLeft / Helper_Mines.GetBlockerUnlockTime(mine);
            _countdown.Text = Helper_General.SecondsToTime(secondsLeft);
            _gemsCost.Text = $"{GemCost}";
            _gemsButton.Interactable = Helper_Currencies.GetPlayerGems() >= GemCost;
        }
        else
        {
            // Runs at every refresh of this face, not just the first.
            _mine.MarkBlockerUnlocked();
        }
    }
}
