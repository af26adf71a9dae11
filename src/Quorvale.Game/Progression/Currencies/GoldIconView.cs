namespace Quorvale.Game.Progression;

/// <summary>The coin of a mine's gold type.</summary>
public sealed class GoldIconView : Image
{
    public GoldIconView(float size = 56) => this.Sized(size);

    public void SetIcon(MineInstance mine) => SpriteManagerMenu.Instance.SetImageGold(mine.MineDefinition.GoldType, this);
}
