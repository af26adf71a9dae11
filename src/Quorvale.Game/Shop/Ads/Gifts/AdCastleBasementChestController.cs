namespace Quorvale.Game.Shop;

/// <summary>Shows the chest under the castle while it is on offer, and answers a tap on it.</summary>
public sealed class AdCastleBasementChestController : Singleton<AdCastleBasementChestController>
{
    static readonly Rect ChestArea = Rect.Around(Vector2.Zero, new Vector2(MineLayout.Px(170), MineLayout.Px(110)));

    static Node Chest => MineController.Instance.PositionAdCastleBasementChest;

    public void UpdateValues()
    {
        if (GameController.IsPlaying) Chest.Active = AdGift.BasementChest.IsOffered;
    }

    /// <summary>Puts the place that takes the tap on the loaded mine's chest, with which it then scrolls and hides.</summary>
    public void UpdatePosition()
    {
        if (Chest.Get<TapArea>() is null) Chest.Attach(new TapArea(ChestArea, Click));
    }

    public void Click()
    {
        if (!Chest.Active) return;
        GameController.Instance.PlaySound(Sounds.Click);
        MenuDialogsController.Instance.RequestAdCastleBasementChest();
    }

    protected override void OnEnable() => Listen(Helper_MenuEvents.OnMainMenuStart, UpdatePosition);

    protected override void OnUpdate() => UpdateValues();
}
