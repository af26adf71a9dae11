namespace Quorvale.Game.Retention;

[Flags]
public enum OperatingMode
{
    /// <summary>Every notification goes to the phone at once.</summary>
    NoQueue = 0,

    /// <summary>Timed notifications are held back until they are saved.</summary>
    Queue = 1,
    ClearOnForegrounding = 2,
    RescheduleAfterClearing = 4,
    QueueAndClear = Queue | ClearOnForegrounding,
    QueueClearAndReschedule = QueueAndClear | RescheduleAfterClearing,
}
