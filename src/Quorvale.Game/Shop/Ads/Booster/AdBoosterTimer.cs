namespace Quorvale.Game.Shop;

/// <summary>A view that counts down the time of all stacked ad boosters.</summary>
public abstract class AdBoosterTimer : View
{
    // By the device clock, like the boosters themselves: they run on while an ad holds the frames still.
    long _end;
    int _duration;

    protected Label TimerText { get; } = Ui.Amount(30);

    public static int GetSecondsLeft()
    {
        var running = Helper_Boosters.GetAllActiveSpecificBoosters(BoosterType.Ad);
        if (Helper_Boosters.GetAdBoosterDefinition() is { } kind)
            return Helper_Boosters.GetActiveBooster(kind.BaseId, running)?.Duration ?? 0;
        Log.Error($"BoosterDefinition is null... mineNumber={MineController.Instance.Number}");
        return 0;
    }

    public void UpdateStatus()
    {
        if (!GameController.IsPlaying) return;
        _duration = GetSecondsLeft();
        _end = Helper_Time.GetClientUtcTimestampNowSeconds() + _duration;
        ShowRunning(_duration > 0);
        UpdateTimer();
    }

    public void UpdateTimer() => TimerText.Text = Helper_General.SecondsToTime(_duration).TrimEnd();

    protected abstract void ShowRunning(bool running);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, UpdateStatus);
        Listen(Helper_MenuEvents.OnBoostersUpdated, UpdateStatus);
        UpdateStatus();
    }

    protected override void OnUpdate()
    {
        if (_duration > 0 && _end - Helper_Time.GetClientUtcTimestampNowSeconds() != _duration) UpdateStatus();
    }
}
