using System.Collections.Concurrent;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

/// <summary>The files under data/, read once for the process and never changed.</summary>
sealed record DesignData
{
    static readonly ConcurrentDictionary<string, Lazy<DesignData>> Loaded = new();

    // The files outside title/ reach the game, if at all, through the backend's records, so nothing else would notice a
    // member that the backend doesn't know.
    static readonly JsonSerializer Strict = JsonSerializer.Create(new() { MissingMemberHandling = MissingMemberHandling.Error });

    DesignData(string folder)
    {
        var title = Directory.GetFiles(Path.Combine(folder, "title"), "*.json")
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), Parse);
        TitleData = title.ToDictionary(entry => entry.Key, entry => entry.Value.ToString(Formatting.None));

        Mines = Title<List<MineDefinition>>("Mines");
        DailyLogin = Title<List<DailyLoginDefinition>>("DailyLoginDefinition");
        Achievements = Title<List<AchievementDefinition>>("AchievementDefinition")
            .Concat(Title<List<AchievementDefinition>>("AchievementPlayerDefinition")).ToDictionary(step => step.Id);
        Unlocks = ((string[])["Shaft", "Elevator", "Warehouse"]).ToDictionary(building => building, building => new UnlockLadder(
            title[$"{building}Definition"].Value<int>("Max"),
            [.. title["Unlocks"][building]!.Select(unlock => unlock.Value<int>("Level"))],
            title["Unlocks"].Value<int>($"{building}Gems")));
        MaxPlayerLevel = title["PlayerLevel"].Count() - 1;
        QuestAdSeconds = title["Constants"].Value<int>("QuestAdReward");

        var store = Data("store");
        OnetimeOffers = [.. store.Where(item => item["CustomData"]?.Value<bool>("Onetime") == true)
            .Select(item => item.Value<string>("ItemId")!)];
        Store = WithCustomDataAsText<StoreItem>(store);
        Catalog = WithCustomDataAsText<CatalogItem>(Data("catalog")).ToDictionary(item => item.ItemId);
        foreach (var listing in Store) Catalog[listing.ItemId].VirtualCurrencyPrices = listing.VirtualCurrencyPrices;

        Ads = Own<AdSettings>(Data("ads"));
        Quests = Own<QuestTables>(Data("quests"));
        NewPlayer = Own<NewPlayer>(Data("new_player"));
        News = Own<List<TitleNewsItem>>(Data("news"));

        T Title<T>(string key) => WireJson.FromToken<T>(title[key]);
        JToken Data(string name) => Parse(Path.Combine(folder, $"{name}.json"));
    }

    public Dictionary<string, string> TitleData { get; init; }
    public List<MineDefinition> Mines { get; }
    public List<DailyLoginDefinition> DailyLogin { get; }
    public Dictionary<int, AchievementDefinition> Achievements { get; }
    public Dictionary<string, UnlockLadder> Unlocks { get; }
    public int MaxPlayerLevel { get; }
    public int QuestAdSeconds { get; }
    public Dictionary<string, CatalogItem> Catalog { get; }
    public List<StoreItem> Store { get; }
    public HashSet<string> OnetimeOffers { get; }
    public AdSettings Ads { get; }
    public QuestTables Quests { get; }
    public NewPlayer NewPlayer { get; }
    public List<TitleNewsItem> News { get; }

    public static DesignData Load(string folder) => Loaded.GetOrAdd(folder, _ => new(() => new DesignData(folder))).Value;

    public CatalogItem Item(string itemId) => Catalog.GetValueOrDefault(itemId) ?? throw RefusalException.Unknown("item");

    public Dictionary<string, string> SelectTitleData(IReadOnlyList<string>? keys) =>
        TitleData.Where(entry => keys?.Contains(entry.Key) ?? true).ToDictionary();

    static JToken Parse(string path) => WireJson.Read<JToken>(File.ReadAllText(path));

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
