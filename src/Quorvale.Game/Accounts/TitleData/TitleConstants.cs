/*
 * Holds two version texts from the title data and offers them parsed, so that versions are
 * compared by number and not as text. Text that can't be parsed falls back to the installed
 * version, and MendedFrom lets a new record take over earlier values where its own are malformed.
 */
using Newtonsoft.Json;

namespace Quorvale.Game.Accounts;

/// <summary>The oldest version of the app that may log in, and the newest that is published.</summary>
public sealed class TitleConstants
{
    /// <summary>
    /// Both default to the installed version, so a record without data, or with one field left out,
    /// neither demands nor announces an update.
    /// </summary>
    public string MinimumApplicationVersion = Phone.Device.AppVersion;
    public string LatestVersion = Phone.Device.AppVersion;

    /// <summary>
    /// Never null: an app version that doesn't have three parts counts as 0.0.0.
    /// </summary>
    [JsonIgnore] public static Version Current => Parse(Phone.Device.AppVersion) ?? new Version(0, 0, 0);
    /// <summary>
    /// Falls back to the installed version, so malformed text can't place the minimum above the
    /// app.
    /// </summary>
    [JsonIgnore] public Version Minimum => Parse(MinimumApplicationVersion) ?? Current;
    [JsonIgnore] public Version Latest => Parse(LatestVersion) ?? Current;

    [JsonIgnore] public int CurrentMajorVersion => Current.Major;
    [JsonIgnore] public int CurrentMinorVersion => Current.Minor;
    [JsonIgnore] public int CurrentBuildVersion => Current.Build;
    [JsonIgnore] public int MinimumMajorVersion => Minimum.Major;
    [JsonIgnore] public int MinimumMinorVersion => Minimum.Minor;
    [JsonIgnore] public int MinimumBuildVersion => Minimum.Build;
    [JsonIgnore] public int LatestMajorVersion => Latest.Major;
    [JsonIgnore] public int LatestMinorVersion => Latest.Minor;
    [JsonIgnore] public int LatestBuildVersion => Latest.Build;

    /// <summary>Puts the earlier record's value in the place of each malformed version.</summary>
    public TitleConstants MendedFrom(TitleConstants earlier) => new()
    {
        MinimumApplicationVersion = WellFormed(MinimumApplicationVersion) ?? earlier.MinimumApplicationVersion,
        LatestVersion = WellFormed(LatestVersion) ?? earlier.LatestVersion,
    };

    /// <summary>
    /// Returns the text itself when it parses, otherwise logs it and returns null, which makes
    /// MendedFrom take the earlier value.
    /// </summary>
    static string? WellFormed(string text)
    {
        if (Parse(text) is not null) return text;
        Log.Error($"Malformed version in the title data: {text}");
        return null;
    }

    static Version? Parse(string text) =>
        Version.TryParse(text, out var version) && version is { Build: >= 0, Revision: < 0 } ? version : null;
}
