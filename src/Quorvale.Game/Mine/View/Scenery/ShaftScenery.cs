using static Quorvale.Game.Mine.MineLayout;

namespace Quorvale.Game.Mine;

/// <summary>What a shaft's place looks like before and after it is dug. Each stands on the left end of its floor.</summary>
static class ShaftScenery
{
    const int PropCount = 4;

    static readonly TextStyle PlateStyle = new(Typeface.Display, 34, Color.White, Outlined: true);

    public static Node BuildingSite() => new SpriteNode("mine/site", MineOrder.Dungeon);

    public static Node Rockfall() => new SpriteNode("mine/blocker", MineOrder.Dungeon);

    public static Node Room(int number) =>
        new Node().With(
            new SpriteScenery("dungeon_room"),
            new SpriteNode($"mine/prop_{number % PropCount}").AtPx(number % 2 == 0 ? 356 : 628, -218),
            Torch().AtPx(326, -152),
            // Only light here: a flame would seem to grow out of the monster's head.
            Glow().AtPx(598, -130)).InOrder(MineOrder.Dungeon);

    public static Node NumberPlate(int number) =>
        new SpriteNode("mine/number_plate").AtPx(12, -212)
            .With(new TextNode(PlateStyle, new Vector2(50, 48)) { Text = $"{number + 1}" })
            .InOrder(MineOrder.Furniture);

    static Node Glow() => new SpriteScenery("dungeon_glow").With(new Flicker { Stretch = new Vector2(0.07f) });

    static Node Torch() =>
        new Node().With(
            Glow().AtPx(0, -14),
            new SpriteNode("mine/torch"),
            new SpriteScenery("dungeon_flame").AtPx(0, -2).With(new Flicker { Stretch = new Vector2(-0.08f, 0.16f), Sway = 7 }));
}
