namespace Quorvale.Platform;

/// <summary>The folder that holds everything the game keeps between runs.</summary>
public sealed record DataFolder(string Path)
{
    /// <summary>The path of a file in the folder; a name that is a full path already stays as it is.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);
}
