using Quorvale.Storage;

namespace Quorvale.Platform;

/// <summary>
/// The saved game that the store could not give back at the start: neither its file nor the last-good copy could be read, or
/// a folder that held a game had neither. Named by the paths under which the damaged ones are kept; none for a missing one.
/// </summary>
public sealed record LostSave(bool Lost, IReadOnlyList<string> KeptAside)
{
    public static LostSave None { get; } = new(false, []);

    /// <summary>Whether a file kept under this name was the last-good copy, not the save itself.</summary>
    public static bool WasTheCopy(string kept) => Path.GetFileName(kept).Contains(SqliteFile.CopyPath("") + ".", StringComparison.Ordinal);
}
