namespace Quorvale.Storage;

/// <summary>
/// Adds lines to the end of a text file whole or not at all. A full disk may take the start of a write and refuse the rest,
/// and a line cut so would run into the next one.
/// </summary>
public static class WholeLines
{
    /// <summary>Opens a file, made for the owner alone when missing, at its end.</summary>
    /// <remarks>Unbuffered, so that what the disk refused is not kept to be written after whatever comes next.</remarks>
    public static FileStream Open(string path)
    {
        var file = OwnerOnly.Open(path, FileMode.OpenOrCreate, bufferSize: 0);
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    /// <summary>Opens, appends and closes. When the disk refuses, the file stays as it was and this throws.</summary>
    public static void Append(string path, ReadOnlySpan<byte> lines)
    {
        using var file = Open(path);
        Append(file, lines);
    }

    /// <summary>Writes where a file from <see cref="Open"/> stands, its end while nothing else writes to it. When the disk refuses, the file stays as it was and this throws.</summary>
    public static void Append(FileStream file, ReadOnlySpan<byte> lines)
    {
        var end = file.Position;
        try
        {
            file.Write(lines);
        }
        catch (IOException)
        {
            file.SetLength(end);
            throw;
        }
    }
}
