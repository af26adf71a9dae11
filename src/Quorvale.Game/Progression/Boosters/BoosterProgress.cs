using Newtonsoft.Json;

namespace Quorvale.Game.Progression;

/// <summary>A started booster: running, finished, or queued behind others of its family. Its times are on the device clock.</summary>
public sealed class BoosterProgress
{
    const int KeptSeconds = 7 * 24 * 60 * 60;

    public int Id { get; set; }
    public long StartTimestamp { get; set; }

    /// <summary>Null when the title data no longer has this kind. Such a record has no effect, and the next login drops it.</summary>
    [JsonIgnore]
    public BoosterDefinition? BoosterDefinition { get; set; }

    /// <summary>When the booster runs out, or ran out.</summary>
    internal long End => StartTimestamp + (BoosterDefinition?.Duration ?? 0);

    static long Now => Time.Device.ToUnixTimeSeconds();

    public bool IsActive() => BoosterDefinition is { } kind && (kind.Duration == BoosterDefinition.Infinite || End >= Now);

    /// <summary>The seconds left: all of them while queued, 0 when finished, -1 when infinite.</summary>
    public int GetDuration() => BoosterDefinition is { } kind && IsActive()
        ? (int)(kind.Duration == BoosterDefinition.Infinite || Now < StartTimestamp ? kind.Duration : End - Now)
        : 0;

    public long GetEndTime() => StartTimestamp + GetDuration();

    public bool IsExpired() => Helper_Time.GetUtcTimestampNowSeconds() - GetEndTime() > KeptSeconds;

    /// <summary>The share of the last <paramref name="offlineSeconds"/> that passed before this booster ran out.</summary>
    public float GetActivityPercentage(int offlineSeconds)
    {
        var sinceEnd = Now - End;
        return sinceEnd <= 0 ? 1 : sinceEnd >= offlineSeconds ? 0 : 1 - (float)sinceEnd / offlineSeconds;
    }
}
