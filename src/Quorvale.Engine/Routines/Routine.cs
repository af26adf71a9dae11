namespace Quorvale.Engine;

/// <summary>The handle of a routine that a behaviour started.</summary>
public sealed class Routine
{
    // Frame times are floats, so six frames of a thirtieth add up to a hair under or over 0.2 s.
    const double Tolerance = 1e-5;

    readonly IEnumerator<WaitFor> _steps;
    long _dueFrame;
    double _dueTime;

    internal Routine(IEnumerable<WaitFor> steps) => _steps = steps.GetEnumerator();

    /// <summary>False once it has ended, failed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Stops it. From inside, it still runs on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance(Scene scene)
    {
        try
        {
            while (IsRunning && scene.Frame >= _dueFrame && scene.Time + Tolerance >= _dueTime)
            {
                if (!_steps.MoveNext())
                    Stop();
                _dueFrame = scene.Frame + _steps.Current.FrameCount;
                _dueTime = scene.Time + _steps.Current.Duration;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }
}
