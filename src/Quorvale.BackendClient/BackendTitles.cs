namespace Quorvale.BackendClient;

/// <summary>The default title ids. Each title has its own accounts and leaderboards.</summary>
public static class BackendTitles
{
    public const string Live = "quorvale-live";
    public const string Dev = "quorvale-dev";

    /// <summary>
    /// Whether the id is 1 to 64 letters, digits, '-', '_' or '.': the backend stores no other, and takes any other in its file
    /// for damage.
    /// </summary>
    public static bool IsWellFormed(string? title) =>
        title is { Length: >= 1 and <= 64 } && title.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');
}
