using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

// Of the title data, only what the backend itself acts on. The game reads the rest.
sealed record MineDefinition(int Number, int Continent)
{
    /// <summary>The number of shafts; the game reads the same default.</summary>
    public int MaxMines { get; init; } = 30;
}

sealed record AchievementDefinition(int Id, int Value, IReadOnlyList<Reward> Rewards);

sealed record DailyLoginDefinition(int Number, IReadOnlyList<Reward> Rewards);

sealed record UnlockLadder(int MaxLevel, IReadOnlyList<int> Levels, int Gems);

// The files that only the backend reads. Every member is required, since a missing one would silently be 0.
[JsonObject(ItemRequired = Required.Always)]
sealed record AdSettings(string AppId, IReadOnlyList<AdPlacement> Placements);

[JsonObject(ItemRequired = Required.Always)]
sealed record AdPlacement(string Name, int Views, int ResetMinutes, IReadOnlyList<WeightedReward> Rewards);

/// <summary>One of the quests on offer: each slot keeps its length, so there is always a short and a long one to choose.</summary>
[JsonObject(ItemRequired = Required.Always)]
sealed record QuestSlot(IReadOnlyList<int> Durations, IReadOnlyList<QuestKind> Kinds);

/// <summary>A quest pays one reward from each of the named reward tables.</summary>
[JsonObject(ItemRequired = Required.Always)]
sealed record QuestKind(int Rarity, int Weight, IReadOnlyList<string> Tables);

[JsonObject(ItemRequired = Required.Always)]
sealed record QuestTables(IReadOnlyList<QuestSlot> Slots, IReadOnlyDictionary<string, IReadOnlyList<WeightedReward>> Tables);

[JsonObject(ItemRequired = Required.Always)]
sealed record NewPlayerFile(IReadOnlyList<Reward> Rewards, IReadOnlyDictionary<string, JToken> Data);

/// <summary>What a new player starts with: rewards, and records already written as they are stored.</summary>
sealed record NewPlayer(IReadOnlyList<Reward> Rewards, IReadOnlyDictionary<string, string> Data);

sealed record NewsEntry(string Title, string Body)
{
    public TitleNewsItem ToModel() => new() { Title = Title, Body = Body };
}
