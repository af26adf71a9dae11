/*
 * Shows the manager's portrait, name and selling price, and sells only when the player confirms.
 * Open fills in the content before the popup appears, and Sell closes it whether or not a sale
 * took place.
 */
namespace Quorvale.Game.Progression;

/// <summary>Asks before a manager is sold.</summary>
public sealed class ManagerSellView : PopupBase
{
    readonly ManagerPortrait _portrait = new ManagerPortrait().Sized(280);
    readonly Label _question = Ui.Paragraph("manager/sell_ask");
    readonly GoldPrice _gold = new(64);
    UnitInstance? _manager;

    public void Open(UnitInstance manager)
    {
        _manager = manager;
        _portrait.Show(manager.Rarity, manager.Gender, manager.Skin);
        _question.SetParameter("NAME", manager.Name);
        _gold.Show(MineController.Instance.GoldType, Helper_Managers.GetManagerSellGold(manager));
        Open();
    }

    public void Sell()
    {
        // SellManager pays only if the manager is still in the pool, so one that has left it
        // brings no gold.
        if (_manager is not null) Helper_Managers.SellManager(_manager);
        Close();
    }

    protected override Widget Build() =>
        Ui.Popup("manager/sell_title", Close,
            _portrait,
            _question,
            _gold,
            Ui.Button(Tone.Red, "manager/sell", Sell));
}
