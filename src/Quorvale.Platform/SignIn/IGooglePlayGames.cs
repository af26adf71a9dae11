namespace Quorvale.Platform;

/// <summary>Sign-in with Google Play Games. Every answer comes on a later frame.</summary>
public interface IGooglePlayGames
{
    bool IsAuthenticated { get; }

    /// <summary>What the backend takes as proof of the identity; empty when there is none. Never log it.</summary>
    string ServerAuthCode { get; }

    /// <summary>Sets the service up to hand out server auth codes.</summary>
    void Activate();

    /// <summary>Answers with success and a message. Unless it may ask, it signs in only a player whom it remembers.</summary>
    void Authenticate(bool askPlayer, Action<bool, string> answer);

    /// <summary>Answers with a fresh code, or an empty one when nobody is signed in.</summary>
    void GetAnotherServerAuthCode(bool reauthenticate, Action<string> answer);

    void SignOut();
}
