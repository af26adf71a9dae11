/*
 * Ties each piece of scenery to the SpriteManagerMine method that gives it its picture. MineSprite
 * calls that setter with Key and itself, and the two abstract classes below it each change one
 * thing: backdrop sprites put the call off until an event, and treasure sprites pass the mine's
 * number instead of its continent.
 */
namespace Quorvale.Game.Mine;

/// <summary>A sprite whose picture depends on the loaded mine. It asks for that picture when it starts.</summary>
public abstract class MineSprite(Action<int, SpriteNode> setter) : SpriteNode
{
    /// <summary>
    /// Sprites that pass a method of this read it while they are constructed and stay tied to the
    /// manager of that moment, so it must exist by then. SpriteScenery's lambda reads it only when
    /// the skin is set.
    /// </summary>
    protected static SpriteManagerMine Skins => SpriteManagerMine.Instance;
    /// <summary>
    /// Read at each Skin call and not at construction, so the controller must know its mine by the
    /// time of that call.
    /// </summary>
    protected virtual int Key => MineController.Instance.Continent;

    protected override void OnStart() => Skin();
    protected void Skin() => setter(Key, this);
}

/// <summary>The backdrop is there before the mine's controller knows its mine, so it waits for the main menu to start.</summary>
public abstract class BackdropSprite(Action<int, SpriteNode> setter) : MineSprite(setter)
{
    protected override void OnStart() => ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, Skin);
}

public abstract class TreasureSprite(Action<int, SpriteNode> setter) : MineSprite(setter)
{
    protected override int Key => MineController.Instance.Number;
}

public sealed class SpriteBasewall() : BackdropSprite(Skins.SetSpriteBasewall);
public sealed class SpriteMainwall() : BackdropSprite(Skins.SetSpriteMainwall);
public sealed class SpriteFarwall() : BackdropSprite(Skins.SetSpriteFarwall);
public sealed class SpriteGrass() : BackdropSprite(Skins.SetSpriteGrass);
public sealed class SpriteGround() : BackdropSprite(Skins.SetSpriteGround);
public sealed class SpriteSky() : BackdropSprite(Skins.SetSpriteSky);
public sealed class SpriteCloudBig() : BackdropSprite(Skins.SetSpriteCloudBig);
public sealed class SpriteCloudSmall() : BackdropSprite(Skins.SetSpriteCloudSmall);

public sealed class SpriteBuildingElevator() : MineSprite(Skins.SetSpriteBuildingElevator);
public sealed class SpriteBuildingWarehouse() : MineSprite(Skins.SetSpriteBuildingWarehouse);
public sealed class SpriteScenery(string name) : MineSprite((continent, node) => Skins.SetScenery(name, continent, node));

public sealed class SpriteElevatorGold() : TreasureSprite(Skins.SetSpriteElevatorGold);
public sealed class SpriteElevatorGoldTile() : TreasureSprite(Skins.SetSpriteElevatorGoldTile);
public sealed class SpriteShaftGold() : TreasureSprite(Skins.SetSpriteShaftGold);
public sealed class SpriteStorageClump() : TreasureSprite(Skins.SetSpriteStorageClump);
public sealed class SpriteStorageGold() : TreasureSprite(Skins.SetSpriteStorageGold);
