/*
 * Draws one calendar day as a tile that is collected, next or still to come, which it finds by
 * comparing the day's Number with the highest one collected. Initialize may run again on the same
 * tile: the colours and marks follow the new progress, while the reward is built only once.
 */
namespace Quorvale.Game.Retention;

/// <summary>One day of the calendar.</summary>
public sealed class DailyLoginTemplate : View
{
    const int SpecialEvery = 6;

    readonly Label _dayText = Ui.Amount(32);
    // Beside the reward, not over what it is worth.
    readonly Image _checkmark = Ui.Icon("check", 72).Aligned(Align.End, Align.Center).At(10, -14);
    readonly Plate _background = new(Tone.Blue, 24);
    readonly Widget _rewardPosition = Ui.Stack().Tall(142);
    readonly Shine _shine = new(24);
    Tile? _reward;

    public bool IsNext { get; private set; }

    public void Initialize(DailyLoginDefinition definition)
    {
        // Number counts from 0 and the label from 1. Before the first collection last is -1, so
        // Number 0 is next.
        var (day, last) = (definition.Number + 1, Helper_DailyLogin.GetHighestNumberCollected());
        var collected = definition.Number <= last;
        IsNext = definition.Number == last + 1;
        _dayText.Text = $"{ScriptLocalization.daily.day} {day}";
        // The first match wins: Number 5 is day 6 and turns purple, but only while it is neither
        // collected nor next.
        _background.Tone = collected ? Tone.Grey : IsNext ? Tone.Gold : day % SpecialEvery == 0 ? Tone.Purple : Tone.Blue;
        _background.Alpha = collected ? 0.5f : 1;
        (_checkmark.Active, _shine.Active) = (collected, IsNext);
        // Only the first reward is shown, and a day without rewards keeps an empty place.
        if (_reward is not null || definition.Rewards is not [var first, ..]) return;
        _reward = Helper_Rewards.CreateRewardObject(first, _rewardPosition, 0.76f);
        Helper_Rewards.SetBackground(_reward, RewardSetup.Background.None);
    }

    protected override Widget Build() =>
        Ui.Stack(
            _background.With(Ui.Lines(_dayText.Spaced(new Edges(Bottom: -2)), _rewardPosition).Spaced((0, 8))),
            _shine,
            _checkmark);
}
