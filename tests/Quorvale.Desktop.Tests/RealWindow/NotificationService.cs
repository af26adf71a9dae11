using System.Diagnostics;
using System.Text;

namespace Quorvale.Desktop.Tests;

public sealed class NotificationServiceFactAttribute : FactAttribute
{
    public NotificationServiceFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && NotificationService.IsInstalled ? null : "Needs dbus-daemon and dunst.";
}

/// <summary>A session bus of its own, with a desktop notification service on it that prints what it is shown.</summary>
sealed class NotificationService : IDisposable
{
    static readonly string[] Programs = ["dbus-daemon", "dunst"];

    readonly Process _bus, _service;
    readonly StringBuilder _shown = new();

    public NotificationService(string display)
    {
        _bus = VirtualDesktop.Start(display, "dbus-daemon", ["--session", "--nofork", "--print-address=1"]);
        Address = _bus.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_bus.StandardError.ReadToEnd());
        // Without a configuration of the machine's or the user's, so that every notification is printed alike.
        _service = VirtualDesktop.Start(display, "dunst", ["-config", "/dev/null", "-print"], Address);
        _service.OutputDataReceived += (_, line) =>
        {
            lock (_shown) _shown.AppendLine(line.Data);
        };
        _service.BeginOutputReadLine();
    }

    public static bool IsInstalled =>
        Programs.All(program => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Any(folder => folder != "" && File.Exists(Path.Combine(folder, program))));

    public string Address { get; }

    /// <summary>Everything that the service printed about the notifications it showed.</summary>
    public string Shown
    {
        get
        {
            lock (_shown) return _shown.ToString();
        }
    }

    public void Dispose()
    {
        foreach (var process in (Process[])[_service, _bus])
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
