using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Makes the token by which the backend knows a provider's user.</summary>
public delegate string TokenIssuer(string provider, string userId);

/// <summary>
/// Stands in for an identity provider. An identity is a named profile without a password, and the same name is the same
/// identity in every data folder that shares the backend.
/// </summary>
public abstract class LocalSignIn(string provider, TokenIssuer issueToken)
{
    SignInOutcome _session = SignInOutcome.Cancelled;

    /// <summary>While this holds outcomes, each sign-in takes the next one instead of asking the player.</summary>
    public Queue<SignInOutcome> Script { get; } = [];

    protected bool IsSignedIn => _session.Profile is not null;
    protected bool RemembersProfile => Remembered.Length > 0;
    protected string Token =>
        _session is { Profile: { } profile, HasToken: true } ? issueToken(provider, profile.ToLowerInvariant()) : "";
    protected string[] OtherProfiles => [.. Profiles.Except([Remembered], StringComparer.OrdinalIgnoreCase)];

    string RememberedKey => $"SignIn.{provider}.Profile";
    string ProfilesKey => $"SignIn.{provider}.Profiles";
    string Remembered => Phone.Store.GetString(RememberedKey);
    string[] Profiles => Phone.Store.GetStringArray(ProfilesKey);

    protected void SignIn(bool askPlayer, Action<SignInOutcome> answer) => World.Current.Post(() =>
    {
        if (Script.TryDequeue(out var scripted)) Finish(scripted, answer);
        else if (!askPlayer) Finish(RemembersProfile ? SignInOutcome.As(Remembered) : SignInOutcome.Cancelled, answer);
        else ProfileSheet.Show("signin", Ui.Heading($"signin/{provider}"), Profiles, profile => Finish(new(profile), answer));
    });

    protected void ForgetProfile()
    {
        _session = SignInOutcome.Cancelled;
        Phone.Store.DeleteKey(RememberedKey);
    }

    void Finish(SignInOutcome outcome, Action<SignInOutcome> answer)
    {
        _session = outcome;
        if (outcome.Profile is { } profile)
        {
            Phone.Store.SetString(RememberedKey, profile);
            Phone.Store.SetStringArray(ProfilesKey, Profiles.Prepend(profile).Distinct(StringComparer.OrdinalIgnoreCase));
        }
        answer(outcome);
    }
}
