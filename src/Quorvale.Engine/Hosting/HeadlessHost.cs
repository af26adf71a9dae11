namespace Quorvale.Engine;

/// <summary>Runs a world without a window: frame by frame on a manual clock, with a simulated pointer.</summary>
public sealed class HeadlessHost(World world, ManualClock clock)
{
    /// <summary>The seconds that each frame stands for.</summary>
    public const float FrameTime = 1 / 30f;

    Renderer? _renderer;

    /// <summary>Raised before each frame: the place to wait for other threads, so that a run repeats exactly.</summary>
    public event Action? BeforeFrame;

    /// <summary>The world that is run.</summary>
    public World World => world;

    /// <summary>Draws the world.</summary>
    public Renderer Renderer => _renderer ??= new Renderer(world);

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeFrame?.Invoke();
            clock.Advance(TimeSpan.FromSeconds(FrameTime));
            world.Step(FrameTime);
        }
    }

    /// <summary>Runs frames until the seconds have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <summary>Runs frames until a condition holds. False when it still doesn't after the seconds given.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        world.MakeCurrent();
        for (var waited = 0f; !condition(); waited += FrameTime)
        {
            if (waited > seconds)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Clicks at a canvas point, within one frame.</summary>
    public void Tap(Vector2 point)
    {
        world.Input.PointerDown(point);
        LetGo(point);
    }

    /// <summary>Drags from one canvas point to another over some frames, and lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        world.Input.PointerDown(from);
        for (var i = 1; i <= frames; i++)
        {
            world.Input.PointerMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        LetGo(to);
    }

    /// <summary>Writes the present frame to a PNG file, at a fraction of the canvas's size.</summary>
    public void SavePng(string path, float scale = 0.5f)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Renderer.ToPng((int)(Screen.Width * scale), (int)(Screen.Height * scale)));
    }

    // Like a finger, the simulated pointer leaves nothing lit behind.
    void LetGo(Vector2 point)
    {
        world.Input.PointerUp(point);
        world.Input.PointerMove(Input.Outside);
        Step();
    }
}
