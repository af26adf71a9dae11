namespace Quorvale.Engine;

/// <summary>One movement of a figure.</summary>
/// <param name="Name">The name of the parameter that plays it.</param>
/// <param name="Seconds">How long one pass takes at speed 1.</param>
/// <param name="Pose">Puts the figure's parts where they are at a phase from 0 to 1.</param>
public sealed record Clip(string Name, float Seconds, Action<float> Pose)
{
    /// <summary>Whether it repeats. One that doesn't switches its own parameter off when it ends.</summary>
    public bool Loops { get; init; } = true;

    /// <summary>What happens in each pass as it reaches a phase above 0.</summary>
    public (float Phase, Action Action)[] Events { get; init; } = [];
}
