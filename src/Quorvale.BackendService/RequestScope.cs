using System.Data;

namespace Quorvale.BackendService;

/// <summary>What one request works with: its open transaction, its title, and one reading of the clock.</summary>
sealed record RequestScope(IDbConnection Db, DesignData Design, LocalSigner Signer, Random Random, DateTimeOffset Now, string Title)
{
    public long Seconds => Now.ToUnixTimeSeconds();

    public long Milliseconds => Now.ToUnixTimeMilliseconds();

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    public T Pick<T>(IReadOnlyList<T> choices, Func<T, int> weight)
    {
        var roll = Random.Next(choices.Sum(weight));
        return choices.First(choice => (roll -= weight(choice)) < 0);
    }
}
