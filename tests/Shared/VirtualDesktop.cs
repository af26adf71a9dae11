using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using SkiaSharp;

namespace Quorvale.Tests;

/// <summary>An X server without a monitor, with a window manager, a mouse and a keyboard.</summary>
sealed class VirtualDesktop : IDisposable
{
    // By display, so that whatever is started on one keeps its cache there, and no test or bench run meets the player's cache
    // or what another run left.
    static readonly ConcurrentDictionary<string, string> CacheHomes = new();

    readonly TempFolder _frameBuffer = new();
    readonly TempFolder _cacheHome = new();
    readonly Process _server;
    readonly Process _windowManager;

    public VirtualDesktop(bool openGL)
    {
        _server = Start("Xvfb",
            "-displayfd", "1", "-screen", "0", "1280x1080x24", "-fbdir", _frameBuffer.Path, "-nolisten", "tcp", "-noreset",
            openGL ? "+extension" : "-extension", "GLX");
        Display = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));
        CacheHomes[Display] = _cacheHome.Path;
        _windowManager = Start("openbox", "--sm-disable", "--startup", "echo ready");
        while (_windowManager.StandardOutput.ReadLine() is not (null or "ready"))
        {
        }
    }

    public string Display { get; } = "";

    /// <summary>The cache home of every program started on this desktop, empty at first and deleted with it.</summary>
    public string CacheHome => _cacheHome.Path;

    /// <summary>Starts a program on this desktop, and on a session bus of its own when one is given.</summary>
    public static Process Start(string display, string program, IEnumerable<string> args, string? bus = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "", ["ALSOFT_DRIVERS"] = "null" },
        };
        if (CacheHomes.TryGetValue(display, out var cacheHome)) start.Environment["XDG_CACHE_HOME"] = cacheHome;
        if (bus is not null) start.Environment["DBUS_SESSION_BUS_ADDRESS"] = bus;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public static void Signal(int processId, string signal)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {signal} {processId}"]);
        kill.WaitForExit();
    }

    /// <summary>Runs xdotool and gives what it printed.</summary>
    public string Do(string command)
    {
        using var tool = Start("xdotool", command.Split(' '));
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    /// <summary>The pixels of a part of the screen, row by row.</summary>
    public SKColor[] Capture(SKRectI area)
    {
        // The file is an X window dump: a big-endian header, a colour table of 12 bytes an entry, and then BGRX pixels.
        var dump = File.ReadAllBytes(_frameBuffer.File("Xvfb_screen0"));
        var (start, stride) = (Field(0) + 12 * Field(19), Field(12));
        return
        [
            .. from y in Enumerable.Range(area.Top, area.Height)
               from x in Enumerable.Range(area.Left, area.Width)
               let at = start + y * stride + 4 * x
               select new SKColor(dump[at + 2], dump[at + 1], dump[at]),
        ];

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
    }

    public void Dispose()
    {
        foreach (var process in (Process[])[_windowManager, _server])
        {
            // Asked, not killed, so that the server clears its socket away.
            Signal(process.Id, "TERM");
            process.WaitForExit();
            process.Dispose();
        }
        CacheHomes.TryRemove(Display, out _);
        _frameBuffer.Dispose();
        _cacheHome.Dispose();
    }

    Process Start(string program, params string[] args) => Start(Display, program, args);
}
