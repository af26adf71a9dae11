using Quorvale.Game.Core;

namespace Quorvale.Desktop;

/// <summary>What a host decides about a game. The defaults are those of real play.</summary>
/// <param name="Folder">The data folder; it must exist.</param>
/// <param name="Log">Where the log goes.</param>
public sealed record SessionOptions(string Folder, ILogSink Log)
{
    public AppSettings Settings { get; init; } = new();
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public int Seed { get; init; } = Random.Shared.Next();
    public IAudioOutput? Audio { get; init; }
    public ILinkOpener Links { get; init; } = new SystemLinkOpener();

    /// <summary>Where reminders appear; without one, in the log.</summary>
    public INotificationDisplay? Notifications { get; init; }

    /// <summary>
    /// For tests and tools. Each frame waits for the backend, so that a run repeats exactly; the files are neither forced to
    /// the disk nor copied.
    /// </summary>
    public bool Headless { get; init; }

    /// <summary>Whether the files are forced to the disk and copied; unless set, whenever the run is not <see cref="Headless"/>.</summary>
    public bool? Durable { get; init; }

    /// <summary>Told once the saved game's files are open and sound, which is the last that can refuse a start.</summary>
    public Action? FilesOpened { get; init; }

    /// <summary>Fills the scene, once every service is there.</summary>
    public Action CreateScene { get; init; } = () => MainScene.Create();
}
