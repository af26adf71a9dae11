namespace Quorvale.Game.Mine;

/// <summary>Gold price and seconds of waiting for each blocker of a mine, from the top down.</summary>
public sealed class BlockerCost
{
    public string Id { get; init; } = "";
    public List<double> Cost { get; init; } = [];
    public List<long> Time { get; init; } = [];
}
