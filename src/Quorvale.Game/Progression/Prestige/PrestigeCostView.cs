namespace Quorvale.Game.Progression;

/// <summary>The price of a mine's next prestige, in red while it is out of reach.</summary>
sealed class PrestigeCostView : Row
{
    readonly Image _goldIcon;
    readonly Label _cost;

    public PrestigeCostView(float size)
    {
        Gap = 6;
        this.With(_goldIcon = Ui.Icon(size: size + 4), _cost = Ui.Amount(size));
    }

    public void Show(MineInstance mine)
    {
        SpriteManagerMenu.Instance.SetImageGold(Helper_Prestige.GetPrestigeCurrency(mine.Number, mine.Prestige), _goldIcon);
        _cost.Text = Helper_Prestige.GetPrestigeCost(mine.Number, mine.Prestige).GetDisplayNumber();
        _cost.Color = Helper_Prestige.CanAffordPrestige(mine.Number, mine.Prestige) ? Color.White : GlobalStrings.COLOR_TEXT_RED;
    }
}
