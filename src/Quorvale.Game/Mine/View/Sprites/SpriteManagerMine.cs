/*
 * Loads the mine's sprites into nodes, each from the atlas of one continent. The public setters
 * only fix a base name, and then take one of two routes. Scenery uses the continent number for
 * both the sprite's suffix and the atlas, while treasure uses the mine number as suffix and looks
 * up the continent to find the atlas. Both routes end in Load, and the class keeps no state
 * between calls.
 */
namespace Quorvale.Game.Mine;

/// <summary>Dresses the mine from its continent's atlas: the scenery by continent, the treasure by mine.</summary>
public sealed class SpriteManagerMine : Singleton<SpriteManagerMine>
{
    public void SetSpriteBasewall(int continent, SpriteNode node) => SetScenery("castle_basewall", continent, node);
    public void SetSpriteMainwall(int continent, SpriteNode node) => SetScenery("castle_mainwall", continent, node);
    public void SetSpriteFarwall(int continent, SpriteNode node) => SetScenery("castle_farwall", continent, node);
    public void SetSpriteGrass(int continent, SpriteNode node) => SetScenery("castle_grass", continent, node);
    public void SetSpriteGround(int continent, SpriteNode node) => SetScenery("ground", continent, node);
    public void SetSpriteSky(int continent, SpriteNode node) => SetScenery("sky", continent, node);
    public void SetSpriteCloudBig(int continent, SpriteNode node) => SetScenery("cloud_big", continent, node);
    public void SetSpriteCloudSmall(int continent, SpriteNode node) => SetScenery("cloud_small", continent, node);
    public void SetSpriteBuildingElevator(int continent, SpriteNode node) => SetScenery("building_elevator", continent, node);
    public void SetSpriteBuildingWarehouse(int continent, SpriteNode node) => SetScenery("building_warehouse", continent, node);

    /// <summary>
    /// From here on the number is a mine, not a continent. Both are plain ints, so the compiler
    /// won't catch a mix-up.
    /// </summary>
    public void SetSpriteElevatorGold(int mine, SpriteNode node) => SetTreasure("elevator_gold_fill", mine, node);
    public void SetSpriteElevatorGoldTile(int mine, SpriteNode node) => SetTreasure("elevator_gold_fill_tile", mine, node);
    public void SetSpriteShaftGold(int mine, SpriteNode node) => SetTreasure("shaft_gold", mine, node);
    public void SetSpriteStorageClump(int mine, SpriteNode node) => SetTreasure("storage_clump", mine, node);
    public void SetSpriteStorageGold(int mine, SpriteNode node) => SetTreasure("storage_gold", mine, node);

    public void SetScenery(string name, int continent, SpriteNode node) => Load($"{name}_{continent}", continent, node);

    static void SetTreasure(string name, int mine, SpriteNode node)
    {
        // Mine 12 on continent 2 gives "shaft_gold_12" from "atlas/sprites_continent_2". For a
        // mine without a definition no loader is made, and the node stays as it was.
        if (Helper_TitleData.GetMineDefinition(mine) is { } definition) Load($"{name}_{mine}", definition.Continent, node);
    }

    static void Load(string name, int continent, SpriteNode node) =>
        _ = new SpriteInAtlasLoader(name, node, $"atlas/sprites_continent_{continent}");
}
