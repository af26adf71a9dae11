using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Game.Shop;

/// <summary>Reads the outcome of an ad whose reward is only a token, the proof that it was watched.</summary>
public static class AdResult
{
    /// <summary>False for a result that arrives while there is no mine to apply it to.</summary>
    public static bool Accept([NotNullWhen(true)] List<CustomReward>? rewards)
    {
        Log.Info($"OnAdWatched - rewards={rewards?.Count}");
        if (!GameController.IsPlaying) Log.Info("Skipping because not logged in...");
        else if (rewards is null) Log.Error("List<CustomReward> is null...");
        return GameController.IsPlaying && rewards is not null;
    }

    public static bool HasToken(List<CustomReward>? rewards)
    {
        if (rewards?.Exists(reward => reward.RewardType == RewardType.Token) != true) return false;
        Log.Info($"Item received: {RewardType.Token}");
        return true;
    }
}
