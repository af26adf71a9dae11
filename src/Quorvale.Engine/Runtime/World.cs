using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>One running game: its scenes, its clock, its services and all state that its code treats as static.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? OnThisThread;

    readonly Dictionary<Type, object> _state = [];
    readonly Dictionary<Type, object> _services = [];
    readonly ConcurrentQueue<Action> _posted = new();
    Action? _createScene;

    /// <summary>Makes a world and makes it the current one of this thread.</summary>
    public World(TimeProvider clock, int seed, ILogSink log, IAudioOutput? audio = null)
    {
        Clock = clock;
        Random = new Random(seed);
        LogSink = log;
        AudioOutput = audio;
        MakeCurrent();
        Scene = new Scene();
        Overlay = new Scene();
        Input = new Input(this);
    }

    /// <summary>Raised before anything else in a frame: the moment at which outside services deliver their answers.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised after everything else in a frame, and after a change of focus.</summary>
    public event Action? FrameEnded;

    /// <summary>The world that this thread is running.</summary>
    public static World Current => OnThisThread ?? throw new InvalidOperationException("No world is running on this thread.");

    /// <summary>The game's own scene.</summary>
    public Scene Scene { get; }

    /// <summary>The scene above the game, for the sheets of the phone's services. It runs on while the game is paused.</summary>
    public Scene Overlay { get; }

    /// <summary>Where the host reports the pointer and the keyboard.</summary>
    public Input Input { get; }

    /// <summary>The device's clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Where log lines go. Work on another thread must hold on to this, since it has no current world.</summary>
    public ILogSink LogSink { get; }

    /// <summary>Whether the game is in front of the player.</summary>
    public bool HasFocus { get; private set; }

    /// <summary>Whether the game has begun to quit.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>How many frames a second the game asks of its host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether the game is putting itself together. Loading counts its steps in frames, so the host may run them without waiting.
    /// </summary>
    public bool IsLoading { get; set; }

    /// <summary>Whether the game asks its host to keep the screen from dimming.</summary>
    public bool KeepScreenAwake { get; set; }

    /// <summary>The size of the picture in real pixels, as the host last reported it.</summary>
    public (int Width, int Height) ScreenPixels { get; set; } = (Screen.Width, Screen.Height);

    /// <summary>How many frames have begun.</summary>
    public long Frame { get; private set; }

    internal float Delta { get; private set; }
    internal float FixedDelta { get; set; } = 0.02f;
    internal Random Random { get; }
    internal IAudioOutput? AudioOutput { get; }

    /// <summary>Makes this the world that static code on this thread sees.</summary>
    public void MakeCurrent() => OnThisThread = this;

    /// <summary>This world's one instance of a state class, made at first use.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_state.TryGetValue(typeof(T), out var state))
            _state[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>Drops every state object that is a <typeparamref name="T"/>, so that its next use starts from the defaults.</summary>
    public void Forget<T>()
    {
        foreach (var (type, _) in _state.Where(entry => entry.Value is T).ToList())
            _state.Remove(type);
    }

    /// <summary>Offers a service to the game, in place of any earlier one of that type.</summary>
    public void Provide<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>A service that the host provided.</summary>
    public T Service<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    /// <summary>Runs an action at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Destroys what is in the game's scene, and has it filled anew. State objects stay as they are.</summary>
    public void LoadScene(Action create)
    {
        _createScene = create;
        Scene.Canvas.Clear();
        Scene.Root.Clear();
        create();
        if (HasFocus)
            Scene.FindAll<BaseBehaviour>().ForEach(behaviour => behaviour.NotifyFocus(true));
    }

    /// <summary>Loads the last scene again, at the start of the next frame.</summary>
    public void ReloadScene() => Post(() => LoadScene(_createScene ?? throw new InvalidOperationException("No scene was loaded.")));

    /// <summary>Runs one frame: answers, posted actions, input, then each scene.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        Delta = seconds;
        Frame++;
        Scene.Tick(seconds);
        Overlay.Tick(seconds);
        var due = _posted.Count;
        Guard.RunEach(FrameStarted);
        while (due-- > 0 && _posted.TryDequeue(out var action))
            Guard.Run(action);
        Input.Dispatch();
        Scene.Step(seconds);
        Overlay.Step(seconds);
        Guard.RunEach(FrameEnded);
    }

    /// <summary>Tells every enabled behaviour that the game gained or lost focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        HasFocus = hasFocus;
        Input.Cancel();
        foreach (var behaviour in EnabledBehaviours())
            behaviour.NotifyFocus(hasFocus);
        Guard.RunEach(FrameEnded);
    }

    /// <summary>Tells every enabled behaviour that the game quits. No frame follows.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        MakeCurrent();
        IsQuitting = true;
        foreach (var behaviour in EnabledBehaviours())
            behaviour.NotifyQuit();
    }

    /// <summary>Frees the state objects that hold native memory.</summary>
    public void Dispose()
    {
        foreach (var state in _state.Values.OfType<IDisposable>())
            state.Dispose();
        if (OnThisThread == this)
            OnThisThread = null;
    }

    List<BaseBehaviour> EnabledBehaviours() => [.. Scene.FindAll<BaseBehaviour>(), .. Overlay.FindAll<BaseBehaviour>()];
}
