using System.Diagnostics;

namespace Quorvale.Desktop.Tests;

/// <summary>The real program, started as a player starts it.</summary>
sealed class GameProcess : IDisposable
{
    // Only a bound for a game that hangs: a busy machine may be slow.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process _process;
    readonly Task<string[]> _console;
    readonly string _folder;

    public GameProcess(string display, string folder, params string[] options) : this(display, null, folder, options)
    {
    }

    GameProcess(string display, string? bus, string folder, string[] options, IReadOnlyDictionary<string, string>? environment = null)
    {
        _folder = folder;
        _process = VirtualDesktop.Start(display, "dotnet", [typeof(GameSession).Assembly.Location, "--data-dir", folder, .. options], bus,
            environment);
        _console = Task.WhenAll(_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
    }

    /// <summary>The game on a session bus of its own.</summary>
    public static GameProcess OnBus(string display, string bus, string folder) => new(display, bus, folder, []);

    /// <summary>The game where the programs on the path come first from a folder of stand-ins.</summary>
    public static GameProcess WithPrograms(string display, string programs, string folder, params string[] options) =>
        new(display, null, folder, options,
            new Dictionary<string, string> { ["PATH"] = $"{programs}:{Environment.GetEnvironmentVariable("PATH")}" });

    /// <summary>The game with its cache in a folder of the test's, for a start that no desktop gives one.</summary>
    public static GameProcess WithCacheHome(string display, string cacheHome, string folder) =>
        new(display, null, folder, [], new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cacheHome });

    public int Id => _process.Id;

    public string Log => Path.Combine(_folder, "logs", "quorvale.log") is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (_process.HasExited) Assert.Fail($"The game ended before {what}: {WaitForExit()}");
            if (waited.Elapsed > Patience) Assert.Fail($"Gave up waiting until {what}.\n{Log}");
        }
    }

    public (int ExitCode, string Console) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, string.Concat(_console.Result));
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
