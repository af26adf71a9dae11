/*
 * Turns each switch into a number in the local store, read afresh at every access, so a change
 * holds at once and outlasts the session.
 */
namespace Quorvale.Game.Core;

/// <summary>The player's switches, each kept in the local store. All are on until switched off.</summary>
public sealed class GameSettings
{
    public bool Music { get => Read(GlobalStrings.PREF_MUSIC); set => Write(GlobalStrings.PREF_MUSIC, value); }
    public bool Sound { get => Read(GlobalStrings.PREF_SOUND); set => Write(GlobalStrings.PREF_SOUND, value); }

    public bool NotificationsOther
    {
        get => Read(GlobalStrings.PREF_NOTIFICATIONS_OTHER);
        set => Write(GlobalStrings.PREF_NOTIFICATIONS_OTHER, value);
    }

    public bool ReminderEnergy
    {
        get => Read(GlobalStrings.PREF_REMINDER_ENERGY);
        set => Write(GlobalStrings.PREF_REMINDER_ENERGY, value);
    }

    public bool ReminderGrind
    {
        get => Read(GlobalStrings.PREF_REMINDER_GRIND);
        set => Write(GlobalStrings.PREF_REMINDER_GRIND, value);
    }

    /// <summary>
    /// A key that was never written reads as 1, hence on. Only 1 counts as on, so Write's 0 and any
    /// other number read as off.
    /// </summary>
    static bool Read(string key) => Phone.Store.GetInt(key, 1) == 1;

    static void Write(string key, bool on) => Phone.Store.SetInt(key, on ? 1 : 0);
}
