namespace Quorvale.Engine;

/// <summary>A chain of changes to nodes. It plays from the frame in which it is made, and can be replayed until its owner is destroyed.</summary>
/// <remarks>A step without a duration happens at once. Each step starts from the value that it found the first time it ran.</remarks>
public sealed class Tween
{
    readonly BaseBehaviour _owner;
    readonly List<Step> _steps = [];
    Node _target;
    float _time;
    float _length;
    float _lastStart;
    bool _joinNext;
    bool _killed;
    int _plays;
    (int Step, float Time)? _loop;

    Tween(BaseBehaviour owner)
    {
        _owner = owner;
        _target = owner.Host;
    }

    /// <summary>Whether it is moving.</summary>
    public bool IsPlaying { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Begins a chain that changes a node, or the node of a component.</summary>
    public static Tween Sequence(BaseBehaviour owner) => new Tween(owner).Replay();

    /// <summary>Makes the following steps change another node.</summary>
    public Tween On(Node target)
    {
        _target = target;
        return this;
    }

    /// <summary>Makes the next step start together with the one before.</summary>
    public Tween With()
    {
        _joinNext = true;
        return this;
    }

    /// <summary>Makes the following steps repeat for ever.</summary>
    public Tween Loop()
    {
        _loop = (_steps.Count, _length);
        return this;
    }

    /// <summary>Moves to a position.</summary>
    public Tween MoveTo(Vector2 position, float seconds = 0, Ease ease = default) =>
        Change(node => node.Position, (node, from, t) => node.Position = Vector2.Lerp(from, position, t), seconds, ease);

    /// <summary>Moves sideways to an x.</summary>
    public Tween MoveXTo(float x, float seconds = 0, Ease ease = default) =>
        Change(node => node.Position.X, (node, from, t) => node.Position = node.Position with { X = float.Lerp(from, x, t) }, seconds, ease);

    /// <summary>Moves up or down to a y.</summary>
    public Tween MoveYTo(float y, float seconds = 0, Ease ease = default) =>
        Change(node => node.Position.Y, (node, from, t) => node.Position = node.Position with { Y = float.Lerp(from, y, t) }, seconds, ease);

    /// <summary>Scales evenly.</summary>
    public Tween ScaleTo(float scale, float seconds = 0, Ease ease = default) => ScaleTo(new Vector2(scale), seconds, ease);

    /// <summary>Scales each axis.</summary>
    public Tween ScaleTo(Vector2 scale, float seconds = 0, Ease ease = default) =>
        Change(node => node.Scale, (node, from, t) => node.Scale = Vector2.Lerp(from, scale, t), seconds, ease);

    /// <summary>Turns to an angle in degrees, full turns included.</summary>
    public Tween RotateTo(float degrees, float seconds = 0, Ease ease = default) =>
        Change(node => node.Rotation, (node, from, t) => node.Rotation = float.Lerp(from, degrees, t), seconds, ease);

    /// <summary>Turns on by an angle in degrees.</summary>
    public Tween RotateBy(float degrees, float seconds = 0, Ease ease = default) =>
        Change(node => node.Rotation, (node, from, t) => node.Rotation = from + degrees * t, seconds, ease);

    /// <summary>Fades to an opacity.</summary>
    public Tween FadeTo(float alpha, float seconds = 0, Ease ease = default) =>
        Change(node => node.Alpha, (node, from, t) => node.Alpha = float.Lerp(from, alpha, t), seconds, ease);

    /// <summary>Hands the eased progress from 0 to 1 to any other change.</summary>
    public Tween Animate(Action<float> apply, float seconds, Ease ease = default) => Append(apply, seconds, ease);

    /// <summary>Lets time pass.</summary>
    public Tween Wait(float seconds) => Append(static _ => { }, seconds, Ease.Linear);

    /// <summary>Runs an action.</summary>
    public Tween Call(Action action) => Append(_ => action(), 0, Ease.Linear);

    /// <summary>Stands still where it is.</summary>
    public Tween Pause()
    {
        IsPlaying = false;
        return this;
    }

    /// <summary>Goes on from where it was paused.</summary>
    public Tween Play()
    {
        IsPlaying = !_killed;
        (_owner.Host.Scene ?? World.Current.Scene).Tweens.Schedule(this);
        return this;
    }

    /// <summary>Starts again from the beginning, waits included.</summary>
    public Tween Replay()
    {
        _time = 0;
        _plays++;
        Rewind(0);
        return Play();
    }

    /// <summary>Stops for good.</summary>
    public void Kill()
    {
        _killed = true;
        Pause();
    }

    internal void Advance(float seconds)
    {
        if (_owner.IsDestroyed)
            Kill();
        if (!IsPlaying)
            return;
        _time += seconds;
        if (!ApplySteps() || _time < _length)
            return;
        if (_loop is not { } loop || loop.Time >= _length)
        {
            Pause();
            return;
        }
        _time = loop.Time + (_time - _length) % (_length - loop.Time);
        Rewind(loop.Step);
        ApplySteps();
    }

    // False when a step paused, killed or replayed this very tween.
    bool ApplySteps()
    {
        var play = _plays;
        foreach (var step in _steps)
        {
            if (step.Done || _time < step.Start)
                continue;
            step.Done = _time >= step.Start + step.Seconds;
            step.Apply(step.Done ? 1 : step.Ease.At((_time - step.Start) / step.Seconds));
            if (!IsPlaying || play != _plays)
                return false;
        }
        return true;
    }

    void Rewind(int firstStep)
    {
        for (var i = firstStep; i < _steps.Count; i++)
            _steps[i].Done = false;
    }

    Tween Change<T>(Func<Node, T> read, Action<Node, T, float> write, float seconds, Ease ease) where T : struct
    {
        var node = _target;
        T? from = null;
        return Append(t => write(node, from ??= read(node), t), seconds, ease);
    }

    Tween Append(Action<float> apply, float seconds, Ease ease)
    {
        _lastStart = _joinNext ? _lastStart : _length;
        _joinNext = false;
        _steps.Add(new Step(apply, _lastStart, seconds, ease));
        _length = MathF.Max(_length, _lastStart + seconds);
        return this;
    }

    sealed record Step(Action<float> Apply, float Start, float Seconds, Ease Ease)
    {
        public bool Done { get; set; }
    }
}
