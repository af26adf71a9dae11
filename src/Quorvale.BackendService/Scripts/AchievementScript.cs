using Newtonsoft.Json;

namespace Quorvale.BackendService;

/// <summary>
/// Progress is counted by the game, so the backend takes its word for that, but never for the target or the reward.
/// </summary>
static class AchievementScript
{
    [JsonObject(ItemRequired = Required.Always)]
    public sealed record Arguments(Progress Achievement);

    [JsonObject(ItemRequired = Required.Always)]
    public sealed record Progress(int Id, int Value);

    sealed class Claimed
    {
        public List<int> Ids { get; } = [];
    }

    public static object? Collect(Player player, Arguments arguments)
    {
        var (id, progress) = arguments.Achievement;
        var step = player.Design.Achievements.GetValueOrDefault(id) ?? throw RefusalException.Unknown("achievement");
        var claimed = player.Data.Read<Claimed>(PlayerData.AchievementsClaimed);
        if (claimed.Ids.Contains(id)) return null;
        if (progress < step.Value) throw new RefusalException(NotEarned, "This achievement is not finished yet.");

        claimed.Ids.Add(id);
        player.Data.Write(PlayerData.AchievementsClaimed, claimed);
        return new { Rewards = Grants.Pay(player, step.Rewards) };
    }
}
