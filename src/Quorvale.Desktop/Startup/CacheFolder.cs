namespace Quorvale.Desktop;

/// <summary>
/// Where the system keeps what a program can make again. The game keeps the art's pictures there, apart from the data folder
/// that the command line may name, for they are the same for every player on the computer, and the first of them is read
/// before the command line is.
/// </summary>
static class CacheFolder
{
    public static string? ForThisSystem() => For(Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));

    /// <summary>Null where the system names no home for it.</summary>
    /// <param name="localData">The folder that Windows keeps the user's own data in.</param>
    public static string? For(Func<string, string?> environment, string localData)
    {
        if (OperatingSystem.IsWindows()) return localData is "" ? null : Path.Combine(localData, "Quorvale", "Cache");
        var home = environment("HOME") is { } path && Path.IsPathFullyQualified(path) ? path : null;
        if (OperatingSystem.IsMacOS()) return home is null ? null : Path.Combine(home, "Library", "Caches", "Quorvale");
        // A relative one is to be ignored.
        var caches = environment("XDG_CACHE_HOME") is { } own && Path.IsPathFullyQualified(own) ? own
            : home is null ? null : Path.Combine(home, ".cache");
        return caches is null ? null : Path.Combine(caches, "quorvale");
    }
}
