using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>Anything that lives in a scene: a <see cref="Node"/> or a <see cref="Component"/> on one.</summary>
/// <remarks>
/// Callbacks come in this order: create (on entering a scene, active or not), enable, start (before the first update), update,
/// disable, destroy. A node is called before its components, and those before its children. An exception in one is logged.
/// </remarks>
public abstract class BaseBehaviour
{
    static readonly ConcurrentDictionary<Type, bool> UpdateOverridden = new();

    List<Routine>? _routines;
    Action? _whenDisabled;
    Action? _whenDestroyed;
    bool _created;
    bool _started;
    bool? _needsUpdate;

    private protected BaseBehaviour() { }

    /// <summary>Whether this is in a scene and active, as are all nodes above it.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>Whether this was destroyed. It can't be used again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The node itself, or the node that the component is on.</summary>
    internal abstract Node Host { get; }

    internal bool IsScheduled { get; set; }
    internal bool NeedsUpdate => _needsUpdate ??= UpdateOverridden.GetOrAdd(GetType(), static (_, self) => self.OverridesUpdate(), this);

    /// <summary>Runs a routine at once up to its first wait. It is stopped when this behaviour is disabled.</summary>
    public Routine StartRoutine(IEnumerable<WaitFor> steps)
    {
        var routine = new Routine(steps);
        if (!IsEnabled)
        {
            Log.Warning($"{GetType().Name} is disabled and can't run a routine.");
            routine.Stop();
            return routine;
        }
        _routines ??= [];
        _routines.RemoveAll(static routine => !routine.IsRunning);
        _routines.Add(routine);
        Host.Scene!.Routines.Start(routine);
        return routine;
    }

    /// <summary>Runs an action after a wait, unless this behaviour is disabled first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<WaitFor> Steps()
        {
            yield return WaitFor.Seconds(seconds);
            action();
        }
    }

    /// <summary>Runs an action now and then again after each wait, until this behaviour is disabled.</summary>
    public Routine Every(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<WaitFor> Steps()
        {
            while (true)
            {
                action();
                yield return WaitFor.Seconds(seconds);
            }
        }
    }

    /// <summary>Stops every routine that was started on this behaviour.</summary>
    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Disables this at once, tells it so, and takes it out of its scene.</summary>
    public abstract void Destroy();

    /// <summary>Subscribes until this behaviour is next disabled. Call it in <see cref="OnEnable"/>.</summary>
    protected void Listen<THandler>(Event<THandler> source, THandler handler) where THandler : Delegate
    {
        source.Subscribe(handler);
        _whenDisabled += () => source.Unsubscribe(handler);
    }

    /// <summary>Subscribes until this behaviour is destroyed.</summary>
    protected void ListenUntilDestroyed<THandler>(Event<THandler> source, THandler handler) where THandler : Delegate
    {
        source.Subscribe(handler);
        _whenDestroyed += () => source.Unsubscribe(handler);
    }

    /// <summary>Called once, on entering a scene.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called each time this becomes enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called every frame while enabled.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Called each time this stops being enabled.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once, at the end.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called while enabled when the game gains or loses focus.</summary>
    protected virtual void OnFocus(bool hasFocus) { }

    /// <summary>Called while enabled when the game quits.</summary>
    protected virtual void OnQuit() { }

    /// <summary>The engine's own part of creation, which subclasses can't forget to call.</summary>
    private protected virtual void Prepare() { }

    internal void NotifyCreate()
    {
        if (_created || IsDestroyed)
            return;
        _created = true;
        Guard.Run(this, static self => self.Prepare());
        Guard.Run(this, static self => self.OnCreate());
    }

    internal void NotifyEnabled(bool enabled)
    {
        if (IsEnabled == enabled || enabled && IsDestroyed)
            return;
        IsEnabled = enabled;
        if (enabled)
        {
            if (!_started || NeedsUpdate)
                Host.Scene!.Schedule(this);
            Guard.Run(this, static self => self.OnEnable());
            return;
        }
        StopAllRoutines();
        RunOnce(ref _whenDisabled);
        Guard.Run(this, static self => self.OnDisable());
    }

    internal void NotifyStart()
    {
        if (_started || !IsEnabled)
            return;
        _started = true;
        Guard.Run(this, static self => self.OnStart());
    }

    internal void NotifyUpdate() => WhileEnabled(static self => self.OnUpdate());

    internal void NotifyFocus(bool hasFocus) => WhileEnabled(self => self.OnFocus(hasFocus));

    internal void NotifyQuit() => WhileEnabled(static self => self.OnQuit());

    internal void NotifyDestroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RunOnce(ref _whenDisabled);
        RunOnce(ref _whenDestroyed);
        if (_created)
            Guard.Run(this, static self => self.OnDestroy());
    }

    static void RunOnce(ref Action? actions)
    {
        var due = actions;
        actions = null;
        due?.Invoke();
    }

    // An earlier callback of the same round may have disabled it.
    void WhileEnabled(Action<BaseBehaviour> callback)
    {
        if (IsEnabled)
            Guard.Run(this, callback);
    }

    bool OverridesUpdate() => new Action(OnUpdate).Method.DeclaringType != typeof(BaseBehaviour);
}
