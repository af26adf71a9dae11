using System.Collections.Immutable;

namespace Quorvale.Game.Mine;

/// <summary>Where things are on the picture of the world, in its own pixels.</summary>
static class MapLayout
{
    public static readonly Vector2 Size = new(2400, 2600);
    public static readonly Color Sea = Color.Hex(0x2f8fd0);

    /// <summary>The room above the map for the settings, with the player's level beside them.</summary>
    public const float TopBar = 164;

    /// <summary>The open sea around the picture.</summary>
    public static readonly Edges Shore = new(40, 170, 40, 110);

    /// <summary>The name plates, by continent number.</summary>
    public static readonly ImmutableArray<Vector2> Continents = [new(620, 2390), new(1800, 2390), new(1780, 100), new(640, 100), new(1200, 990)];

    /// <summary>The buttons, by mine number.</summary>
    public static readonly ImmutableArray<Vector2> Mines =
    [
        new(280, 2130), new(400, 1765), new(665, 2090), new(810, 1735), new(1050, 2140),
        new(1370, 1790), new(1590, 2140), new(1760, 1800), new(2000, 2130), new(2140, 1760),
        new(2130, 690), new(2000, 320), new(1745, 660), new(1590, 300), new(1360, 680),
        new(1030, 310), new(800, 660), new(645, 300), new(400, 670), new(260, 310),
        new(520, 1300), new(860, 1130), new(1200, 1310), new(1540, 1140), new(1880, 1310),
    ];
}
