/*
 * Stacks four offer groups on one page and lays a notice over them while all are empty.
 */
namespace Quorvale.Game.Shop;

/// <summary>The shop's tab of offers, group by group.</summary>
public sealed class ShopOffers : View
{
    /// <summary>
    /// Array order is page order. Offers in group None have no section here.
    /// </summary>
    readonly ShopOfferGroup[] _groups =
        [new(StoreOfferGroup.Default), new(StoreOfferGroup.Booster), new(StoreOfferGroup.Gold), new(StoreOfferGroup.Gems)];

    readonly EmptyShelf _empty = new();

    public void Initialize() => Array.ForEach(_groups, group => group.Initialize());

    protected override Widget Build() => Ui.Stack(ShopView.Page(Ui.Lines(_groups)), _empty);

    /// <summary>
    /// Asked on each update, because the groups refresh themselves without telling this view.
    /// </summary>
    protected override void OnUpdate() => _empty.Active = Array.TrueForAll(_groups, static group => group.IsEmpty);
}
