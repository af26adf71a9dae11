using System.Diagnostics;
using Quorvale.Tests;

namespace Quorvale.Tools.Bench;

/// <summary>A .NET program on the virtual desktop, watched from outside.</summary>
sealed class Child : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly Stopwatch _sinceLaunch = Stopwatch.StartNew();
    readonly Process _process;
    readonly Task<string> _errors;
    readonly Timer _watchdog;

    public Child(VirtualDesktop desktop, string program, params string[] args)
    {
        _process = VirtualDesktop.Start(desktop.Display, "dotnet", [program, .. args]);
        _errors = _process.StandardError.ReadToEndAsync();
        _watchdog = new Timer(_ => _process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
    }

    public double ResidentMegabytes => Fresh.WorkingSet64 / (double)(1 << 20);
    public TimeSpan CpuTime => Fresh.TotalProcessorTime;

    Process Fresh
    {
        get
        {
            _process.Refresh();
            return _process;
        }
    }

    /// <summary>Waits for a line that holds the text, and gives the time since the launch.</summary>
    public double MillisecondsUntil(string text)
    {
        Await(text);
        return _sinceLaunch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Waits for a figure. They must be asked for in the order in which they are printed.</summary>
    public double Read(string name) => Figure.Parse(Await(name + ": "));

    public void Dispose()
    {
        _watchdog.Dispose();
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    string Await(string text)
    {
        while (_process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal)) return line;
        }
        throw new InvalidOperationException($"The program ended without printing \"{text}\". {_errors.Result}");
    }
}
