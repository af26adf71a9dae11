namespace Quorvale.Platform;

/// <summary>Sign-in with Facebook. Every answer comes on a later frame.</summary>
public interface IFacebookLogin
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>What the backend takes as proof of the identity; empty when there is none. Never log it.</summary>
    string AccessToken { get; }

    void Initialize(Action done);

    /// <summary>
    /// Answers with an error text or none. No error while nobody is logged in means that the player cancelled.
    /// With <paramref name="chooseProfile"/>, the player is asked even when a profile is remembered.
    /// </summary>
    void LogIn(bool chooseProfile, Action<string?> answer);

    void LogOut();

    /// <summary>Lets the player pick whom to invite, and answers with the dialog's raw result.</summary>
    void Invite(string title, string message, Action<string> answer);
}
