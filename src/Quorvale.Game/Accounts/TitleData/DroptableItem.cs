namespace Quorvale.Game.Accounts;

/// <summary>One entry of a container's drop table: how often the id occurs in its list, and its share of that list.</summary>
public sealed record DroptableItem(string ItemId, int Weight, float Chance, CatalogItem? CatalogItem);
