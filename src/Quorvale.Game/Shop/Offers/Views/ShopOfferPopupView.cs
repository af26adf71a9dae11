/*
 * Shows an offer and starts its purchase; one popup serves many offers that share a template. Open
 * sets StoreItem, which the other methods read, then fills the views and shows the popup. While it
 * is open, SetDuration runs on each update, but the limit, price and rewards are only filled by
 * UpdateValues. Closing leads on to the next queued popup, whereas a purchase ends the queue.
 */
namespace Quorvale.Game.Shop;

/// <summary>Shows one offer in full, and sells it.</summary>
public sealed class ShopOfferPopupView : PopupBase
{
    readonly OfferTemplate _template;
    readonly Label _nameText = Ui.Title();
    readonly Label _descriptionText = Ui.Paragraph();
    // Ids, for developers only.
    readonly Label _contentText = Ui.Caption();
    /// <summary>
    /// Leaves the shop update at the end of the time to other countdowns, such as those on the
    /// cards and icons.
    /// </summary>
    readonly OfferCountdown _duration = new() { AnnouncesEnd = false };
    readonly Slider _durationSlider = Ui.Bar(Tone.Gold).Tall(34).Growing();
    readonly Row _durationContainer = Ui.Row();
    readonly OfferLimit _limit = new();
    readonly Sticker _onetimeLabel = new(Tone.Gold, "shop/onetime");
    readonly OfferPrice _cost = new(56);
    readonly Column _grid = Ui.Column().Set(rows => rows.Gap = 10);
    readonly Button _buyButton;

    /// <summary>
    /// The button is made here because a field initializer can't refer to the instance method
    /// ClickBuy. _cost already exists by then, since field initializers run before the
    /// constructor's body.
    /// </summary>
    public ShopOfferPopupView(OfferTemplate template) =>
        (_template, _buyButton) = (template, Ui.Button(Tone.Green, ClickBuy, _cost).Sized(460, 132).Named("buy"));

    /// <summary>The offer shown; set by <see cref="Open(StoreItemCustom)"/>.</summary>
    public StoreItemCustom StoreItem { get; private set; } = null!;

    bool IsForSale => StoreItem.IsOfferAvailable() && !StoreItem.IsUnlisted();

    public void Open(StoreItemCustom storeItemCustom)
    {
        // Has to come first: UpdateValues and the methods it calls read StoreItem, which is null
        // until now.
        StoreItem = storeItemCustom;
        UpdateValues();
        Open();
    }

    /// <summary>
    /// Hides the inherited Close instead of overriding it, so a call through the base type would
    /// not bring up the next popup. OnCloseDialog therefore calls this one.
    /// </summary>
    public new void Close() => Close(Helper_ShopOffers.ShowNextShopOfferPopup);

    public void UpdateValues()
    {
        (_nameText.Text, _descriptionText.Text) = (ShopTexts.Name(StoreItem.ItemId), ShopTexts.Description(StoreItem.ItemId));
        (_contentText.Text, _contentText.Active) = (StoreItem.DescribeContents("<br>"), GameController.Instance.EnableDevMode);
        _onetimeLabel.Active = StoreItem.IsOnetimeOffer();
        SetLimit();
        SetDuration();
        SetCost();
        CreateReward();
    }

    public void SetDuration()
    {
        _duration.Show(StoreItem);
        _durationContainer.Active = StoreItem.HasDuration();
        _durationSlider.Value = StoreItem.GetDurationProgress();
        // Checked on each update, so the button goes dead when the offer runs out or its limit is
        // reached while the popup is open.
        _buyButton.Interactable = IsForSale;
    }

    public void SetLimit() => _limit.Show(StoreItem);

    public void SetCost() => _cost.Show(StoreItem);

    public void CreateReward()
    {
        // The popup is reused, so the rows of the offer shown before must go.
        _grid.Clear();
        foreach (var reward in StoreItem.PreviewRewards())
        {
            Log.Info($"   <b>Reward</b>: {reward.RewardType} - x{reward.Amount}");
            _grid.Add(new OfferPopupReward()).Initialize(reward, _template.Background);
        }
    }

    public void ClickBuy()
    {
        // Held in locals because the confirmation answers later, when StoreItem may already be
        // another offer.
        var (offer, currency) = (StoreItem, StoreItem.GetCostCurrency());
        Log.Info("Click buy offer from popup: " + offer.ItemId);
        switch (currency)
        {
            case GlobalStrings.HC_CURRENCY:
                MenuDialogsController.Instance.RequestConfirmationOfferPurchase(offer.GetCostValue(), _nameText.Text, confirmed =>
                {
                    // The offer may have ended while the question was open. In that case, or on a
                    // no, the popup stays as it is.
                    if (!confirmed || !offer.IsOfferAvailable()) return;
                    Helper_Shop.BuyHcItem(offer.ItemId, offer.GetCostValue(), currency, offer.StoreId);
                    EndPopups();
                }, _template);
                // Returns past EndPopups, since the popup closes only once the purchase is
                // confirmed. The other cases break and close it at once.
                return;
            // An offer that is paid but not yet counted would otherwise be sold beyond its limit.
            case GlobalStrings.REAL_MONEY_CURRENCY when Helper_Shop.AwaitsDelivery(offer.ItemId):
                SystemDialogsController.Instance.RequestInfo(_nameText.Text, Terms.Format("shop/delivery_delayed"));
                break;
            case GlobalStrings.REAL_MONEY_CURRENCY:
                IAPController.Instance.BuyProductID(offer.ItemId);
                break;
            // An item without prices ends here, with the currency "?".
            default:
                Log.Error($"Item has no valid currency {currency} ... !?!");
                break;
        }
        EndPopups();
    }

    protected override Widget Build() =>
        Ui.Popup(_nameText, Close,
            new Stall(_template.Tone).Tall(380).With(
                new Spotlight(_template.CreatePicture(370), 1000),
                _onetimeLabel.Aligned(Align.Start, Align.Start).Spaced(12),
                _limit.Aligned(Align.End, Align.End).Spaced(6)),
            _descriptionText,
            _contentText,
            Ui.Scroll(_grid).With(new ScrollListToTop()),
            _durationContainer.With(_duration, _durationSlider),
            _buyButton).Set(frame => frame.Ribbon.Tone = _template.Tone);

    protected override void OnCloseDialog() => Close();

    protected override void OnUpdate() => SetDuration();

    /// <summary>
    /// Drops the waiting popups and calls the base Close, which, unlike this class's own, isn't
    /// given the step to the next offer.
    /// </summary>
    void EndPopups()
    {
        Helper_ShopOffers.ClearShopOfferPopups();
        base.Close();
    }
}
