namespace Quorvale.Engine;

/// <summary>A world tree seen through a camera, a canvas of widgets above it, and the routines and tweens that move both.</summary>
public sealed class Scene
{
    readonly List<BaseBehaviour> _scheduled = [];

    internal Scene()
    {
        Routines = new RoutineRunner(this);
        Root.BecomeRootOf(this);
        Canvas.BecomeRootOf(this);
    }

    /// <summary>The top of the world tree, in world units with y up. Controllers live here too.</summary>
    public Node Root { get; } = new() { Name = "Root" };

    /// <summary>The top of the widget tree, in canvas pixels with y down.</summary>
    public Widget Canvas { get; } = new() { Name = "Canvas" };

    /// <summary>The camera through which <see cref="Root"/> is drawn.</summary>
    public Camera Camera { get; } = new();

    /// <summary>While paused, the scene is still drawn, but its time, updates, routines and tweens stand still.</summary>
    public bool Paused { get; set; }

    /// <summary>The seconds of all frames that this scene has run.</summary>
    public double Time { get; private set; }

    internal long Frame { get; private set; }
    internal RoutineRunner Routines { get; }
    internal TweenRunner Tweens { get; } = new();

    /// <summary>The first node or component of a type.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => Root.Find<T>(includeInactive) ?? Canvas.Find<T>(includeInactive);

    /// <summary>Every node and component of a type.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Root.FindAll<T>(includeInactive), .. Canvas.FindAll<T>(includeInactive)];

    /// <summary>The enabled tap areas of the world under a canvas point.</summary>
    public List<TapArea> TapAreasAt(Vector2 point) => Root.FindAll<TapArea>().FindAll(area => area.Contains(Camera.ScreenToWorld(point)));

    /// <summary>Brings every widget's bounds up to date now, instead of at the end of the frame.</summary>
    public void UpdateLayout() => Canvas.Arrange(Screen.Bounds);

    internal void Schedule(BaseBehaviour behaviour)
    {
        if (!behaviour.IsScheduled)
            _scheduled.Add(behaviour);
        behaviour.IsScheduled = true;
    }

    internal void Tick(float seconds)
    {
        if (Paused)
            return;
        Time += seconds;
        Frame++;
    }

    internal void Step(float seconds)
    {
        if (!Paused)
        {
            StartAndUpdate();
            Routines.Step();
            Tweens.Step(seconds);
        }
        Guard.Run(this, static scene => scene.UpdateLayout());
    }

    void StartAndUpdate()
    {
        for (var i = 0; i < _scheduled.Count; i++)
            _scheduled[i].NotifyStart();

        // What is enabled during the updates starts in the next frame.
        var count = _scheduled.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _scheduled[i];
            behaviour.IsScheduled = behaviour.IsEnabled && behaviour.NeedsUpdate;
            behaviour.NotifyStart();
            if (!behaviour.IsScheduled)
                continue;
            _scheduled[kept++] = behaviour;
            behaviour.NotifyUpdate();
        }
        _scheduled.RemoveRange(kept, count - kept);
    }
}
