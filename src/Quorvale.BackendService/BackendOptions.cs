namespace Quorvale.BackendService;

public sealed record BackendOptions
{
    /// <summary>The database file, which several games may share. Null keeps everything in memory.</summary>
    public string? DatabasePath { get; init; }

    /// <summary>False neither waits for the disk nor keeps a last-good copy: for throwaway games.</summary>
    public bool Durable { get; init; } = true;

    /// <summary>The folder that holds the design data.</summary>
    public string DesignFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "data");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes draws repeatable. Keys and session tickets never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Hears of damaged files and failed requests, possibly on the request thread.</summary>
    public Action<string> Warn { get; init; } = _ => { };
}
