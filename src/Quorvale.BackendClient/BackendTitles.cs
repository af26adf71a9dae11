namespace Quorvale.BackendClient;

/// <summary>The default title ids. Each title has its own accounts and leaderboards.</summary>
public static class BackendTitles
{
    public const string Live = "quorvale-live";
    public const string Dev = "quorvale-dev";
}
