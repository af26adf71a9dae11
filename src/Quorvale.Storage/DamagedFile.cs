namespace Quorvale.Storage;

/// <summary>Keeps a damaged file beside it under the first free name "NAME.damaged-N", so that nothing damaged is deleted.</summary>
public static class DamagedFile
{
    /// <param name="path">The file.</param>
    /// <param name="warn">Hears where it is kept.</param>
    /// <param name="parts">The endings of the files that go with it, such as its journals; they move along under the same number.</param>
    /// <returns>The path that it is kept under, or null when there was no such file.</returns>
    public static string? SetAside(string path, Action<string> warn, params string[] parts)
    {
        var aside = FreeName(path, "damaged", parts);
        var kept = File.Exists(path) ? aside : null;
        if (kept is not null) warn($"{path} is damaged; it is kept as {Path.GetFileName(aside)}.");
        foreach (var part in parts.Append(""))
        {
            if (File.Exists(path + part)) File.Move(path + part, aside + part);
        }
        return kept;
    }

    /// <summary>The first name "NAME.LABEL-N" under which neither the file nor any of its parts is kept yet.</summary>
    public static string FreeName(string path, string label, params string[] parts)
    {
        string[] all = [.. parts, ""];
        return Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.{label}-{n}")
            .First(name => !all.Any(part => File.Exists(name + part)));
    }
}
