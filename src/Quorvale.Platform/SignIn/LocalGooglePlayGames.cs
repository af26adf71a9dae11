/*
 * Offers the profiles of LocalSignIn as a Google Play Games sign-in, with its token as the server
 * auth code.
 */
using Quorvale.Engine;

namespace Quorvale.Platform;

public sealed class LocalGooglePlayGames(TokenIssuer issueToken) : LocalSignIn("google", issueToken), IGooglePlayGames
{
    public bool IsAuthenticated => IsSignedIn;
    public string ServerAuthCode => Token;

    public void Activate() => Log.Info($"Local Google Play Games stand-in ready. Remembers a profile: {RemembersProfile}");

    public void Authenticate(bool askPlayer, Action<bool, string> answer) =>
        SignIn(askPlayer, outcome => answer(IsSignedIn, IsSignedIn ? "" : outcome.Error ?? "Authentication canceled"));

    public void GetAnotherServerAuthCode(bool reauthenticate, Action<string> answer)
    {
        // Signs in only if there is no token yet, and asks the player only if no profile is
        // remembered. Otherwise the current token is posted.
        if (reauthenticate && Token.Length == 0) SignIn(askPlayer: !RemembersProfile, _ => answer(Token));
        else World.Current.Post(() => answer(Token));
    }

    public void SignOut() => ForgetProfile();
}
