namespace Quorvale.Tools.Sound;

/// <summary>A sum of sine waves, each a multiple of the pitch with its own level and rate of decay. Times are in seconds.</summary>
sealed record Instrument(double Attack, double Release, params (double Ratio, double Level, double Decay)[] Partials)
{
    public static readonly Instrument Recorder =
        new(0.05, 0.09, (1, 1, 0.35), (2, 0.14, 0.6), (3, 0.11, 0.9), (4, 0.02, 2)) { Vibrato = 0.004 };
    public static readonly Instrument Harp =
        new(0.004, 0.7, (1, 1, 2.6), (2, 0.5, 4), (3, 0.26, 6), (4, 0.13, 9), (5, 0.07, 13), (7, 0.03, 20));
    public static readonly Instrument Bass = new(0.012, 0.15, (1, 1, 1.6), (2, 0.55, 2.4), (3, 0.24, 4), (4, 0.09, 7));
    public static readonly Instrument Strings = new(0.5, 0.6, (1, 1, 0), (1.003, 0.6, 0), (2, 0.3, 0), (1.995, 0.2, 0), (3, 0.12, 0));
    public static readonly Instrument Celesta = new(0.003, 0.9, (1, 1, 3), (2, 0.2, 6), (4, 0.12, 14));
    public static readonly Instrument Horn = new(0.025, 0.1, (1, 1, 1.5), (2, 0.7, 2), (3, 0.42, 3), (4, 0.2, 4), (5, 0.09, 6));
    public static readonly Instrument Marimba = new(0.002, 0.25, (1, 1, 11), (4, 0.25, 40), (9.2, 0.04, 80));
    public static readonly Instrument Coin = new(0.001, 0.25, (1, 1, 17), (1.47, 0.35, 26), (2.76, 0.25, 38));
    public static readonly Instrument Glass = new(0.006, 0.6, (1, 1, 6), (1.006, 0.6, 6), (3, 0.1, 12));
    public static readonly Instrument Block = new(0.0015, 0.07, (1, 1, 60), (2.4, 0.3, 120)) { Bend = 0.25 };
    public static readonly Instrument Bubble = new(0.008, 0.1, (1, 1, 16), (2, 0.12, 25)) { Bend = -0.35 };
    public static readonly Instrument Drum = new(0.003, 0.25, (1, 1, 16), (1.6, 0.35, 28), (2.3, 0.15, 45)) { Bend = 0.5 };

    /// <summary>How far the pitch wavers once a note has settled, as a share of it.</summary>
    double Vibrato { get; init; }

    /// <summary>How far off its pitch a note starts, as a share of it.</summary>
    double Bend { get; init; }

    public double Sample(double pitch, double time, double length, double highestPitch)
    {
        const double VibratoSpeed = 5.2 * Math.Tau, BendTime = 0.03;
        var waver = Vibrato * Ramp(time / 0.5) * Math.Sin(VibratoSpeed * time) / VibratoSpeed;
        var phase = Math.Tau * pitch * (time + waver + Bend * BendTime * (1 - Math.Exp(-time / BendTime)));
        var sum = 0.0;
        foreach (var (ratio, level, decay) in Partials)
        {
            if (pitch * ratio < highestPitch) sum += level * Math.Exp(-decay * time) * Math.Sin(phase * ratio);
        }
        return sum * Ramp(time / Attack) * Ramp((length + Release - time) / Release);
    }

    static double Ramp(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));
}
