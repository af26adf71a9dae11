/*
 * Builds the node tree of a mine in which no building stands yet. The backdrop and the position
 * markers go in first, then the controller is attached with the nodes it needs for buildings,
 * units and buttons. The markers register with that controller when they start. The number of
 * shaft slots decides how many shaft markers there are and how deep the ground reaches.
 */
using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>The place in the scene under which the loaded mine stands.</summary>
public sealed class MineContainer : Node;

/// <summary>An empty mine: the land and the castle, the markers for its buildings, and its controller.</summary>
sealed class MineObject : Node
{
    public MineObject(int shaftSlots)
    {
        this.With(
            Backdrop(shaftSlots).At(0, GroundY),
            new BuildingElevatorPositionView().At(OnSurface(136)),
            new BuildingWarehousePositionView().At(OnSurface(944)));
        // Numbered from 0 and given no position here, unlike the two markers above, since each
        // spacer moves its node to the right depth in OnCreate.
        this.With(Enumerable.Range(0, shaftSlots).Select(number => new BuildingShaftPositionView(new(number))));
        // The initializer makes and adds these nodes before Attach is called, so the controller
        // has them all from the start.
        Attach(new MineController
        {
            BuildingsContainer = Add(new Node()),
            UnitsContainer = Add(new Node()),
            PositionAllManagerSkillsButton = Add(new Node().At(OnSurface(270, -630))),
            PositionBoosterCastleButton = Add(new Node().At(OnSurface(540, -570))),
            PositionThessanButton = Add(new Node().At(OnSurface(540, -310))),
            PositionAdCastleBasementChest = Add(BasementChest().At(OnSurface(620, 56)).Hidden()),
        });
    }

    static Node Backdrop(int shaftSlots) =>
        new Node().With(
            new Node().With(
                new SpriteGround { TiledSize = new Vector2(Px(Screen.Width), shaftSlots * ShaftSpacing + Px(Screen.Height)) }
                    .AtPx(-540, 0),
                new Node().With(Enumerable.Range(1, shaftSlots + 1).Select(BuriedFind)),
                new SpriteSky(),
                Drifting(new SpriteCloudSmall { Alpha = 0.75f }.Scaled(0.8f).AtPx(-420, -650)),
                Drifting(new SpriteCloudBig().AtPx(110, -560)),
                Drifting(new SpriteCloudSmall().AtPx(480, -480)),
                Drifting(new SpriteCloudSmall { Alpha = 0.9f }.AtPx(-230, -440)),
                new SpriteFarwall(),
                new SpriteMainwall(),
                new SpriteBasewall()).InOrder(MineOrder.Backdrop),
            new SpriteGrass().InOrder(MineOrder.Turf));

    // One to each shaft's place, whose room covers it once it is dug.
    static Node BuriedFind(int slot)
    {
        const int Kinds = 4;
        // ShaftSlot gives a height in the world, but the backdrop already stands at GroundY, so
        // that is taken off again.
        var depth = ShaftSlot(slot).Y - GroundY + Px(110);
        // The remainders scatter the finds in a fixed pattern, the same at each load: slot 1 gets
        // find 3 at x 220, slot 2 gets find 0 at x 50. The x stays between -90 and 330.
        return new SpriteNode($"mine/find_{(slot + 2) % Kinds}") { Alpha = 0.85f }.At(Px((slot * 250 + 60) % 420 - 90), depth);
    }

    static Node Drifting(Node cloud) => cloud.With(new MotionCloud(Px(-700), Px(700)));

    static Node BasementChest() =>
        new Node().With(
            new SpriteNode("mine/cellar_niche").AtPx(0, 40),
            new SpriteNode("mine/cellar_chest").AtPx(0, 38).With(new MotionChestShake())).InOrder(MineOrder.Furniture);
}
