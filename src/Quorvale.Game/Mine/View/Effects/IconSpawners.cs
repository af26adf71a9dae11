namespace Quorvale.Game.Mine;

/// <summary>Flies icons from where something was earned to its counter. It sits on the layer of the canvas that they fly in.</summary>
public abstract class IconSpawner<TSelf, TCounter> : Singleton<TSelf>
    where TSelf : IconSpawner<TSelf, TCounter>, new() where TCounter : Widget
{
    Widget? _target;

    // Both lookups search the whole scene, which takes milliseconds once a late mine is in it: they are done as the scene
    // starts, and not in the frame of the first reward.
    protected override void OnStart()
    {
        _ = Instance;
        _target = FindTarget();
    }

    protected void Fly(string icon, Vector2 from, int count)
    {
        _target ??= FindTarget();
        // The map hides the counters.
        if (_target is not { IsEnabled: true }) return;
        for (var i = 0; i < count; i++) Node.Add(new Coin(icon, new BezierCurve { StartPoint = from, Target = _target }));
    }

    Widget? FindTarget() => Node.Scene!.Find<TCounter>(includeInactive: true)?.Find<Image>(includeInactive: true);
}

public sealed class GoldSpawnerController : IconSpawner<GoldSpawnerController, CurrencyGoldView>
{
    const int GoldCoinCount = 3;

    public void SpawnGold()
    {
        var mine = MineController.Instance;
        if (mine.BuildingWarehouseView?.PositionGoldSpawner is not { } marker) return;
        Fly(SpriteManagerMenu.GoldIconName(mine.GoldType), Node.Scene!.Camera.WorldToScreen(marker.WorldPosition), GoldCoinCount);
    }
}

public sealed class GemSpawnerController : IconSpawner<GemSpawnerController, CurrencyGemsView>
{
    const int GemCountMax = 3;

    public void Spawn(Widget origin, int amount)
    {
        Fly("gem", origin.ScreenBounds.Center, Math.Min(amount, GemCountMax));
        GameController.Instance.PlaySound(Sounds.Gems);
    }
}

public sealed class ExpSpawnerController : IconSpawner<ExpSpawnerController, PlayerShieldView>
{
    const int StarCountMax = 7;

    public void Spawn(Widget origin, double count)
    {
        Fly("star", origin.ScreenBounds.Center, (int)Math.Min(count, StarCountMax));
        GameController.Instance.PlaySound(Sounds.Experience);
    }
}
