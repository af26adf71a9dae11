namespace Quorvale.Game.Core;

/// <summary>Holds the buttons and counters that float over the loaded mine.</summary>
public sealed class MenuController : Singleton<MenuController>
{
    /// <summary>The overlays that are destroyed when the mine is unloaded.</summary>
    public List<Node> UpgradeButtonsList { get; } = [];

    /// <summary>The layer of the canvas, above the mine and below the menus, in which the overlays are made.</summary>
    public Widget UpgradeButtonsContainer { get; init; } = new() { Name = nameof(UpgradeButtonsContainer) };

    /// <summary>The upgrade button that was made last, which is where the player has dug to.</summary>
    public Widget? LatestMineUpgradeButton { get; set; }
}
