namespace Quorvale.Game.Shop;

/// <summary>The time that an offer has left; hidden for one that has no end.</summary>
sealed class OfferCountdown : View
{
    readonly Label _text = Ui.Amount(30);
    int _shown = -1;
    bool _hasTriggeredStoreUpdate;

    public bool HasIcon { get; init; } = true;

    /// <summary>Whether it has the shop refreshed, once, when the time is up.</summary>
    public bool AnnouncesEnd { get; init; } = true;

    public void Show(StoreItemCustom offer)
    {
        Active = offer.HasDuration();
        if (!Active)
        {
            (_text.Text, _shown) = ("-no dur-", -1);
            return;
        }
        var seconds = offer.GetDurationRemaining();
        if (seconds != _shown) (_text.Text, _shown) = (Helper_General.SecondsToTime(seconds).TrimEnd(), seconds);
        if (seconds > 0 || !AnnouncesEnd || _hasTriggeredStoreUpdate) return;
        _hasTriggeredStoreUpdate = true;
        Helper_MenuEvents.RaiseShopUpdatedEvent("");
    }

    protected override Widget Build() => HasIcon ? Ui.Pill(Ui.Icon("clock", 40), _text) : Ui.Pill(_text).Padded((12, 2));
}

/// <summary>How often an offer can still be bought; hidden for one without a limit.</summary>
sealed class OfferLimit : View
{
    readonly Label _text = Ui.Amount(30);

    public void Show(StoreItemCustom offer)
    {
        Active = offer.IsLimitedOffer();
        _text.Text = Active ? $"{ScriptLocalization.shop.limit}: {offer.LimitRemaining()}" : "-no limit-";
    }

    protected override Widget Build() => Ui.Pill(_text);
}

/// <summary>An offer's price, in gems or in real money.</summary>
sealed class OfferPrice(float size) : View
{
    readonly GemPrice _costHc = new(size);
    readonly Label _costRm = Ui.Amount(size);

    public void Show(StoreItemCustom offer)
    {
        var currency = offer.GetCostCurrency();
        (_costHc.Active, _costRm.Active) = (currency == GlobalStrings.HC_CURRENCY, currency == GlobalStrings.REAL_MONEY_CURRENCY);
        if (_costHc.Active) _costHc.Show(offer.GetCostValue());
        if (_costRm.Active) _costRm.Text = offer.IsUnlisted() ? Terms.Format("shop/unavailable") : ShopTexts.RealMoneyPrice(offer.ItemId);
    }

    protected override Widget Build() => Ui.Stack(_costHc, _costRm);
}
