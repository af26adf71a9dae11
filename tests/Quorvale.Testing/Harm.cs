namespace Quorvale.Testing;

/// <summary>What a disk, a crash or a careless hand can do to a file between two games.</summary>
public enum Harm { CutShort, Emptied, Zeroed, Missing }

public static class HarmExtensions
{
    /// <summary>Damages the file. Returns what it holds now, or null when it is gone.</summary>
    public static byte[]? Do(this Harm harm, string file)
    {
        var bytes = File.ReadAllBytes(file);
        byte[]? damaged = harm switch
        {
            Harm.CutShort => bytes[..(bytes.Length / 2)],
            Harm.Emptied => [],
            Harm.Zeroed => new byte[bytes.Length],
            _ => null,
        };
        if (damaged is null) File.Delete(file);
        else File.WriteAllBytes(file, damaged);
        return damaged;
    }
}
