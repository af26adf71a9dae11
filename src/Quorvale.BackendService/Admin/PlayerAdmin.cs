namespace Quorvale.BackendService;

/// <summary>Reads and changes one account for as long as its backend runs. A game sees the changes at its next login.</summary>
public sealed class PlayerAdmin
{
    readonly LocalBackend _backend;
    readonly string _title;

    internal PlayerAdmin(LocalBackend backend, string title, string id) => (_backend, _title, Id) = (backend, title, id);

    public string Id { get; }

    public int Gems
    {
        get => Balance(Currency.Gems);
        set => SetBalance(Currency.Gems, value);
    }

    /// <summary>The size of each stack, by item id.</summary>
    public Dictionary<string, int> Items =>
        Read(player => player.Items.All().ToDictionary(s => s.ItemId, s => s.RemainingUses ?? 0));

    public int Balance(string currency) => Read(player => player.Wallet.Balance(currency));

    public PlayerAdmin SetBalance(string currency, int amount) => Change(player => player.Wallet.Set(currency, amount));

    /// <summary>Puts the item itself into the inventory: a pack stays unopened.</summary>
    public PlayerAdmin GrantItem(string itemId, int count = 1) => Change(player => player.Items.Add(itemId, count));

    public string? GetData(string key) => Read(player => player.Data.Get(key));

    /// <summary>Writes any key, read-only ones included, without stamping "SaveTime". Null removes it.</summary>
    public PlayerAdmin SetData(string key, string? value) => Change(player => player.Data.Set(key, value));

    public PlayerAdmin Rename(string name) => Change(player => player.Rename(name));

    /// <summary>Makes the player a friend of all others who have linked Facebook.</summary>
    public PlayerAdmin LinkFacebook(string userId) => Change(player => new Identity(IdentityKind.Facebook, userId).GiveTo(player));

    /// <summary>Raises the level that the leaderboards rank by.</summary>
    public PlayerAdmin RaiseExp(int level) => Change(player => player.RaiseExp(level));

    T Read<T>(Func<Player, T> read) => _backend.Transact(_title, scope => read(new Player(scope, Id)));

    PlayerAdmin Change(Action<Player> change) => Read(player =>
    {
        change(player);
        return this;
    });
}
