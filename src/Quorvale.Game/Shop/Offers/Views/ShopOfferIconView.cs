/*
 * Draws a round, tappable icon with a countdown under it. The countdown is refreshed on every
 * update, and when it reaches 0 it raises the shop update, on which ShopOfferIconController
 * rebuilds the column. A tap opens the offer's popup.
 */
namespace Quorvale.Game.Shop;

/// <summary>A running offer beside the mine, with the time that it has left.</summary>
public sealed class ShopOfferIconView(StoreItemCustom offer) : View
{
    const float Diameter = 144;

    readonly Image _illustration = new();
    readonly OfferCountdown _duration = new() { HasIcon = false };

    public StoreItemCustom Offer => offer;

    public void SetDuration() => _duration.Show(offer);

    public void Click()
    {
        Log.Info("Click offer icon " + offer.ItemId);
        ShopDialogsController.Instance.RequestOfferPopup(offer);
        // Below HighPriority the tap uses the icon up; from there on it stays.
        if (offer.OfferCustomData.PrioIcon < Helper_ShopOffers.HighPriority) ShopOfferIconController.Instance.DeleteIcon(this);
    }

    protected override Widget Build() =>
        Ui.Lines(
            Ui.Tappable(Click,
                    new Panel(offer.GetOfferTemplate().Tone.Base, Panel.Round) { Outline = Palette.Ink }.Sized(Diameter - 30).At(0, -3),
                    new Shine(Diameter / 2),
                    _illustration.Sized(146, 116).At(0, -12))
                .Sized(Diameter).Set(button => (button.Tone, button.Radius) = (Tone.Gold, Diameter / 2)),
            _duration.Aligned(Align.Center).Spaced(new Edges(Top: -26))).Wide(160);

    protected override void OnCreate()
    {
        SetDuration();
        ShopAssets.Instance.SetImageOfferIcon(offer.OfferCustomData.Asset, _illustration);
        // One round takes 3 + 0.1 + 0.16 + 0.14 + 0.1 = 3.5. Ending at angle 0 lets the loop start
        // again without a jump.
        Tween.Sequence(_illustration).Wait(3).RotateTo(8, 0.1f).RotateTo(-8, 0.16f).RotateTo(5, 0.14f).RotateTo(0, 0.1f).Loop();
    }

    protected override void OnUpdate() => SetDuration();
}
