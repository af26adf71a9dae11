/*
 * Lists scenes of the mine itself: its start, its depths, several continents and unusual window
 * sizes. Recipes mostly let the game run for some seconds, and the window scenes also set the
 * exhibit's window size.
 */
namespace Quorvale.Testing;

sealed class SceneryExhibits : IExhibits
{
    public IEnumerable<Exhibit> Exhibits =>
    [
        new("scenery-start", Stage.New, game => game.Run(1.5f)),
        new("scenery-meadow", Stage.Early, game => game.Run(12)),
        Continent("desert", mine: 6),
        Continent("glacier", mine: 12),
        Continent("marsh", mine: 17),
        Continent("jungle", mine: 23),
        new("scenery-deepest", Stage.Late, game => game.Run(3).Tap("arrow_down")),
        Window(400, 1000),
        Window(1600, 700),
    ];

    // The canvas keeps its shape in any window, and so the buttons at its edges stay on it.
    static Exhibit Window(int width, int height) =>
        new($"scenery-window-{width}x{height}", Stage.Late, game => game.Run(3).Tap("arrow_down")) { Window = (width, height) };

    static Exhibit Continent(string name, int mine) => new("scenery-" + name, Stage.Late, game =>
    {
        // Loads the mine directly instead of through the map, then gives it five seconds to
        // appear.
        MineLoadingController.Instance.LoadMine(mine);
        game.Run(5);
    });
}
