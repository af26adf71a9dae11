namespace Quorvale.Platform;

/// <summary>How one sign-in ends: with a profile, with an error, or with neither because the player cancelled.</summary>
public sealed record SignInOutcome(string? Profile = null, string? Error = null, bool HasToken = true)
{
    public static readonly SignInOutcome Cancelled = new();

    public static SignInOutcome As(string profile) => new(profile);
    public static SignInOutcome WithoutToken(string profile) => new(profile, HasToken: false);
    public static SignInOutcome Failed(string error) => new(Error: error);
}
