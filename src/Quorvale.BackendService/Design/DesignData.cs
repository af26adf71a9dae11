using System.Collections.Concurrent;
using System.Collections.Frozen;
using System.Collections.Immutable;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

/// <summary>
/// The files under data/, read once for the process and shared by every backend in it, so that nothing may change them. What
/// is listed to the game keeps the order of the files.
/// </summary>
sealed record DesignData
{
    static readonly ConcurrentDictionary<string, Lazy<DesignData>> Loaded = new();

    // The files outside title/ reach the game, if at all, through the backend's records, so nothing else would notice a
    // member that the backend doesn't know.
    static readonly JsonSerializer Strict = JsonSerializer.Create(new() { MissingMemberHandling = MissingMemberHandling.Error });

    DesignData(string folder)
    {
        // The first reading of each kind of record in a process is what takes time, and a start waits for it, so the files are
        // read side by side: the title's each on its own, the rest in a few parts. They are taken in the files' order, which
        // decides the fault that is reported.
        var shop = Task.Run(() => ReadShop(() => Data("store"), () => Data("catalog")));
        var rest = Task.Run(() => (
            Own<AdSettings>(Data("ads")), Own<QuestTables>(Data("quests")), Own<NewPlayerFile>(Data("new_player")),
            Own<List<TitleNewsItem>>(Data("news"))));
        var title = Directory.GetFiles(Path.Combine(folder, "title"), "*.json")
            .Select(path => (Name: Path.GetFileNameWithoutExtension(path), Tree: Task.Run(() => Parse(path)))).ToList()
            .ToDictionary(file => file.Name, file => Result(file.Tree));
        var achievements = Task.Run(() => Title<List<AchievementDefinition>>("AchievementDefinition")
            .Concat(Title<List<AchievementDefinition>>("AchievementPlayerDefinition")).ToFrozenDictionary(step => step.Id));
        TitleData = title.ToDictionary(entry => entry.Key, entry => entry.Value.ToString(Formatting.None)).AsReadOnly();

        var daily = Task.Run(() => Title<List<DailyLoginDefinition>>("DailyLoginDefinition"));
        Mines = [.. Title<List<MineDefinition>>("Mines")];
        DailyLogin = [.. Result(daily)];
        Achievements = Result(achievements);
        Unlocks = ((string[])["Shaft", "Elevator", "Warehouse"]).ToFrozenDictionary(building => building, building => new UnlockLadder(
            title[$"{building}Definition"].Value<int>("Max"),
            [.. title["Unlocks"][building]!.Select(unlock => unlock.Value<int>("Level"))],
            title["Unlocks"].Value<int>($"{building}Gems")));
        MaxPlayerLevel = title["PlayerLevel"].Count() - 1;
        QuestAdSeconds = title["Constants"].Value<int>("QuestAdReward");

        (OnetimeOffers, Store, Catalog) = Result(shop);
        (Ads, Quests, var start, var news) = Result(rest);
        var records = start.Data.ToDictionary(entry => entry.Key, entry => WireJson.Write(entry.Value));
        NewPlayer = new(start.Rewards, records.AsReadOnly());
        News = [.. news.Select(item => new NewsEntry(item.Title, item.Body))];

        T Title<T>(string key) => WireJson.FromToken<T>(title[key]);
        JToken Data(string name) => Parse(Path.Combine(folder, $"{name}.json"));
    }

    public IReadOnlyDictionary<string, string> TitleData { get; init; }
    public ImmutableArray<MineDefinition> Mines { get; }
    public ImmutableArray<DailyLoginDefinition> DailyLogin { get; }
    public FrozenDictionary<int, AchievementDefinition> Achievements { get; }
    public FrozenDictionary<string, UnlockLadder> Unlocks { get; }
    public int MaxPlayerLevel { get; }
    public int QuestAdSeconds { get; }
    public IReadOnlyDictionary<string, CatalogEntry> Catalog { get; }
    public ImmutableArray<StoreListing> Store { get; }
    public FrozenSet<string> OnetimeOffers { get; }
    public AdSettings Ads { get; }
    public QuestTables Quests { get; }
    public NewPlayer NewPlayer { get; }
    public ImmutableArray<NewsEntry> News { get; }

    public static DesignData Load(string folder) => Loaded.GetOrAdd(folder, _ => new(() => new DesignData(folder))).Value;

    public CatalogEntry Item(string itemId) => Catalog.GetValueOrDefault(itemId) ?? throw RefusalException.Unknown("item");

    public Dictionary<string, string> SelectTitleData(IReadOnlyList<string>? keys) =>
        TitleData.Where(entry => keys?.Contains(entry.Key) ?? true).ToDictionary();

    static JToken Parse(string path) => WireJson.Read<JToken>(File.ReadAllText(path));

    static T Result<T>(Task<T> part) => part.GetAwaiter().GetResult();

    static (FrozenSet<string> OnetimeOffers, ImmutableArray<StoreListing> Store, IReadOnlyDictionary<string, CatalogEntry> Catalog) ReadShop(
        Func<JToken> readStore, Func<JToken> readCatalog)
    {
        var store = readStore();
        var onetime = store.Where(item => item["CustomData"]?.Value<bool>("Onetime") == true)
            .Select(item => item.Value<string>("ItemId")!).ToFrozenSet();
        ImmutableArray<StoreListing> listings = [.. WithCustomDataAsText<StoreItem>(store).Select(StoreListing.Of)];
        var entries = WithCustomDataAsText<CatalogItem>(readCatalog()).ToDictionary(item => item.ItemId, CatalogEntry.Of);
        // An item on sale costs what the store asks.
        foreach (var listing in listings)
            entries[listing.ItemId] = entries[listing.ItemId] with { VirtualCurrencyPrices = listing.VirtualCurrencyPrices };
        return (onetime, listings, entries.AsReadOnly());
    }

    // Designers write custom data as plain JSON; the game receives it as text.
    static List<T> WithCustomDataAsText<T>(JToken items)
    {
        foreach (var item in items)
        {
            if (item["CustomData"] is JObject custom) item["CustomData"] = custom.ToString(Formatting.None);
        }
        return Own<List<T>>(items);
    }

    static T Own<T>(JToken token) => token.ToObject<T>(Strict) ?? throw new JsonSerializationException($"Expected a {typeof(T).Name}.");
}
