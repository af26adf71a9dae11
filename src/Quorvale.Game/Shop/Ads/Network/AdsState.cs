namespace Quorvale.Game.Shop;

/// <summary>What the ad network can do for a placement.</summary>
public enum AdsState { Fail, Ready, Waiting, NotAvailable }
