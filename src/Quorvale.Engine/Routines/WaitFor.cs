namespace Quorvale.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct WaitFor
{
    internal int FrameCount { get; private init; }
    internal float Duration { get; private init; }

    /// <summary>Goes on in the next frame.</summary>
    public static WaitFor NextFrame => Frames(1);

    /// <summary>Goes on after so many frames; at once for none.</summary>
    public static WaitFor Frames(int frameCount) => new() { FrameCount = frameCount };

    /// <summary>Goes on in the first later frame by which the seconds have passed.</summary>
    public static WaitFor Seconds(float seconds) => new() { FrameCount = 1, Duration = seconds };
}
