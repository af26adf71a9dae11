/*
 * Builds a seeded headless world for engine tests, puts their widgets and nodes into it, and
 * disposes of it when the test ends.
 */
namespace Quorvale.Engine.Tests;

/// <summary>An empty world on a manual clock.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch);
        // Lines exists by now, as property initializers run before the constructor's body.
        Host = new HeadlessHost(new World(clock, seed: 1, Lines), clock);
    }

    protected MemoryLog Lines { get; } = new();
    protected HeadlessHost Host { get; }
    protected Scene Scene => Host.World.Scene;

    public void Dispose()
    {
        Host.World.Dispose();
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T widget) where T : Widget
    {
        Host.World.MakeCurrent();
        Scene.Canvas.Add(widget);
        // One step lays the widget out, so its bounds can be read on return.
        Host.Step();
        return widget;
    }

    protected Node NewNode()
    {
        Host.World.MakeCurrent();
        return Scene.Root.Add(new Node());
    }
}
