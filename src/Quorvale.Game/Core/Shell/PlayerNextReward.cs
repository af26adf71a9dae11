/*
 * Shows one coming level as a card with its number and first reward; Initialize can fill the same
 * card again.
 */
namespace Quorvale.Game.Core;

/// <summary>What a coming level will bring.</summary>
public sealed class PlayerNextReward : View
{
    readonly Label _levelText = Ui.Text("statistics/level");
    readonly Widget _positionReward = Ui.Stack().Sized(150);

    public void Initialize(AchievementDefinition definition)
    {
        // The shown level is one above the stored value: 4 reads as 5.
        _levelText.SetParameter("LEVEL", $"{definition.Value + 1}");
        _positionReward.Clear();
        // Without rewards the cleared slot stays empty.
        if (definition.Rewards is [var first, ..] && Helper_Rewards.CreateRewardObject(first, _positionReward, 0.75f) is { } tile)
            Helper_Rewards.SetBackground(tile, RewardSetup.Background.Round);
    }

    protected override Widget Build() => Ui.Card(Ui.Lines(_positionReward, _levelText));
}
