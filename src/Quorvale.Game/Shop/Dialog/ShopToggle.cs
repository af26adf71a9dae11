namespace Quorvale.Game.Shop;

/// <summary>Has the toggle that it is on open one tab of the shop.</summary>
public sealed class ShopToggle(ShopView shopView, ShopView.Tabs tab) : Component
{
    public void Open(bool state)
    {
        if (state) OpenAsButton();
    }

    public void OpenAsButton() => shopView.OpenTab(tab);

    protected override void OnStart()
    {
        if (Node is not Toggle toggle) return;
        toggle.Changed += Open;
        Open(toggle.IsOn);
    }
}
