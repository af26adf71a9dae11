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
    ];

    static Exhibit Continent(string name, int mine) => new("scenery-" + name, Stage.Late, game =>
    {
        MineLoadingController.Instance.LoadMine(mine);
        game.Run(5);
    });
}
