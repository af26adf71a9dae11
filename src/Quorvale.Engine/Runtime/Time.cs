namespace Quorvale.Engine;

/// <summary>The clocks of the current world.</summary>
public static class Time
{
    /// <summary>The seconds that this frame stands for.</summary>
    public static float Delta => World.Current.Delta;

    /// <summary>The seconds of a fixed step, for whatever must move alike at any frame rate. The engine itself takes none.</summary>
    public static float FixedDelta { get => World.Current.FixedDelta; set => World.Current.FixedDelta = value; }

    /// <summary>The seconds of all frames that the game's scene has run.</summary>
    public static double Running => World.Current.Scene.Time;

    /// <summary>The device's clock, in UTC. The player can set it to anything.</summary>
    public static DateTimeOffset Device => World.Current.Clock.GetUtcNow();

    /// <summary>The device's clock, in its own time zone.</summary>
    public static DateTimeOffset DeviceLocal => World.Current.Clock.GetLocalNow();
}
