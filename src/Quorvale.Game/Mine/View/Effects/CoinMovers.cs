/*
 * Flies a node to where the destination stood at enabling, bulging sideways by a random amount.
 * OnEnable shapes the curve and starts the routine, whose end switches the node off, and OnDisable
 * then clears up for the next flight.
 */
namespace Quorvale.Game.Mine;

/// <summary>Carries its node to a destination on a wavy path each time it is enabled, and then switches the node off.</summary>
public abstract class CoinMover(Node destination, float waveWidth) : Component
{
    readonly Curve _curve = new((0, 0), (1, 0));

    protected override void OnEnable()
    {
        // The ends stay at 0, so the path begins and ends on the straight line. With a width of
        // 300, a key of -0.5 bulges 150 to the left halfway.
        _curve.AddKey(0.5f, Chance.Range(-1f, 1f));
        StartRoutine(Move(Node.WorldPosition, destination.WorldPosition, Chance.Range(0.6f, 0.9f)));
    }

    protected override void OnDisable()
    {
        Node.WorldPosition = Vector2.Zero;
        // Index 1 is the random middle key between the two fixed ones.
        _curve.RemoveKey(1);
    }

    protected virtual void OnStep(Vector2 onLine, Vector2 offset) { }

    IEnumerable<WaitFor> Move(Vector2 start, Vector2 end, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.Delta;
            // Capped, so a long last frame still lands exactly on the end.
            var progress = MathF.Min(1, elapsed / duration);
            var (onLine, offset) = (Vector2.Lerp(start, end, progress), new Vector2(waveWidth * _curve.At(progress), 0));
            OnStep(onLine, offset);
            Node.WorldPosition = onLine + offset;
            yield return WaitFor.NextFrame;
        }
        Node.Active = false;
    }
}

public sealed class MoveToCoin(Node destination) : CoinMover(destination, 1)
{
    protected override void OnEnable()
    {
        Node.Scale = new Vector2(Chance.Range(0.7f, 1.2f));
        base.OnEnable();
    }
}

public sealed class MoveToCoinCanvas(Node destination) : CoinMover(destination, 300)
{
    protected override void OnStep(Vector2 onLine, Vector2 offset) =>
        Log.Info($"Lerp: {onLine} Add: {offset}   Sum: {onLine + offset}");
}
