namespace Quorvale.Tools.Bench;

/// <summary>The measurements that must be taken inside a process. The bench runs each in one of its own.</summary>
static class Probes
{
    public const string EmptyWindow = "empty", GameWindow = "window", Updates = "updates", Leaks = "leaks";

    public static void Run(string name, string folder)
    {
        Action<string> probe = name switch
        {
            EmptyWindow => _ => WindowProbes.Empty(),
            GameWindow => WindowProbes.Game,
            Updates => HeadlessProbes.Updates,
            Leaks => HeadlessProbes.Leaks,
            _ => throw new ArgumentException($"There is no probe \"{name}\"."),
        };
        probe(folder);
    }
}
