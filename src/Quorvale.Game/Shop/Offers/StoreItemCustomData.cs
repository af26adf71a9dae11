namespace Quorvale.Game.Shop;

public enum StoreOfferAsset { standard = 0, starterpack = 1, infinitebooster = 2, gold = 3, gems = 4, booster = 5 }

public enum StoreOfferGroup { None = 0, Default = 1, Gold = 2, Gems = 3, Booster = 4 }

public enum StoreOfferEvent { None = 0, LevelUp = 1 }

/// <summary>What a store item's custom data says about it as an offer.</summary>
public sealed record StoreItemCustomData
{
    public bool Available { get; init; }

    /// <summary>From 5 always an icon, from 1 a candidate for one; from 10 the icon comes at an earlier level and survives a tap.</summary>
    public int PrioIcon { get; init; }

    /// <summary>From 10 a popup at every login and at an earlier level; from 1 a candidate for one, from 5 with twice the chance.</summary>
    public int PrioPopup { get; init; }

    public StoreOfferAsset Asset { get; init; }
    public StoreOfferGroup Group { get; init; } = StoreOfferGroup.Default;

    /// <summary>UTC seconds; 0 for none.</summary>
    public long Start { get; init; }

    /// <summary>Seconds from the start; 0 for none.</summary>
    public long Duration { get; init; }

    /// <summary>The purchases allowed, as counted on this device; 0 for any number.</summary>
    public int Limit { get; init; }

    public bool Onetime { get; init; }

    /// <summary>The trigger whose time replaces <see cref="Start"/>.</summary>
    public StoreOfferEvent Event { get; init; }
    public int EventValue { get; init; }
}
