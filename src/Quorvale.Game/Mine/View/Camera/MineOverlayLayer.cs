namespace Quorvale.Game.Mine;

/// <summary>The page that is scrolled over the mine. Each overlay's position is the place of its centre on it.</summary>
public sealed class MineOverlayLayer : Widget
{
    public MineOverlayLayer() =>
        (Name, Width, Height) = (nameof(MenuController.UpgradeButtonsContainer), Screen.Width, Screen.Height);

    protected override void ArrangeContent(Rect area) => base.ArrangeContent(Rect.Around(Vector2.Zero, Screen.Bounds.Size));
}
