/*
 * Turns gold types, booster ids, skills and the like into icon names and starts loading the icon
 * into the caller's image. The setters don't wait for the picture, which a loader's callback puts
 * in later. Gold, boosters and skills go through Load, while building stats and mine resources are
 * looked up by name in the icons atlas.
 */
namespace Quorvale.Game.Mine;

/// <summary>Knows which icon stands for what.</summary>
public sealed class SpriteManagerMenu : Singleton<SpriteManagerMenu>
{
    readonly AssetReferenceAtlas _atlasIcons = new("icons");

    /// <summary>
    /// A type without a case of its own gets gold_standard with no log entry, so a new gold type
    /// needs a line here to show its own icon.
    /// </summary>
    public static string GoldIconName(GoldType type) => type switch
    {
        GoldType.GoldRed => "gold_red",
        GoldType.GoldBlue => "gold_blue",
        GoldType.GoldPurple => "gold_purple",
        GoldType.GoldGreen => "gold_green",
        _ => "gold_standard",
    };

    public void SetImageGold(GoldType type, Image image) => Load(GoldIconName(type), image);

    /// <summary>
    /// The number in the name doesn't follow from the id (30 gives booster_5, 40 gives booster_10),
    /// so each id needs its own line.
    /// </summary>
    public void SetImageBooster(int baseId, Image image) => Load(baseId switch
    {
        10 => "booster_2",
        20 => "booster_4",
        30 => "booster_5",
        40 => "booster_10",
        50 => "booster_20",
        60 => "booster_50",
        70 => "booster_100",
        80 => "booster_500",
        90 => "booster_1000",
        1000 => "booster_infinite",
        _ => "booster_fallback",
    }, image);

    public void SetImageManagerSkill(SkillType type, Image image)
    {
        var name = type switch
        {
            SkillType.ShaftLoad => "skill_shaft_load",
            SkillType.ShaftMove => "skill_shaft_move",
            SkillType.ShaftUpgrade => "skill_shaft_upgrade",
            SkillType.ElevatorLoad => "skill_elevator_load",
            SkillType.ElevatorMove => "skill_elevator_move",
            SkillType.ElevatorUpgrade => "skill_elevator_upgrade",
            SkillType.WarehouseLoad => "skill_warehouse_load",
            SkillType.WarehouseMove => "skill_warehouse_move",
            SkillType.WarehouseUpgrade => "skill_warehouse_upgrade",
            _ => null,
        };
        // An unlisted skill is logged but still gets the shaft load icon, so that the image isn't
        // left with whatever it showed before.
        if (name is null) Log.Error("GetIcon not found...");
        Load(name ?? "skill_shaft_load", image);
    }

    public void SetImageBuildingStat(DeluxeUpgradeType type, Image image) =>
        _ = new AtlasSpriteLoader("icon_building_stat_" + type.ToString().ToLowerInvariant(), image, _atlasIcons);

    public void SetImageMineResource(int mineNumber, Image image) =>
        _ = new AtlasSpriteLoader($"mine_resource_{mineNumber}", image, _atlasIcons);

    public RewardBooster GetRewardBoosterTemplate() => new();
    public RewardGems GetRewardGemsTemplate() => new();
    public RewardInstagold GetRewardInstagoldTemplate() => new();
    public RewardMore GetRewardMoreTemplate() => new();
    public RewardUnknown GetRewardUnknownTemplate() => new();
    public RewardUnknownBooster GetRewardUnknownBoosterTemplate() => new();
    public RewardUnknownGems GetRewardUnknownGemsTemplate() => new();
    public RewardUnknownInstagold GetRewardUnknownInstagoldTemplate() => new();

    /// <summary>
    /// The atlas key serves as the folder here, so GoldRed is loaded as icons/gold_red.
    /// </summary>
    void Load(string name, Image image) => _ = new SpriteLoader($"{_atlasIcons.Key}/{name}", image);
}
