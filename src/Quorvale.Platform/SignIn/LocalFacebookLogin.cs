/*
 * Offers the profiles of LocalSignIn as a Facebook login, with answers posted to the world so that
 * they never come inside the call.
 */
using Newtonsoft.Json;
using Quorvale.Engine;

namespace Quorvale.Platform;

public sealed class LocalFacebookLogin(TokenIssuer issueToken) : LocalSignIn("facebook", issueToken), IFacebookLogin
{
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => IsSignedIn;
    public string AccessToken => Token;

    public void Initialize(Action done) => World.Current.Post(() =>
    {
        IsInitialized = true;
        done();
    });

    /// <summary>
    /// The profile sheet is skipped only when a profile is remembered and the caller doesn't insist
    /// on a choice.
    /// </summary>
    public void LogIn(bool chooseProfile, Action<string?> answer) =>
        SignIn(askPlayer: chooseProfile || !RemembersProfile, outcome => answer(outcome.Error));

    public void LogOut() => ForgetProfile();

    public void Invite(string title, string message, Action<string> answer) => World.Current.Post(() =>
    {
        // Picking Ann answers {"message":"...","to":["Ann"]}; no pick answers {"cancelled":true}.
        var heading = Ui.Heading("invite/heading").Set(label => label.SetParameter("TITLE", title));
        ProfileSheet.Show("invite", heading, OtherProfiles, friend =>
            answer(JsonConvert.SerializeObject(friend is null ? new { cancelled = true } : new { message, to = new[] { friend } })));
    });
}
