/*
 * Draws one offer as a card that ShopOfferGroup creates and then hands fresh data through
 * Initialize. That call decides whether the card is visible, and UpdateValues fills it. The limit
 * and the countdown are renewed each time, the rest only once. Buy sells nothing itself but opens
 * the popup.
 */
namespace Quorvale.Game.Shop;

/// <summary>An offer's card in the shop. Its button leads to the popup, where the offer is bought.</summary>
public sealed class ShopOfferView(StoreItemCustom offer) : View
{
    const float RewardScale = 0.78f;
    const int MostTiles = 3;

    readonly Row _grid = Ui.Row().Set(row => row.Gap = 10);
    readonly OfferPrice _cost = new(48);
    readonly Sticker _onetimeLabel = new(Tone.Gold, "shop/onetime");
    readonly OfferCountdown _duration = new();
    readonly OfferLimit _limit = new();
    // Ids, for developers only.
    readonly Label _contentText = Ui.Caption();
    bool _isInitialized;

    /// <summary>
    /// Set from the constructor, so that Build has a name and a template even before Initialize
    /// runs.
    /// </summary>
    public StoreItemCustom StoreItem { get; private set; } = offer;

    public void Initialize(StoreItemCustom storeItem)
    {
        StoreItem = storeItem;
        // Decided anew at each call, so a hidden card comes back once its catalog item and its app
        // store product are found.
        Active = storeItem.CatalogItem is not null && !storeItem.IsUnlisted();
        if (Active)
        {
            UpdateValues();
            return;
        }
        Log.Error($"ShopOfferView hidden... {storeItem.ItemId} - CatalogItem={storeItem.CatalogItem?.ItemId}, StoreItemCustom={storeItem}, "
            + $"ItemExists={IAPController.Instance.ItemExists(storeItem.ItemId)}");
    }

    public void UpdateValues()
    {
        SetLimit();
        SetDuration();
        _contentText.Active = GameController.Instance.EnableDevMode;
        // What follows is taken as fixed for the life of the card, which spares rebuilding the
        // tiles at each shop update. The flag is set only here, so a card that starts out hidden
        // is filled when it first becomes active.
        if (_isInitialized) return;
        SetCost();
        _onetimeLabel.Active = StoreItem.OfferOnetimeAvailable();
        CreateReward();
        _contentText.Text = StoreItem.DescribeContents("   ");
        _isInitialized = true;
    }

    public void SetDuration() => _duration.Show(StoreItem);

    public void SetLimit() => _limit.Show(StoreItem);

    public void SetCost() => _cost.Show(StoreItem);

    public void CreateReward()
    {
        var rewards = StoreItem.PreviewRewards();
        // Up to three rewards are all shown. With five, the first two stay and the third tile
        // stands for the other 5 - 2 = 3; with four it stands for two, so it never replaces a
        // single reward.
        if (rewards.Count > MostTiles)
        {
            var shown = rewards[..(MostTiles - 1)];
            rewards = [.. shown, new CustomReward { RewardType = RewardType.More, Amount = rewards.Count - shown.Count }];
        }
        // Clears earlier tiles, so that calling this again doesn't double them.
        _grid.Clear();
        rewards.ForEach(reward => Helper_Rewards.CreateRewardObject(reward, _grid, RewardScale));
    }

    public void Buy()
    {
        Log.Info("Click buy");
        ShopDialogsController.Instance.RequestOfferPopup(StoreItem);
    }

    protected override Widget Build()
    {
        var template = StoreItem.GetOfferTemplate();
        return new Stall(template.Tone).With(
            Ui.Row(
                Ui.Stack(
                    new Spotlight(template.CreatePicture(280), 760),
                    _limit.Aligned(Align.Center, Align.Start),
                    _duration.Aligned(Align.Center, Align.End)).Sized(316, 340),
                Ui.Column(
                    Ui.Lettering().Showing(ShopTexts.Name(StoreItem.ItemId)).InSize(52),
                    _contentText,
                    _grid,
                    Ui.SmallButton(Tone.Green, Buy, _cost).Wide(300).Named("buy")).Set(column => column.Gap = 12).Growing()),
            _onetimeLabel.Aligned(Align.Start, Align.Start).Spaced(4));
    }

    /// <summary>
    /// Besides moving the time on, this lets the countdown raise the shop update at 0, on which the
    /// group looks at its offers again.
    /// </summary>
    protected override void OnUpdate() => SetDuration();
}
