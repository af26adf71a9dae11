/*
 * Hands out the loading hints in turn and remembers the next number on the device, so the round
 * goes on after a restart.
 */
namespace Quorvale.Game.Core;

public static partial class Helper_General
{
    const string NextHintKey = "next_loading_hint";
    const int HintCount = 8;

    public static string GetNextGameHint()
    {
        // Clamped because a stored number can lie beyond the last hint, for instance once
        // HintCount is lowered.
        var number = Math.Clamp(Phone.Store.GetInt(NextHintKey, 0), 0, HintCount - 1);
        // The number wraps: after hint 7 comes hint 0.
        Phone.Store.SetInt(NextHintKey, (number + 1) % HintCount);
        return GetLocalization($"hints/hint_{number}");
    }
}
