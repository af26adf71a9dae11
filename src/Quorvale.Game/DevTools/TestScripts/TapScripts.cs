namespace Quorvale.Game.DevTools;

/// <summary>Logs taps on a square of one unit in the world.</summary>
public sealed class TestClicker() : TapArea(Rect.Around(Vector2.Zero, Vector2.One), () => Log.Info("CLICK"));

/// <summary>Logs taps on a picture. Those on its see-through parts go on to what lies behind.</summary>
public sealed class TestClickerCanvas(Sprite sprite) : Image(sprite)
{
    protected override void OnCreate() => (BlocksPointer, MinimumHitAlpha) = (true, 0.4f);

    protected override void OnClick(Vector2 point) => Log.Info("CLICK");
}

public sealed class TestAdButton : View, IAdButton
{
    public void WatchAd(AdButton adButton) { }

    public void OnAdFinished(bool rewardAllowed)
    {
        Log.Info($"AdBoosterView.OnAdFinished - rewardAllowed={rewardAllowed}");
        if (!GameController.IsPlaying) Log.Info("Skipping because not logged in...");
    }

    protected override Widget Build() => new AdButton(AdTrigger.test, this);
}

public sealed class TestGoldMultiplierButton : Component
{
    // The cheats are switched off.
    public void AddGold(int multiplier) { }
    public void GoldRemove() { }
    public void NextMine() { }

    public void SaveData() => SavegameController.Instance.ForceSave();
}
