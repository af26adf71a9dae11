using System.Runtime;

namespace Quorvale.Desktop;

/// <summary>
/// The start allocates some 35 MB, much of which it keeps, and each collection on the way stops every thread for 10 to 20 ms.
/// So none are made until the first frame is shown.
/// </summary>
static class QuietStart
{
    const long Allowance = 64 << 20;

    public static void Begin()
    {
        // A runtime that can't set so much aside simply collects as usual.
        try
        {
            GC.TryStartNoGCRegion(Allowance);
        }
        catch (ArgumentOutOfRangeException)
        {
        }
    }

    /// <summary>Harmless when the start has used the allowance up, which ends it by itself.</summary>
    public static void End()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
    }
}
