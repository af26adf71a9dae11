namespace Quorvale.Game.Accounts;

/// <summary>The details of a login failure by which the login decides what follows.</summary>
static class LoginFailure
{
    public const string Platform = "platform";
    public const string Cancel = "cancel";
    public const string Developer = "dev";
    public const string SignIn = "fail";
    public const string AuthCode = "authcode";
    public const string Version = "version";
    public const string Account = "account";
}
