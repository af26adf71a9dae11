/*
 * Builds shop texts from an item id, which is part of the localization key, and real-money prices
 * from the IAP controller's symbol and amount.
 */
namespace Quorvale.Game.Shop;

static class ShopTexts
{
    public static string Name(string itemId) => Helper_General.GetLocalization($"shop/{itemId}");

    public static string Description(string itemId) => Helper_General.GetLocalization($"shop/{itemId}_description");

    public static string RealMoneyPrice(string itemId) =>
        $"{IAPController.Instance.GetRealMoneySymbol(itemId)} {IAPController.Instance.GetRealMoneyPrice(itemId)}";
}
