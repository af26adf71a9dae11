namespace Quorvale.Game.Accounts;

/// <summary>The local copy of the savegame as it was read back. A record that is missing has an empty text.</summary>
public sealed record LocalSave(
    Backend Backend, long Timestamp,
    string GoldJson, string MinesJson, string BoostersJson, string PlayerLevelJson, string StatisticsJson, string AchievementsJson)
{
    public bool CheckBackend(Backend backend) => Backend == backend;
}
