namespace Quorvale.Testing;

/// <summary>How a <see cref="TestGame"/> is started.</summary>
public sealed record TestOptions
{
    public AppSettings Settings { get; init; } = new();
    public int Seed { get; init; } = 1;

    /// <summary>Whether a new player gets the tutorial, which keeps most buttons back at first.</summary>
    public bool Tutorial { get; init; }

    /// <summary>A clock to share with another game, or one that starts at another time.</summary>
    public ManualClock? Clock { get; init; }

    /// <summary>Whether the files are forced to the disk and given last-good copies, as in real play.</summary>
    public bool Durable { get; init; }

    /// <summary>A data folder that outlives the game.</summary>
    public string? Folder { get; init; }

    /// <summary>Whether offers pop up after a login. They come by chance, and would cover what a test means to tap.</summary>
    public bool OfferPopups { get; init; }

    /// <summary>Runs at every start before the first frame: the place to script outages and stand-ins.</summary>
    public Action<TestGame>? OnLaunch { get; init; }

    /// <summary>Takes the log in place of <see cref="TestGame.Log"/>, which keeps every line in memory.</summary>
    public ILogSink? Log { get; init; }
}
