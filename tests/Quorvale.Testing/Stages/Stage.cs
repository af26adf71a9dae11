namespace Quorvale.Testing;

/// <summary>A point in a player's progress, as a data folder to start from. It is built by playing a new game, once for all tests.</summary>
public sealed partial class Stage
{
    readonly Action<TestGame> _build;
    readonly Lazy<Snapshot> _snapshot;

    public Stage(string name, Action<TestGame> build)
    {
        (Name, _build) = (name, build);
        _snapshot = new Lazy<Snapshot>(TakeSnapshot);
    }

    public static Stage New { get; } = new("new", _ => { });

    public string Name { get; }

    /// <summary>Builds the stage in a folder, and gives the time at which its player left.</summary>
    public DateTimeOffset WriteTo(string folder, DateTimeOffset start)
    {
        using var game = TestGame.Start(options: new TestOptions { Folder = folder, Clock = new ManualClock(start) });
        _build(game);
        game.Settle().Session.Quit();
        return game.Clock.GetUtcNow();
    }

    public override string ToString() => Name;

    internal void CopyTo(string folder, ManualClock clock)
    {
        foreach (var (name, bytes) in _snapshot.Value.Files)
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        if (_snapshot.Value.Time > clock.GetUtcNow())
            clock.Advance(_snapshot.Value.Time - clock.GetUtcNow());
    }

    Snapshot TakeSnapshot()
    {
        var folder = Directory.CreateTempSubdirectory("quorvale-stage-");
        var time = WriteTo(folder.FullName, TestGame.DefaultStart);
        var files = folder.GetFiles().ToDictionary(file => file.Name, file => File.ReadAllBytes(file.FullName));
        folder.Delete(recursive: true);
        return new Snapshot(files, time);
    }

    sealed record Snapshot(Dictionary<string, byte[]> Files, DateTimeOffset Time);
}
