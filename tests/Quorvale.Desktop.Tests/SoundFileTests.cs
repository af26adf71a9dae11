using System.Reflection;
using System.Runtime.InteropServices;
using Quorvale.Game.Core;

namespace Quorvale.Desktop.Tests;

public sealed class SoundFileTests
{
    [Fact]
    public void EverySoundIsAudibleAndLeavesRoomForOthersInTheMix()
    {
        var clips = Clips();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.InRange(Read(clip).Samples.Max(sample => Math.Abs(sample / 32768.0)), 0.1, 0.3));
    }

    // The most that the speaker plays at once: as many effects as it has voices, all started in one frame, over the music
    // at full volume. At each moment the loudest effects are counted as if their swings went the same way, and the music's
    // loudest moment as if it fell there too.
    [Fact]
    public void AFrameThatStartsEveryVoiceOverTheLoudestMusicDoesNotClip()
    {
        var effects = Clips().Where(clip => clip != Sounds.Music).Select(clip => Read(clip).Samples).ToList();
        var music = Read(Sounds.Music).Samples.Max(sample => Math.Abs(sample / 32768.0));

        var loudest = Enumerable.Range(0, effects.Max(effect => effect.Length)).Max(at => effects
            .Select(effect => at < effect.Length ? Math.Abs(effect[at] / 32768.0) : 0)
            .OrderDescending().Take(Speaker.MostVoices).Sum());

        Assert.True(effects.Count >= Speaker.MostVoices);
        Assert.InRange(loudest + music, 0, 1);
    }

    [Fact]
    public void TheMusicLastsAMinuteAndItsEndRunsSmoothlyIntoItsStart()
    {
        var (samples, rate) = Read(Sounds.Music);
        short[] seam = [.. samples[^100..], .. samples[..100]];
        var kinks = seam.Zip(seam[1..], seam[2..]).Select(three => Math.Abs(three.First - 2 * three.Second + three.Third)).ToArray();

        Assert.True(samples.Length >= 60 * rate);
        Assert.InRange(kinks[98..100].Max(), 0, Math.Max(kinks[..98].Max(), kinks[100..].Max()));
    }

    static List<AudioClip> Clips() =>
        [.. typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (AudioClip)field.GetValue(null)!)];

    static (short[] Samples, int Rate) Read(AudioClip clip)
    {
        const int RateAt = 24, SamplesAt = 44;
        var wave = File.ReadAllBytes(clip.Path);
        return (MemoryMarshal.Cast<byte, short>(wave.AsSpan(SamplesAt)).ToArray(), BitConverter.ToInt32(wave, RateAt));
    }
}
