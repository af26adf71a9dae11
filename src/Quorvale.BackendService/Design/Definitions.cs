using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

// Of the title data, only what the backend itself acts on. The game reads the rest.
sealed record MineDefinition(int Number, int Continent, int MaxMines);

sealed record AchievementDefinition(int Id, int Value, List<Reward> Rewards);

sealed record DailyLoginDefinition(int Number, List<Reward> Rewards);

sealed record UnlockLadder(int MaxLevel, List<int> Levels, int Gems);

sealed record AdSettings(string AppId, List<AdPlacement> Placements);

sealed record AdPlacement(string Name, int Views, int ResetMinutes, List<WeightedReward> Rewards);

/// <summary>One of the quests on offer: each slot keeps its length, so there is always a short and a long one to choose.</summary>
sealed record QuestSlot(List<int> Durations, List<QuestKind> Kinds);

/// <summary>A quest pays one reward from each of the named reward tables.</summary>
sealed record QuestKind(int Rarity, int Weight, List<string> Tables);

sealed record QuestTables(List<QuestSlot> Slots, Dictionary<string, List<WeightedReward>> Tables);

sealed record NewPlayer(List<Reward> Rewards, Dictionary<string, JToken> Data);
