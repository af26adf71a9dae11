/*
 * Carries a length of absence in seconds, 0 until set.
 */
namespace Quorvale.Game.Mine;

public sealed class OfflineGoldResult
{
    public int OfflineSeconds { get; set; }
}
