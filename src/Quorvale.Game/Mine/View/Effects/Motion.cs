namespace Quorvale.Game.Mine;

/// <summary>A small effect on its node: a tween that is built once, replayed from its beginning and paused while disabled.</summary>
public abstract class Motion : Component
{
    Tween? _sequence;

    protected abstract Tween Build(Tween sequence);

    protected override void OnEnable() => Replay();
    protected override void OnDisable() => Pause();

    protected void Replay() => _sequence = _sequence?.Replay() ?? Build(Tween.Sequence(this));
    protected void Pause() => _sequence?.Pause();

    protected void Discard()
    {
        _sequence?.Kill();
        _sequence = null;
    }
}

/// <summary>A <see cref="Motion"/> that waits for code to start it.</summary>
public abstract class TriggeredMotion : Motion
{
    protected sealed override void OnEnable() { }
    protected sealed override void OnDisable() { }
}
