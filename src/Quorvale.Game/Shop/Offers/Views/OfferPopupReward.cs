/*
 * Builds one row of an offer's popup from a reward. Initialize fills the texts, picks the row's
 * colour and has Helper_Rewards put a tile into _rewardPosition. Describe supplies the name, and
 * looks up a definition through the catalog where the text needs a time or a multiplier.
 */
namespace Quorvale.Game.Shop;

/// <summary>One thing that an offer holds: its tile, its name and how many.</summary>
public sealed class OfferPopupReward : View
{
    public enum Background { White = 0, Blue = 1, Yellow = 2, Green = 3, Purple = 4 }

    const float TileScale = 0.7f;

    readonly Panel _background = Ui.Card().Padded(new Edges(10, 8, 30, 8));
    readonly Widget _rewardPosition = new();
    readonly Label _nameText = Ui.Text().Left();
    readonly Label _amountText = Ui.Amount(56);

    /// <summary>
    /// Three boosters put "3x" on the row and leave the tile without a count. Gems put their amount
    /// on the row but still hand the whole reward to the tile.
    /// </summary>
    public void Initialize(CustomReward customReward, Background backgroundColor)
    {
        // Boosters and instant gold give their count on the row, not on the tile. Other kinds keep the tile's.
        var countsOnRow = customReward.RewardType is RewardType.Booster or RewardType.InstaGold;
        _nameText.Text = Describe(customReward);
        if (customReward.RewardType == RewardType.Gems) _amountText.Text = $"{customReward.Amount}";
        if (countsOnRow) _amountText.Text = $"{customReward.Amount}x";
        _background.Color = backgroundColor switch
        {
            Background.Blue => Tint(Tone.Blue),
            Background.Yellow => Tint(Tone.Gold),
            Background.Green => Tint(Tone.Green),
            Background.Purple => Tint(Tone.Purple),
            _ => Palette.Row,
        };
        // A copy without the Amount keeps the count off the tile and leaves the caller's reward,
        // which still has its count, unchanged.
        var shown = countsOnRow ? new CustomReward { RewardType = customReward.RewardType, ItemId = customReward.ItemId } : customReward;
        // Emptied first, so that a second call replaces the tile instead of adding another.
        _rewardPosition.Clear();
        Helper_Rewards.CreateRewardObject(shown, _rewardPosition, TileScale);
    }

    protected override Widget Build() => _background.With(Ui.Row(_rewardPosition, _nameText.Growing().Spaced((8, 0)), _amountText));

    static Color Tint(Tone tone) => tone.Light.Mix(Color.White, 0.6f);

    /// <summary>
    /// The order counts: the infinite booster is named by its item id before a definition is looked
    /// up for the others. A booster or instant gold without a definition falls through to the empty
    /// text, as do the remaining kinds.
    /// </summary>
    static string Describe(CustomReward reward) => reward.RewardType switch
    {
        RewardType.Gems => $"{reward.Amount} {ScriptLocalization.shop.gems}",
        RewardType.InstaGold when Helper_Instagold.GetInstagoldDefinition(DefinitionId(reward)) is { } gold =>
            $"{ScriptLocalization.shop.instant_gold}<br>{Helper_General.SecondsToTime(gold.Time)}",
        RewardType.Booster when reward.ItemId == GlobalStrings.INFINITE_BOOSTER => ScriptLocalization.boost.infinite,
        RewardType.Booster when Helper_Boosters.GetBoosterDefinition(DefinitionId(reward)) is { } booster =>
            $"{ScriptLocalization.boost.booster_normal}<br>{booster.Multiplier.ToMultiplierText()} "
                + $"{Helper_General.SecondsToTime(booster.Duration)}",
        _ => "",
    };

    static int DefinitionId(CustomReward reward) => ConsumableItems.GetDefinitionId(Helper_TitleData.GetCatalogItemById(reward.ItemId));
}
