using System.Diagnostics;

namespace Quorvale.Tests;

/// <summary>A disk of a few megabytes of its own, mounted for a test and gone with it, that can be filled to the last byte.</summary>
sealed class SmallDisk : IDisposable
{
    const int Block = 4096;

    readonly TempFolder _mountPoint = new();

    public SmallDisk(int megabytes = 4) => Run("mount", "-t", "tmpfs", "-o", $"size={megabytes}m,mode=700", "tmpfs", Path);

    /// <summary>Why a test can't mount one here, or null.</summary>
    public static string? CantMount =>
        OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess ? null : "Needs Linux and root, to mount a small disk.";

    public string Path => _mountPoint.Path;

    string Filler => System.IO.Path.Combine(Path, "filler");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Takes up every byte that is free, as another program would.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[Block];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    public void Free() => System.IO.File.Delete(Filler);

    public void Dispose()
    {
        // Lazily, so that a test that failed with files still open leaves no mount behind.
        Run("umount", "--lazy", Path);
        _mountPoint.Dispose();
    }

    static void Run(string program, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
        var complaint = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{program} failed: {complaint}");
    }
}

/// <summary>
/// A test on a <see cref="SmallDisk"/>, which needs Linux and root to mount one. Where both are there, a disk that can't be
/// mounted fails the test rather than skipping it.
/// </summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.CantMount;
}

/// <inheritdoc cref="SmallDiskFactAttribute"/>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.CantMount;
}
