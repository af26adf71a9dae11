namespace Quorvale.Game.Progression;

public enum RewardType
{
    None = 0,

    /// <summary>A tile that stands for further rewards.</summary>
    More = 1,
    Booster = 10,
    Gems = 11,
    InstaGold = 12,

    /// <summary>The sign that an ad paid out; nothing is granted for it.</summary>
    Token = 13,
}
