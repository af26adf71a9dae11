namespace Quorvale.Game.Shop;

/// <summary>The chest's offer: an hour of what all mines of this gold type earn while the player is away.</summary>
public sealed class AdCastleBasementChestView() : AdPopup(AdTrigger.ad_basement_chest)
{
    const int RewardSeconds = 3600;

    readonly GoldPrice _gold = new(84);

    static GoldType GoldType => MineController.Instance.GoldType;

    public static double GetGoldReward() =>
        Helper_Mines.MineInstances.Where(mine => mine.MineDefinition.GoldType == GoldType)
            .Sum(mine => Helper_Mines.GetIdleGold(mine) * RewardSeconds);

    public override void SetValues() => _gold.Show(GoldType, GetGoldReward());

    protected override Widget Build() =>
        Ui.Popup("ads/chest_title", Close,
            Portrait("pictures/chest_closed", 400),
            Ui.Paragraph("ads/chest_text"),
            Ui.Well(_gold),
            AdsButton);

    /// <summary>The gold on show, of the mine that was open.</summary>
    protected override Action<List<CustomReward>> Offer()
    {
        var (type, gold) = (GoldType, GetGoldReward());
        return rewards =>
        {
            if (AdResult.HasToken(rewards))
            {
                Helper_Currencies.AddGold(type, gold);
                CurrencyAnimationController.Instance.Spawn(CurrencyAnimationController.Mode.Gold);
            }
            AdGift.BasementChest.StartCooldown();
            Close();
        };
    }
}
