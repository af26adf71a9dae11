/*
 * Builds the short sound effects of the game as named tracks. Each entry sets a length with
 * Lasting, adds one or more phrases played by an Instrument, and finishes with Master, after
 * Reverb where it has one.
 */
using static Quorvale.Tools.Sound.Instrument;

namespace Quorvale.Tools.Sound;

/// <summary>The effects, all in the key of the music and quiet enough for several to sound over it at once.</summary>
static class Effects
{
    /// <summary>
    /// Builds all the tracks anew on each call, so a caller that needs them twice should keep the
    /// array.
    /// </summary>
    public static (string Name, Track Track)[] All() =>
    [
        ("click", Lasting(0.09).Phrase(Block, "D5", 0, 0.02).Master(0.2)),
        ("coins", Lasting(0.5).Phrase(Instrument.Coin, "B6:3 G6:2 D7:4 A6:2 E7:3", 0, 0.018).Reverb(0.12).Master(0.17)),
        ("gems", Lasting(0.9).Phrase(Glass, "E6 B6 G6 D7", 0, 0.07).Reverb(0.3).Master(0.2)),
        ("experience", Lasting(0.4).Phrase(Bubble, "G5 D6", 0, 0.085).Reverb(0.15).Master(0.16)),
        ("upgrade", Lasting(0.55).Phrase(Drum, "G3", 0, 0.05, 0.5).Phrase(Marimba, "G4 D5 G5:2", 0, 0.06).Reverb(0.15).Master(0.24)),
        ("manager", Lasting(0.85)
            .Phrase(Horn, "D4 - G4:4", 0, 0.075)
            .Phrase(Horn, "-:2 B4:4", 0, 0.075, 0.6)
            .Reverb(0.25).Master(0.22)),
        ("reward", Lasting(1.5)
            .Phrase(Harp, "G4 B4 D5 G5:5", 0, 0.09)
            .Phrase(Celesta, "-:3 B5 D6 G6:4", 0, 0.09, 0.7)
            .Phrase(Bass, "-:3 G3:6", 0, 0.09, 0.4)
            .Reverb(0.3).Master(0.28)),
    ];

    /// <summary>
    /// Gives all the effects the same second argument, so it can be changed for the whole set here.
    /// </summary>
    static Track Lasting(double seconds) => new(seconds, 44100);
}
