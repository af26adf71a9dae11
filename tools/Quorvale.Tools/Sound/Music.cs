/*
 * Builds the looping music track from note text. Compose lays five strains end to end, 5 × 15.36 =
 * 76.8 seconds, placing each tune in one call and then its chords bar by bar through Accompany.
 * Both add into the same Track, so parts sound together wherever their times overlap.
 */
using static Quorvale.Tools.Sound.Instrument;

namespace Quorvale.Tools.Sound;

/// <summary>A lilting tune in G major and six-eight time: five strains of eight bars, of which the last leads back to the first.</summary>
static class Music
{
    const double Eighth = 0.32;
    const double Bar = 6 * Eighth;
    const double StrainLength = 8 * Bar;

    /// <summary>
    /// Bar lines are ignored when played, so each bar must add up to six eighths, as 2+1+2+1 does
    /// here; a miscount shifts all later notes against the chords.
    /// </summary>
    const string Opening = "D5:2 B4 G4:2 B4 | A4:2 D5 F#5:2 D5 | E5:2 G5 E5 D5 B4 | C5:2 D5 E5:3 | D5:2 B4 G4 B4 D5 | E5:2 G5 E5 D5 C5 |";

    sealed record Strain(string Chords, string Tune);

    static readonly Strain Question = new("G D Em C G C Am D", Opening + "A4:2 C5 E5 C5 A4 | A4:5 -");
    static readonly Strain Answer = new("G D Em C G C D G", Opening + "A4:2 D5 C5 B4 A4 | G4:5 -");

    static readonly Strain Journey = new("Em Bm C G Am Em C D",
        "E5:3 G5:2 E5 | F#5:2 D5 B4:3 | C5:2 E5 G5:2 A5 | G5:2 D5 B4:3 | C5 B4 A4 E5:2 C5 | B4:2 E5 G5:3 | G5 F#5 E5 C5:2 E5 | D5:5 -");

    static readonly Strain Rest = new("C G Am Em C G Am D",
        "G5:3 E5:3 | D5:3 B4:2 D5 | C5:3 E5:2 A5 | G5:6 | E5:2 G5 C6:3 | B5:2 G5 D5:3 | E5:3 C5:2 A4 | D5:3 F#5:2 A5");

    /// <summary>
    /// The bass takes Root and Fifth; the harp uses all four Notes, the strings the first three. A
    /// chord name missing here throws.
    /// </summary>
    static readonly Dictionary<string, (string Root, string Fifth, string[] Notes)> Chords = new()
    {
        ["G"] = ("G2", "D3", ["G3", "B3", "D4", "G4"]),
        ["Am"] = ("A2", "E3", ["A3", "C4", "E4", "A4"]),
        ["Bm"] = ("B2", "F#2", ["F#3", "B3", "D4", "F#4"]),
        ["C"] = ("C3", "G2", ["G3", "C4", "E4", "G4"]),
        ["D"] = ("D3", "A2", ["F#3", "A3", "D4", "F#4"]),
        ["Em"] = ("E2", "B2", ["G3", "B3", "E4", "G4"]),
    };

    public static Track Compose()
    {
        (Strain Strain, Instrument Lead, bool Full)[] form =
            [(Question, Recorder, false), (Answer, Recorder, true), (Journey, Recorder, true), (Answer, Harp, true), (Rest, Celesta, false)];

        var track = new Track(form.Length * StrainLength, 22050, loop: true);
        foreach (var (index, (strain, lead, full)) in form.Index())
        {
            var start = index * StrainLength;
            track.Phrase(lead, strain.Tune, start, Eighth, lead == Recorder ? 0.5 : 0.7);
            // Matches both Answer strains, so the celesta doubles recorder and harp alike, an
            // octave up.
            if (strain == Answer) track.Phrase(Celesta, strain.Tune, start, Eighth, 0.14, octaves: 1);
            foreach (var (bar, chord) in strain.Chords.Split(' ').Index()) Accompany(track, chord, start + bar * Bar, full);
        }
        // Master comes last because the reverb adds to the samples and would alter the peak it
        // sets.
        return track.Reverb(0.3).Master(0.24);
    }

    static void Accompany(Track track, string chord, double at, bool full)
    {
        var (root, fifth, notes) = Chords[chord];
        track.Phrase(Bass, full ? $"{root}:3 {fifth}:2 {root}" : $"{root}:6", at, Eighth, 0.48);
        // Each pair is an index into notes and a gain: G runs G3 B3 D4 G4 D4 B3, one note per
        // eighth.
        foreach (var (beat, (note, gain)) in new[] { (0, 0.3), (1, 0.19), (2, 0.21), (3, 0.25), (2, 0.19), (1, 0.17) }.Index())
            track.Play(Harp, Pitch.Of(notes[note]), at + beat * Eighth, Eighth, gain);
        foreach (var note in notes[..3]) track.Play(Strings, Pitch.Of(note), at, Bar - 0.2, full ? 0.05 : 0.03);
        // The drum falls on eighths 1 and 4, the block on 3 and 6.
        if (full) track.Phrase(Drum, "G2:3 G2:3", at, Eighth, 0.25).Phrase(Block, "-:2 G5 -:2 D5", at, Eighth, 0.07);
    }
}
