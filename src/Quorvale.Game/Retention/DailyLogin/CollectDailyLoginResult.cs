using Newtonsoft.Json;

namespace Quorvale.Game.Retention;

public sealed class CollectDailyLoginResult : DailyLoginData
{
    /// <summary>An explicit null means that nothing was collected, so it mustn't be read as an empty list.</summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Include)]
    public List<CustomReward>? Rewards = [];
}
