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

    public void LogIn(bool chooseProfile, Action<string?> answer) =>
        SignIn(askPlayer: chooseProfile || !RemembersProfile, outcome => answer(outcome.Error));

    public void LogOut() => ForgetProfile();
}
