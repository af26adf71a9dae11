/*
 * Checks which cache folder is chosen from two environment variables, which are passed in through
 * a lookup so that the real environment plays no part.
 */
namespace Quorvale.Desktop.Tests;

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    /// <summary>
    /// A null Skip lets the theory run; a text skips it and is given as the reason.
    /// </summary>
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Follows the rules of Linux desktops.";
}

public sealed class CacheFolderTests
{
    [LinuxTheory]
    [InlineData("/var/cache/pat", "/home/pat", "/var/cache/pat/quorvale")]
    [InlineData("/var/cache/pat", null, "/var/cache/pat/quorvale")]
    [InlineData("cache", "/home/pat", "/home/pat/.cache/quorvale")]
    [InlineData("", "/home/pat", "/home/pat/.cache/quorvale")]
    [InlineData(null, "/home/pat", "/home/pat/.cache/quorvale")]
    [InlineData("cache", "home/pat", null)]
    [InlineData(null, "", null)]
    [InlineData(null, null, null)]
    public void OnLinuxAnAbsoluteCacheHomeWinsAndOtherwiseTheHomesCacheIsUsed(string? cacheHome, string? home, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cacheHome, ["HOME"] = home };

        // localData is given in each case but expected in none: without a usable path the result
        // is null.
        Assert.Equal(expected, CacheFolder.For(name => environment.GetValueOrDefault(name), localData: "/home/pat/windows"));
    }
}
