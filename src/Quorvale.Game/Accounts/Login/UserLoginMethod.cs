namespace Quorvale.Game.Accounts;

/// <summary>How the player logs in. Stored by number between starts.</summary>
public enum UserLoginMethod
{
    DeviceId = 0,
    Email = 1,
    Username = 2,
    GooglePlayGames = 3,
    Facebook = 4,
    DeviceIdCreate = 5,
    GooglePlayGamesForceLink = 6,
    GooglePlayCreate = 7,
    FacebookCreate = 8,
    None = 252,
    Invalid = 253,
    Unknown = 254,
    Undefined = 255,
}
