using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Game.Progression;

/// <summary>The started boosters: how they are loaded, started and looked up.</summary>
public static partial class Helper_Boosters
{
    sealed class State : IAccountState
    {
        public readonly List<BoosterProgress> PlayerBoosters = [];

        /// <summary>Refilled by every multiplier, which comes with every delivery.</summary>
        public readonly Dictionary<int, BoosterProgress> CountingBoosters = [];

        public float Timer;

        /// <summary>The device second at the last look at the list, by which a clock put back is noticed.</summary>
        public long SeenAt;
    }

    static State S => World.Current.Get<State>();

    /// <summary>In starting order. Finished ones stay for a week, since offline gold may still count them.</summary>
    public static List<BoosterProgress> PlayerBoosters => S.PlayerBoosters;

    public static void CreateBoosters()
    {
        Log.Info("<color=cyan>Create boosters</color>");
        var json = SavegameController.Instance.LoadBoosterJson();
        if (Helper_General.CheckJson(json))
        {
            if (Json.Read<List<BoosterProgress>>(json) is { } saved)
                Restore(saved);
            else
                Log.Error("JsonConvert.DeserializeObject error: DeserializeObject<List<BoosterProgress>> is null...");
        }
        CreateInfiniteBooster();
    }

    /// <summary>Makes the infinite booster run exactly while the player owns its item.</summary>
    public static void CreateInfiniteBooster()
    {
        Log.Info("<color=magenta>CreateInfiniteBooster</color>");

        // A login reads the inventory before the catalog, and comes back here once it has both.
        if (Helper_TitleData.CatalogItems.Count == 0)
            return;

        var id = GetCatalogItemId(Helper_TitleData.GetCatalogItemById(GlobalStrings.INFINITE_BOOSTER));
        PlayerBoosters.RemoveAll(booster => booster.Id == id);
        if (GetBoosterInventoryInstance(id) != null && GetActiveBooster(id, GetAllActiveBoosters()) == null)
            CreateBooster(id);
    }

    public static BoosterDefinition? GetBoosterDefinition(int id) => Helper_TitleData.Boosters.Find(kind => kind.Id == id);

    public static List<BoosterDefinition> GetAllRegularBoosters() =>
        Helper_TitleData.Boosters.FindAll(kind => kind.Type == BoosterType.All);

    public static List<BoosterActiveInstance> GetAllActiveBoosters() =>
    [
        .. SettledBoosters()
            .Where(booster => booster.IsActive())
            .GroupBy(booster => booster.BoosterDefinition!.BaseId)
            .Select(family =>
                new BoosterActiveInstance(family.Key, family.First().BoosterDefinition!, family.Sum(b => b.GetDuration()))),
    ];

    public static BoosterActiveInstance? GetActiveBooster(int baseId, List<BoosterActiveInstance> activeBoosters) =>
        activeBoosters.Find(family => family.BaseId == baseId);

    public static List<BoosterActiveInstance> GetAllActiveSpecificBoosters(BoosterType type) =>
        GetAllActiveBoosters().FindAll(family => family.BoosterDefinition.Type == type);

    public static List<BoosterActiveInstance> GetAllPermanentBoosters() =>
        GetAllActiveBoosters().FindAll(family => family.BoosterDefinition.Duration < 0);

    /// <summary>Starts one booster of a kind, behind those of its family that are running or queued.</summary>
    public static BoosterProgress? CreateBooster(int id) => Start(GetBoosterDefinition(id));

    public static void AddBooster(BoosterProgress? booster)
    {
        if (booster == null)
            return;

        PlayerBoosters.Add(booster);
        if (GameController.IsPlaying)
        {
            Helper_MenuEvents.RaiseBoostersUpdatedEvent();
            SavegameController.Instance.Save(false);
        }
    }

    /// <summary>The tick, once a second, from which every booster view refreshes.</summary>
    public static void DoUpdate()
    {
        if (!GameController.IsPlaying || (S.Timer += Time.Delta) < 1)
            return;

        S.Timer = 0;
        Helper_MenuEvents.RaiseBoostersUpdatedEvent();
    }

    /// <summary>The list, settled first when the device clock has gone back since the last look.</summary>
    /// <remarks>A booster queued behind another starts after now by right, so that is no sign: every delivery asks.</remarks>
    static List<BoosterProgress> SettledBoosters()
    {
        var now = Time.Device.ToUnixTimeSeconds();
        if (now < S.SeenAt) Settle(now);
        S.SeenAt = now;
        return PlayerBoosters;
    }

    /// <summary>
    /// A booster started or queued with the clock set ahead would, once the clock is put right, run until it caught up again. So no
    /// start may lie after now or the end of the one before it in its family, and one that does is moved in to that.
    /// </summary>
    static void Settle(long now)
    {
        Dictionary<int, long> queueEnds = [];
        var moved = false;
        foreach (var booster in PlayerBoosters)
        {
            if (booster.BoosterDefinition is not { Duration: >= 1 } kind) continue;
            var latest = Math.Max(now, queueEnds.GetValueOrDefault(kind.BaseId, now));
            if (booster.StartTimestamp > latest) (booster.StartTimestamp, moved) = (latest, true);
            queueEnds[kind.BaseId] = Math.Max(latest, booster.End);
        }
        if (moved && GameController.IsPlaying) SavegameController.Instance.Save(false);
    }

    static BoosterProgress? Start(BoosterDefinition? kind)
    {
        if (!CheckDefinition(kind))
            return null;

        var secondsLeft = GetActiveBooster(kind.BaseId, GetAllActiveBoosters())?.Duration ?? 0;
        var booster = new BoosterProgress
        {
            Id = kind.Id,
            StartTimestamp = kind.Duration >= 1 ? Time.Device.ToUnixTimeSeconds() + secondsLeft : kind.Duration,
            BoosterDefinition = kind,
        };
        AddBooster(booster);
        return booster;
    }

    internal static bool CheckDefinition([NotNullWhen(true)] BoosterDefinition? kind)
    {
        if (kind == null)
            Log.Error("BoosterDefinition is null...");
        return kind != null;
    }

    static void Restore(List<BoosterProgress> saved)
    {
        PlayerBoosters.Clear();
        foreach (var booster in saved)
        {
            booster.BoosterDefinition = GetBoosterDefinition(booster.Id);
            // Dropped, or every multiplier would stumble over it from now on; the saves lose it with their next copy.
            if (booster.BoosterDefinition == null)
            {
                Log.Error($"BoosterDefinition not found for {booster.Id}... skipping");
                continue;
            }
            if (!booster.IsActive() && booster.IsExpired())
            {
                Log.Info($"   Booster removed - Id={booster.Id}, Active={false}, Expired={true}");
                continue;
            }
            PlayerBoosters.Add(booster);
        }
        // Saved with the clock set ahead, perhaps, and read with it put right.
        S.SeenAt = Time.Device.ToUnixTimeSeconds();
        Settle(S.SeenAt);
        Log.Info("Booster in list: " + PlayerBoosters.Count);
    }
}
