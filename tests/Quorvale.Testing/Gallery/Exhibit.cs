namespace Quorvale.Testing;

/// <summary>One screen in one state, and the way to it.</summary>
/// <param name="Name">Its picture's file name: the area first, in lower case with hyphens.</param>
/// <param name="Stage">Where the player starts; null for a first start.</param>
/// <param name="Reach">Brings the screen up.</param>
public sealed record Exhibit(string Name, Stage? Stage, Action<TestGame> Reach)
{
    public static IReadOnlyList<Exhibit> All { get; } =
    [
        .. typeof(Exhibit).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IExhibits)))
            .SelectMany(type => ((IExhibits)Activator.CreateInstance(type)!).Exhibits)
            .OrderBy(exhibit => exhibit.Name, StringComparer.Ordinal),
    ];

    public TestOptions? Options { get; init; }

    /// <summary>The size of the window that its picture shows, with the canvas as large as fits; without one, the canvas at half size.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>For a screen that comes before the mine: the game is handed over before its first frame.</summary>
    public bool BeforeLogin { get; init; }

    public TestGame Open()
    {
        var game = BeforeLogin ? TestGame.Launch(Stage, Options) : TestGame.Start(Stage, Options);
        Reach(game);
        return game;
    }
}

/// <summary>The screens of one area. Every class that implements this joins the gallery.</summary>
public interface IExhibits
{
    IEnumerable<Exhibit> Exhibits { get; }
}
