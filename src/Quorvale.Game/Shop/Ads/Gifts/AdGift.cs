namespace Quorvale.Game.Shop;

/// <summary>When a gift that is paid for by an ad turns up: from a level on, and a while after it last paid out.</summary>
/// <param name="UnlockLevel">Counted from 0.</param>
public sealed record AdGift(string Placement, int UnlockLevel, int CooldownSeconds)
{
    public static readonly AdGift BasementChest = new(Helper_RewardedAds.AD_BASEMENTCHEST, UnlockLevel: 6, CooldownSeconds: 240);
    public static readonly AdGift SecretAdmirer = new(Helper_RewardedAds.AD_SECRETADMIRER, UnlockLevel: 8, CooldownSeconds: 360);

    public bool IsOffered =>
        Helper_RewardedAds.IsAdTimeReady(Placement, CooldownSeconds)
        && Helper_RewardedAds.IsViewAvailable(Placement)
        && Helper_PlayerLevel.GetLevel() >= UnlockLevel;

    public void StartCooldown() => Helper_RewardedAds.SetAdTime(Placement);
}
