using System.Security.Cryptography;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

/// <summary>The game's backend, running inside its process. It alone decides over gems and items.</summary>
public sealed class LocalBackend : IBackendTransport, IDisposable
{
    readonly Lock _gate = new();
    readonly BackendOptions _options;
    readonly Database _database;
    readonly Random _random;

    /// <exception cref="Storage.StorageException">The database file cannot be used.</exception>
    public LocalBackend(BackendOptions options)
    {
        _options = options;
        // Read before the file is opened, so that a game whose design data is broken leaves the file as it was.
        Design = DesignData.Load(options.DesignFolder);
        _database = new Database(options);
        _random = options.Seed is { } seed ? new Random(seed) : new Random();
        Signer = new LocalSigner(_database.SigningKey());
        Admin = new BackendAdmin(this);
    }

    public LocalSigner Signer { get; }

    public BackendAdmin Admin { get; }

    /// <summary>What the billing stand-in sells: US dollars by product id.</summary>
    public IReadOnlyDictionary<string, decimal> RealMoneyPrices => Design.Store
        .Where(item => item.VirtualCurrencyPrices.ContainsKey(Currency.RealMoney))
        .ToDictionary(item => item.ItemId, item => item.VirtualCurrencyPrices[Currency.RealMoney] / 100m);

    internal DesignData Design { get; set; }

    /// <summary>
    /// Reads the design data and warms the database libraries up in the background, which is most of a first opening. The
    /// system's cryptography, which the signing key needs, loads beside them, for it takes as long as the rest.
    /// </summary>
    public static void Preload()
    {
        var inMemory = new BackendOptions();
        Task.Run(() => DesignData.Load(inMemory.DesignFolder));
        Task.Run(() => new LocalSigner(RandomNumberGenerator.GetBytes(32)).SignReceipt(""));
        Task.Run(() =>
        {
            using var database = new Database(inMemory);
            DamagedRows.SetAside(database.Connection, "", inMemory.Clock.GetUtcNow(), _ => { });
            database.SigningKey();
        });
    }

    public string Send(string requestJson)
    {
        var call = "";
        try
        {
            var request = Input.Read<RequestEnvelope>(requestJson);
            var route = Routes.Find(request.Call);
            call = request.Call;
            if (!BackendTitles.IsWellFormed(request.TitleId)) throw Routes.NoTitle();
            var result = Transact(request.TitleId, scope => WireJson.ToToken(route(scope, request)));
            return WireJson.Write(new AnswerEnvelope((JObject)result, null));
        }
        catch (RefusalException refusal)
        {
            return Refuse(refusal.Code, refusal.Message);
        }
        catch (Exception fault)
        {
            _options.Warn($"The backend failed at {call}: {fault}");
            return Refuse(ServiceUnavailable, "The game service is unavailable.");
        }

        string Refuse(BackendErrorCode code, string message) =>
            WireJson.Write(new AnswerEnvelope(null, PlayFabError.For(code, message, call)));
    }

    public void Dispose()
    {
        lock (_gate) _database.Dispose();
    }

    /// <summary>Runs <paramref name="work"/> as one transaction: when it throws, nothing has changed.</summary>
    internal T Transact<T>(string title, Func<RequestScope, T> work)
    {
        lock (_gate)
        {
            var result = _database.Write(() =>
                work(new RequestScope(_database.Connection, Design, Signer, _random, _options.Clock.GetUtcNow(), title)));
            _database.RenewCopyWhenDue();
            return result;
        }
    }
}
