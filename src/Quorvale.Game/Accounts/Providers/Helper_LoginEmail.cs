namespace Quorvale.Game.Accounts;

/// <summary>The game has no e-mail accounts, so nobody is ever signed in to one.</summary>
public static class Helper_LoginEmail
{
    public static void Logout() => Log.Info("Tandrel logout");

    public static bool GetAuthStatus() => false;
}
