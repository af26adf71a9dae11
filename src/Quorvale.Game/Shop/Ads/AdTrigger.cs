namespace Quorvale.Game.Shop;

/// <summary>What an ad is watched for. A member's name is its placement's name, at the ad network and at the backend.</summary>
public enum AdTrigger
{
    none = 0,
    test = 1,
    ad_basement_chest = 10,
    ad_secret_admirer = 11,
    ad_quest_time = 20,
    ad_quest_refresh = 21,
    ad_booster = 30,
    ad_shaft_blocker = 50,
    ad_offline_gold = 60,
}
