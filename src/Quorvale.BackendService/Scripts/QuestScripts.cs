using Newtonsoft.Json;

namespace Quorvale.BackendService;

/// <summary>
/// One quest runs at a time. Shortening it and asking for a fresh list each cost a rewarded view of their own ad placement.
/// </summary>
static class QuestScripts
{
    const string TimeAd = "ad_quest_time", RefreshAd = "ad_quest_refresh";

    [JsonObject(ItemRequired = Required.Always)]
    public sealed record Choice(int Number);

    [JsonObject(ItemRequired = Required.Always)]
    public sealed record Shortening(int Number, int Seconds);

    sealed record Quest(int Number, int Rarity, int Duration, List<Reward> Rewards)
    {
        public long StartTimestamp { get; set; }
    }

    sealed class Board
    {
        /// <summary>How many quests were ever offered. It numbers them, so a number never comes twice.</summary>
        public int Counter { get; set; }
        public List<Quest> QuestList { get; set; } = [];

        public Quest? Started() => QuestList.Find(quest => quest.StartTimestamp != 0);

        public Quest Find(int number) => QuestList.Find(quest => quest.Number == number) ?? throw RefusalException.Unknown("quest");
    }

    /// <summary>Also sets right a start that lies ahead of the clock, before the game reads the list.</summary>
    public static void OfferIfEmpty(Player player)
    {
        if (Load(player) is { QuestList: [] } board) Offer(player, board);
    }

    /// <summary>Asking again for the running quest repeats the answer, in case the first one was lost.</summary>
    public static object? Start(Player player, Choice choice)
    {
        var board = Load(player);
        var quest = board.Find(choice.Number);
        if (board.Started() is null)
        {
            quest.StartTimestamp = player.Scope.Seconds;
            Save(player, board);
        }
        return quest.StartTimestamp == 0 ? null : new { quest.StartTimestamp };
    }

    public static object? Shorten(Player player, Shortening shortening)
    {
        if (shortening.Seconds < 1) throw RefusalException.BadAmount();
        var board = Load(player);
        if (board.Find(shortening.Number) is not { StartTimestamp: not 0 } quest || !Ads.TrySpendView(player, TimeAd)) return null;

        quest.StartTimestamp -= Math.Min(shortening.Seconds, player.Design.QuestAdSeconds);
        Save(player, board);
        return new { quest.StartTimestamp };
    }

    public static object? Collect(Player player, Choice choice)
    {
        var board = Load(player);
        var quest = board.Find(choice.Number);
        if (quest.StartTimestamp == 0 || player.Scope.Seconds < quest.StartTimestamp + quest.Duration) return null;
        return new { Rewards = Grants.Pay(player, quest.Rewards), Quests = Offer(player, board) };
    }

    public static object? Refresh(Player player)
    {
        var board = Load(player);
        return board.Started() is null && Ads.TrySpendView(player, RefreshAd) ? new { Quests = Offer(player, board) } : null;
    }

    /// <summary>The next login offers new ones.</summary>
    public static object Reset(Player player)
    {
        Save(player, new Board { Counter = Load(player).Counter });
        return true;
    }

    static Board Offer(Player player, Board board)
    {
        var (scope, (slots, tables)) = (player.Scope, player.Design.Quests);
        board.QuestList = [.. slots.Select(slot =>
        {
            var kind = scope.Pick(slot.Kinds, k => k.Weight);
            var rewards = kind.Tables.Select(table => scope.Pick(tables[table], choice => choice.Weight).Reward);
            return new Quest(++board.Counter, kind.Rarity, scope.Pick(slot.Durations), [.. rewards]);
        })];
        Save(player, board);
        return board;
    }

    /// <summary>A start after now, left by a clock that was set ahead and then put right, counts as made now.</summary>
    static Board Load(Player player)
    {
        var board = player.Data.Read<Board>(PlayerData.Quests);
        var ahead = board.QuestList.FindAll(quest => quest.StartTimestamp > player.Scope.Seconds);
        ahead.ForEach(quest => quest.StartTimestamp = player.Scope.Seconds);
        if (ahead.Count > 0) Save(player, board);
        return board;
    }

    static void Save(Player player, Board board) => player.Data.Write(PlayerData.Quests, board);
}
