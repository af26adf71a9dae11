namespace Quorvale.Game.Retention;

/// <summary>How far the player has come in the calendar.</summary>
public class DailyLoginData
{
    /// <summary>The last day collected; -1 before the first.</summary>
    public int LastNumber = -1;

    /// <summary>When it was collected, in UTC milliseconds.</summary>
    public long LastTimestamp;
}
