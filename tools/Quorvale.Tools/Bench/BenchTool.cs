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
        var project = typeof(BenchTool).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "Project");
        string[] args = ["publish", project.Value!, "-c", "Release", "-o", folder, "-v", "quiet", "--disable-build-servers"];
        using var publish = Process.Start(new ProcessStartInfo("dotnet", args) { RedirectStandardOutput = true })!;
        Console.Error.Write(publish.StandardOutput.ReadToEnd());
        publish.WaitForExit();
        return publish.ExitCode == 0;
    }

    void Measure()
    {
        MeasureStart();
        using (var probe = Probe(Probes.Updates, Staged(Stage.Late)))
        {
            foreach (var name in (string[])["update_median_ms", "update_p99_ms", "upgrade_max_ms"]) Figure.Print(name, probe.Read(name));
            var allocated = probe.Read("alloc_median_bytes");
            Note("alloc_mean_bytes", probe.Read("alloc_mean_bytes"));
            var emptyMemory = MeasureFrames();
            Figure.Print("alloc_median_bytes", allocated);
            MeasureLongRun(emptyMemory);
        }
    }

    void MeasureStart()
    {
        var folder = Staged(Stage.Late);
        var launches = Enumerable.Range(0, Launches).Select(_ =>
        {
            double empty;
            using (var probe = Probe(Probes.EmptyWindow)) empty = probe.MillisecondsUntil(FirstFrame);
            using var game = Game(folder);
            return (Empty: empty, Login: game.MillisecondsUntil(FirstFrame), Menu: game.MillisecondsUntil(MainMenuStart));
        }).ToList();

        var emptyStart = Note("empty_first_frame_ms", launches.Select(launch => launch.Empty).Median());
        Figure.Print("first_frame_ratio", Note("first_frame_ms", launches.Select(launch => launch.Login).Median()) / emptyStart);
        Figure.Print("start_ratio", Note("start_ms", launches.Select(launch => launch.Menu).Median()) / emptyStart);
    }

    /// <returns>The empty window's memory.</returns>
    double MeasureFrames()
    {
        var (emptyFrame, _, emptyMemory) = Frames("empty", Probes.EmptyWindow, "");
        var (_, earlyDraw, _) = Frames("early", Probes.GameWindow, Staged(Stage.Early));
        var (lateFrame, lateDraw, _) = Frames("late", Probes.GameWindow, Staged(Stage.Late));
        Figure.Print("draw_ratio", lateDraw / earlyDraw);
        Figure.Print("frame_ratio", lateFrame / emptyFrame);
        return Note("empty_memory_mb", emptyMemory);

        (double Frame, double Draw, double Memory) Frames(string name, string kind, string folder)
        {
            using var probe = Probe(kind, folder);
            return (Note($"{name}_frame_ms", probe.Read("frame_ms")), Note($"{name}_draw_ms", probe.Read("draw_ms")), probe.Read("memory_mb"));
        }
    }

    void MeasureLongRun(double emptyMemory)
    {
        using var game = Game(Staged(Stage.Late));
        game.MillisecondsUntil(MainMenuStart);
        Thread.Sleep(Playing);
        Figure.Print("memory_ratio", Note("late_memory_mb", game.ResidentMegabytes) / emptyMemory);

        desktop.Do("search --onlyvisible --name ^Quorvale$ windowminimize");
        game.MillisecondsUntil("hasFocus=False");
        // Leaving saves the game, which is not idling.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var before = game.CpuTime;
        Thread.Sleep(Minimised);
        var idle = (game.CpuTime - before) / Minimised;

        using (var probe = Probe(Probes.Leaks, Staged(Stage.Late)))
            Figure.Print("leak_ratio", 1 / Note("first_managed_mb", probe.Read("first_mb")) * Note("last_managed_mb", probe.Read("last_mb")));
        Figure.Print("minimised_cpu_percent", 100 * idle);
    }

    /// <summary>A folder whose player left a moment ago, so that no dialog of offline gold covers the mine.</summary>
    string Staged(Stage stage)
    {
        var folder = Directory.CreateDirectory(scratch.File(Path.GetRandomFileName())).FullName;
        stage.WriteTo(folder, TimeProvider.System.GetUtcNow().AddMinutes(-1));
        return folder;
    }

    Child Game(string folder) => new(desktop, Path.Combine(programs, "Quorvale.Desktop.dll"), "--data-dir", folder, "--verbose");

    Child Probe(string name, string folder = "") => new(desktop, Path.Combine(programs, "Quorvale.Tools.dll"), "probe", name, folder);

    static double Note(string name, double value)
    {
        Console.Error.WriteLine($"  ({Figure.Line(name, value)})");
        return value;
    }
}
