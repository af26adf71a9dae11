/*
 * Lists each playing tween once, by its IsScheduled flag, until a step finds it stopped.
 */
namespace Quorvale.Engine;

/// <summary>Advances a scene's playing tweens.</summary>
sealed class TweenRunner
{
    readonly List<Tween> _tweens = [];

    public void Schedule(Tween tween)
    {
        if (!tween.IsScheduled)
            _tweens.Add(tween);
        tween.IsScheduled = true;
    }

    public void Step(float seconds)
    {
        // Counting by index lets a running tween schedule others, which would make a foreach
        // throw.
        for (var i = 0; i < _tweens.Count; i++)
        {
            try
            {
                _tweens[i].Advance(seconds);
            }
            catch (Exception exception)
            {
                _tweens[i].Kill();
                Log.Exception(exception);
            }
        }
        // Clearing the flag lets Play schedule the tween again.
        _tweens.RemoveAll(static tween => !(tween.IsScheduled = tween.IsPlaying));
    }
}
