namespace Quorvale.Game.Mine;

/// <summary>An amount of gold beside the coin of its type; red while the player can't pay it.</summary>
public sealed class GoldPrice : Row
{
    readonly Image _icon;

    public GoldPrice(float size = 44)
    {
        Gap = 8;
        _icon = Add(Ui.Icon(null, size * 1.15f));
        Amount = Add(Ui.Amount(size));
    }

    public Label Amount { get; }

    public void Show(GoldType goldType, double gold, bool affordable = true)
    {
        SpriteManagerMenu.Instance.SetImageGold(goldType, _icon);
        Amount.Text = gold.GetDisplayNumber();
        Amount.Color = affordable ? Color.White : GlobalStrings.COLOR_TEXT_RED;
    }
}
