namespace Quorvale.Game.Progression;

// A tile is Tile.Side wide and high at scale 1, and stands on a square ground until told otherwise.
public static partial class Helper_Rewards
{
    static SpriteManagerMenu Templates => SpriteManagerMenu.Instance;

    /// <summary>Adds a reward's tile to a parent; null for a reward that has nothing to show.</summary>
    public static Tile? CreateRewardObject(CustomReward reward, Widget parent, float scale) => Place(parent, scale, reward switch
    {
        { RewardType: RewardType.More } => Templates.GetRewardMoreTemplate().Set(tile => tile.Initialize(reward.Amount)),
        { RewardType: RewardType.Gems } => Templates.GetRewardGemsTemplate().Set(tile => tile.Initialize(reward.Amount, -1)),
        { RewardType: RewardType.Booster, ItemId.Length: > 0 } => Templates.GetRewardBoosterTemplate()
            .Set(tile => tile.Initialize(Helper_Boosters.GetBoosterDefinition(GetDefinitionId(reward)), reward.Amount)),
        { RewardType: RewardType.InstaGold, ItemId.Length: > 0 } => Templates.GetRewardInstagoldTemplate()
            .Set(tile => tile.Initialize(Helper_Instagold.FindDefinition(GetDefinitionId(reward)), -1, reward.Amount)),
        _ => null,
    });

    /// <summary>Adds a tile that gives away only the reward's kind.</summary>
    public static Tile? CreateRewardUnkownObject(CustomReward reward, Widget parent, float scale) =>
        Place(parent, scale, reward.RewardType switch
        {
            RewardType.Booster => Templates.GetRewardUnknownBoosterTemplate(),
            RewardType.Gems => Templates.GetRewardUnknownGemsTemplate(),
            RewardType.InstaGold => Templates.GetRewardUnknownInstagoldTemplate(),
            _ => null,
        });

    /// <summary>Adds a tile that gives away nothing.</summary>
    public static Tile CreateRewardCompletelyUnkownObject(CustomReward reward, Widget parent, float scale) =>
        Place(parent, scale, Templates.GetRewardUnknownTemplate())!;

    public static void SetBackground(Widget? tile, RewardSetup.Background background) =>
        (tile as Tile)?.Setup.SetBackground(background);

    static int GetDefinitionId(CustomReward reward) =>
        ConsumableItems.GetDefinitionId(Helper_TitleData.GetCatalogItemById(reward.ItemId));

    static Tile? Place(Widget parent, float scale, Tile? tile) => tile == null ? null : parent.Add(tile.Set(tile => tile.Zoom = scale));
}
