namespace Quorvale.Tools.Sound;

/// <summary>A mono recording. In a loop, whatever rings past the end comes in at the start, so there is no seam.</summary>
sealed class Track(double seconds, int rate, bool loop = false)
{
    readonly double[] _samples = new double[(int)Math.Round(seconds * rate)];

    public double Seconds => seconds;

    public Track Play(Instrument instrument, double pitch, double at, double length, double gain = 1)
    {
        var start = (int)Math.Round(at * rate);
        var count = (int)((length + instrument.Release) * rate);
        for (var i = 0; i < count && (loop || start + i < _samples.Length); i++)
            _samples[(start + i) % _samples.Length] += gain * instrument.Sample(pitch, (double)i / rate, length, rate / 2.0);
        return this;
    }

    /// <summary>Plays a phrase such as "G4:2 B4 -:3", counting one step for a note without a number; "-" rests, "|" is ignored.</summary>
    public Track Phrase(Instrument instrument, string phrase, double at, double step, double gain = 1, int octaves = 0)
    {
        foreach (var note in phrase.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split(':')))
        {
            var length = step * (note.Length > 1 ? int.Parse(note[1]) : 1);
            if (note[0] != "-") Play(instrument, Pitch.Of(note[0]) * Math.Pow(2, octaves), at, length, gain);
            at += length;
        }
        return this;
    }

    /// <summary>Adds the echoes of a small stone hall, from delay lines that lose their treble each time round.</summary>
    public Track Reverb(double amount)
    {
        var dry = _samples.ToArray();
        foreach (var delay in (double[])[0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0617, 0.0719, 0.0839])
        {
            var line = new double[(int)(delay * rate)];
            var (feedback, dull) = (Math.Pow(0.001, delay / (loop ? 1.5 : 0.6)), 0.0);
            // A loop runs through twice, so that its start hears the echoes of its end.
            for (var i = 0; i < dry.Length * (loop ? 2 : 1); i++)
            {
                dull += 0.6 * (line[i % line.Length] - dull);
                line[i % line.Length] = dry[i % dry.Length] + feedback * dull;
                if (!loop || i >= dry.Length) _samples[i % dry.Length] += amount * dull / 4;
            }
        }
        return this;
    }

    /// <summary>Scales the loudest sample to the given share of full scale, and lets an effect die away to nothing.</summary>
    public Track Master(double peak)
    {
        var gain = peak / _samples.Max(Math.Abs);
        var fade = _samples.Length / 4.0;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= loop ? gain : gain * Math.Min(1, (_samples.Length - 1 - i) / fade);
        return this;
    }

    public void Save(string path)
    {
        using var wave = new BinaryWriter(File.Create(path));
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
        var size = _samples.Length * BytesPerSample;
        wave.Write("RIFF"u8);
        wave.Write(36 + size);
        wave.Write("WAVEfmt "u8);
        wave.Write(16);
        wave.Write(Pcm);
        wave.Write(Channels);
        wave.Write(rate);
        wave.Write(rate * BytesPerSample);
        wave.Write(BytesPerSample);
        wave.Write((short)(8 * BytesPerSample));
        wave.Write("data"u8);
        wave.Write(size);
        foreach (var sample in _samples) wave.Write((short)Math.Round(sample * short.MaxValue));
    }
}
