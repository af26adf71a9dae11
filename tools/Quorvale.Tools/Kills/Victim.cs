using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Quorvale.Tests;

namespace Quorvale.Tools.Kills;

/// <summary>A game process with a <see cref="Shopper"/> in it, seen from outside.</summary>
sealed class Victim : IDisposable
{
    // Only a bound for a game that hangs.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    readonly Process _process;
    readonly Task<string> _complaints;
    readonly BlockingCollection<Sighting> _incoming = [];
    readonly long _startedAt = Stopwatch.GetTimestamp();

    public Victim(string display, string folder, int seed)
    {
        _process = VirtualDesktop.Start(display, "dotnet", [typeof(Victim).Assembly.Location, "shopper", folder, $"{seed}"]);
        _complaints = _process.StandardError.ReadToEndAsync();
        new Thread(Listen) { IsBackground = true }.Start();
    }

    public List<Sighting> Sightings { get; } = [];
    public TimeSpan Age => Stopwatch.GetElapsedTime(_startedAt);

    /// <summary>Waits for the next sighting that meets the condition.</summary>
    public void WaitFor(Func<Sighting, bool> condition)
    {
        do
        {
            if (Age > Patience || !_incoming.TryTake(out var next, Patience))
                throw new InvalidOperationException(_incoming.IsCompleted ? $"The game ended: {_complaints.Result}" : "The game hangs.");
            Sightings.Add(next);
        }
        while (!condition(Sightings[^1]));
    }

    /// <summary>Sends SIGKILL, and gives the last moment at which the game is known to have run.</summary>
    public long Kill()
    {
        if (_process.HasExited) throw new InvalidOperationException($"The game ended by itself: {_complaints.Result}");
        var time = Stopwatch.GetTimestamp();
        _process.Kill();
        _process.WaitForExit();
        Sightings.AddRange(_incoming.GetConsumingEnumerable());
        return Math.Max(time, Sightings.LastOrDefault()?.Time ?? 0);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    void Listen()
    {
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line is ['{', .., '}']) _incoming.Add(JsonSerializer.Deserialize<Sighting>(line)!);
        }
        _incoming.CompleteAdding();
    }
}
