using System.Reflection;
using System.Runtime.InteropServices;
using Quorvale.Game.Core;

namespace Quorvale.Desktop.Tests;

public sealed class SoundFileTests
{
    [Fact]
    public void EverySoundIsAudibleAndLeavesRoomForOthersInTheMix()
    {
        var clips = typeof(Sounds).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (AudioClip)field.GetValue(null)!).ToList();

        Assert.NotEmpty(clips);
        Assert.All(clips, clip => Assert.InRange(Read(clip).Samples.Max(sample => Math.Abs(sample / 32768.0)), 0.1, 0.3));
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

    static (short[] Samples, int Rate) Read(AudioClip clip)
    {
        const int RateAt = 24, SamplesAt = 44;
        var wave = File.ReadAllBytes(clip.Path);
        return (MemoryMarshal.Cast<byte, short>(wave.AsSpan(SamplesAt)).ToArray(), BitConverter.ToInt32(wave, RateAt));
    }
}
