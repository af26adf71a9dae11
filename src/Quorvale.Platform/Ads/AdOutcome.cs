namespace Quorvale.Platform;

/// <summary>How a scripted ad ends: with a result or, without one, in an error.</summary>
public sealed record AdOutcome(ShowResult? Result, string Error = "")
{
    public static readonly AdOutcome Finished = new(ShowResult.Finished);
    public static readonly AdOutcome Skipped = new(ShowResult.Skipped);
    public static readonly AdOutcome Failed = new(ShowResult.Failed);

    public static AdOutcome Broken(string error) => new(null, error);
}
