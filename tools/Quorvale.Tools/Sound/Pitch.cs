namespace Quorvale.Tools.Sound;

static class Pitch
{
    /// <summary>The frequency of a note such as "A4" or "F#5".</summary>
    public static double Of(string note)
    {
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (note[^1] - '4'));
    }
}
