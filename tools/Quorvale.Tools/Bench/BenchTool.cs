/*
 * Publishes the project into a scratch folder, opens a virtual desktop and then takes one group of
 * measurements after another. Each group starts child processes of its own, which write progress
 * and figures to their standard output, where they are found by their text. Reading uses up the
 * lines, so figures must be asked for in the order in which a child prints them. Several results
 * are ratios to an empty window or an early stage, so that they depend less on the speed of the
 * machine. Children end before the desktop, and the desktop before the folder that holds the
 * programs.
 */
using System.Diagnostics;
using System.Reflection;
using Quorvale.Tests;

namespace Quorvale.Tools.Bench;

/// <summary>
/// Measures the game as players get it: published, and in processes of its own. What shows from outside is taken from the game
/// itself, the rest from <see cref="Probes"/>. The figures go to the standard output, and what they are made of to the error output.
/// </summary>
sealed class BenchTool(string programs, VirtualDesktop desktop, TempFolder scratch)
{
    /// <summary>
    /// An odd count, so the median is the middle launch: index 7 * 50 / 100 = 3 of the sorted
    /// seven.
    /// </summary>
    const int Launches = 7;
    const string FirstFrame = "Drawing with", MainMenuStart = "OnMainMenuStart";

    static readonly TimeSpan Playing = TimeSpan.FromSeconds(20), Minimised = TimeSpan.FromSeconds(20);

    public static int Run()
    {
        using var scratch = new TempFolder();
        var programs = scratch.File("programs");
        if (!Publish(programs)) return 1;
        using var desktop = new VirtualDesktop(openGL: true);
        new BenchTool(programs, desktop, scratch).Measure();
        return 0;
    }

    static bool Publish(string folder)
    {
        // Single throws unless exactly one metadata entry has this key.
        var project = typeof(BenchTool).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "Project");
        string[] args = ["publish", project.Value!, "-c", "Release", "-o", folder, "-v", "quiet", "--disable-build-servers"];
        using var publish = Process.Start(new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true })!;
        // Passed on to the error output, which keeps the standard output to figures alone. Reading
        // to the end before waiting also keeps a full pipe from blocking the publish.
        Console.Error.Write(publish.StandardOutput.ReadToEnd());
        publish.WaitForExit();
        return publish.ExitCode == 0;
    }

    void Measure()
    {
        MeasureStart();
        MeasureUpdates();
        // Evaluated from left to right, and each call disposes its probe before the next one
        // starts, so the three never run side by side.
        var (empty, early, late) = (Frames("empty", null), Frames("early", Stage.Early), Frames("late", Stage.Late));
        Figure.Print("draw_ratio", late.Draw / early.Draw);
        Figure.Print("frame_ratio", late.Whole / empty.Whole);
        Figure.Print("alloc_median_bytes", late.Bytes);
        var (memory, idleShare) = PlayAndMinimise();
        Figure.Print("memory_ratio", Note("late_memory_mb", memory) / Note("empty_memory_mb", empty.Memory));
        MeasureLeaks();
        Figure.Print("minimised_cpu_percent", 100 * idleShare);
    }

    void MeasureStart()
    {
        // All the launches share this folder, so each later one starts from what the one before
        // left there.
        var folder = Staged(Stage.Late);
        var launches = Enumerable.Range(0, Launches).Select(_ =>
        {
            double empty;
            // The empty window is gone before the game starts, so the two don't compete for the
            // machine.
            using (var probe = Probe(Probes.EmptyWindow)) empty = probe.MillisecondsUntil(FirstFrame);
            using var game = Game(folder);
            // Both times count from the same launch. The first frame has to be awaited first, as
            // waiting for the menu would read past its line.
            return (Empty: empty, Login: game.MillisecondsUntil(FirstFrame), Menu: game.MillisecondsUntil(MainMenuStart));
        }).ToList();

        // The list above is already filled here; a lazy query would launch everything again for
        // each of the three medians.
        var emptyStart = Note("empty_first_frame_ms", launches.Select(launch => launch.Empty).Median());
        Figure.Print("first_frame_ratio", Note("first_frame_ms", launches.Select(launch => launch.Login).Median()) / emptyStart);
        Figure.Print("start_ratio", Note("start_ms", launches.Select(launch => launch.Menu).Median()) / emptyStart);
    }

    void MeasureUpdates()
    {
        using var probe = Probe(Probes.Updates, Staged(Stage.Late));
        foreach (var name in (string[])["update_median_ms", "update_p99_ms", "upgrade_max_ms"]) Figure.Print(name, probe.Read(name));
    }

    void MeasureLeaks()
    {
        using var probe = Probe(Probes.Leaks, Staged(Stage.Late));
        // Read into a variable first, because the probe prints it before the last figure.
        var first = Note("first_managed_mb", probe.Read("first_mb"));
        Figure.Print("leak_ratio", Note("last_managed_mb", probe.Read("last_mb")) / first);
    }

    (double Whole, double Draw, double Bytes, double Memory) Frames(string name, Stage? stage)
    {
        using var probe = stage is null ? Probe(Probes.EmptyWindow) : Probe(Probes.GameWindow, Staged(stage));
        var (whole, draw) = (Note($"{name}_frame_ms", probe.Read("frame_ms")), Note($"{name}_draw_ms", probe.Read("draw_ms")));
        return (whole, draw, probe.Read("alloc_bytes"), probe.Read("memory_mb"));
    }

    (double Memory, double IdleShare) PlayAndMinimise()
    {
        using var game = Game(Staged(Stage.Late));
        // Only the wait matters here; the time is dropped.
        game.MillisecondsUntil(MainMenuStart);
        Thread.Sleep(Playing);
        // Taken while the window is still shown, before minimising can change it.
        var memory = game.ResidentMegabytes;

        desktop.Do("search --onlyvisible --name ^Quorvale$ windowminimize");
        game.MillisecondsUntil("hasFocus=False");
        // Leaving saves the game, which is not idling.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var before = game.CpuTime;
        Thread.Sleep(Minimised);
        // Processor time over wall time: 0.5 s of work in 20 s gives 0.025, printed as 2.5
        // percent. Several busy threads can take it above 100.
        return (memory, (game.CpuTime - before) / Minimised);
    }

    /// <summary>A folder whose player left a moment ago, so that no dialog of offline gold covers the mine.</summary>
    string Staged(Stage stage)
    {
        // A new folder for each call, so that what one measurement saves doesn't reach the next.
        var folder = Directory.CreateDirectory(scratch.File(Path.GetRandomFileName())).FullName;
        stage.WriteTo(folder, TimeProvider.System.GetUtcNow().AddMinutes(-1));
        return folder;
    }

    Child Game(string folder) => new(desktop, Path.Combine(programs, "Quorvale.Desktop.dll"), "--data-dir", folder, "--verbose");

    Child Probe(string name, string folder = "") => new(desktop, Path.Combine(programs, "Quorvale.Tools.dll"), "probe", name, folder);

    /// <summary>
    /// Hands the value back, so that a reading can be noted in the middle of a calculation.
    /// </summary>
    static double Note(string name, double value)
    {
        Console.Error.WriteLine($"  ({Figure.Line(name, value)})");
        return value;
    }
}
