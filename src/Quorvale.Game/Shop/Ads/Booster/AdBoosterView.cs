namespace Quorvale.Game.Shop;

/// <summary>Thessan's offer: a stretch of boosted income for each ad, up to a limit.</summary>
public sealed class AdBoosterView() : AdPopup(AdTrigger.ad_booster)
{
    readonly Label _descriptionText = Ui.Paragraph(), _durationText = Ui.Amount(40), _multiplierText = Ui.Amount(44);
    readonly Slider _durationStatusbar = Ui.Bar(Tone.Gold).Tall(64);

    public new void Open()
    {
        base.Open();
        TutorialController.Instance.RaiseTutorialDynamicSubStepEvent();
    }

    // An ad whose claim timed out may still bring its booster, and one more would then find no room.
    public override void SetValues()
    {
        AdsButton.EnableMaxState(Helper_Boosters.GetAdBoosterCount() + PendingClaims >= Helper_Boosters.GetAdBoosterMaxCount());
        SetStatus();
    }

    public void SetStatus()
    {
        if (!GameController.IsPlaying) return;
        var seconds = AdBoosterTimer.GetSecondsLeft();
        _durationText.Text = seconds > 0 ? Helper_General.SecondsToTime(seconds) : ScriptLocalization.ads.none_active;
        _durationStatusbar.Value = 0;
        if (Helper_Boosters.GetAdBoosterDefinition() is not { } kind) return;

        var duration = Helper_General.SecondsToTime(kind.Duration).TrimEnd();
        _descriptionText.Text = ScriptLocalization.ads.description.Replace("{0}", duration, StringComparison.Ordinal);
        _multiplierText.Text = kind.Multiplier.ToMultiplierText();
        _durationStatusbar.Value = (float)seconds / (Helper_Boosters.GetAdBoosterMaxCount() * kind.Duration);
    }

    protected override Widget Build() =>
        Ui.Popup("ads/name", Close,
            Portrait("pictures/thessan", 480),
            _descriptionText,
            Ui.Well(Ui.Row(
                Ui.Stack(Ui.Icon("booster_ad", 124), _multiplierText.Aligned(Align.End, Align.End).At(-2, 8)),
                Ui.Column(_durationText, _durationStatusbar.With(Notches()), Ui.Caption("ads/stacks"))
                    .Set(lines => lines.Gap = 8).Growing())),
            AdsButton);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Helper_MenuEvents.OnBoostersUpdated, SetValues);
    }

    protected override void OnUpdate() => SetStatus();

    // A booster runs for every mine, so it depends on nothing that an ad's late answer could find changed.
    protected override Action<List<CustomReward>> Offer() => Boost;

    void Boost(List<CustomReward> rewards)
    {
        if (!AdResult.HasToken(rewards)) return;
        Helper_Boosters.CreateAdBooster();
        SavegameController.Instance.ForceSave();
        GameController.Instance.PlaySound(Sounds.Reward);
    }

    /// <summary>Divides the bar into one part for each ad.</summary>
    static Row Notches() => new Row { Margin = (-20, 0) }.With(Enumerable.Range(0, Helper_Boosters.GetAdBoosterMaxCount()).Select(part =>
        Ui.Stack(new Panel(Palette.Ink) { Width = 4, AlignX = Align.Start, Active = part > 0 }).Growing().Aligned(Align.Fill, Align.Fill)));
}
