/*
 * Plays short clips as a few overlapping voices and music as a single separate instance, both made
 * from sounds that Load reads at first use and keeps until Dispose. A clip that fails to load is
 * kept as null, so it is tried and logged once and then skipped. Nothing here takes a lock, so
 * calls must not overlap.
 */
using Microsoft.Xna.Framework.Audio;

namespace Quorvale.Desktop;

/// <summary>The game's sound on the default audio device. Without one, or without a clip's file, it plays on in silence.</summary>
sealed class Speaker(ILogSink log, TimeProvider clock) : IAudioOutput, IDisposable
{
    // A shower of coins asks for one clip many times at once, which would add up to a bang.
    internal const int MostVoices = 6;
    static readonly TimeSpan ShortestRepeat = TimeSpan.FromMilliseconds(70);

    readonly Dictionary<AudioClip, SoundEffect?> _sounds = [];
    readonly Dictionary<AudioClip, long> _lastPlayed = [];
    readonly List<SoundEffectInstance> _voices = [];
    SoundEffectInstance? _music;
    float _musicVolume = 1;
    bool _noDevice;
    bool _paused;

    public void Play(AudioClip clip)
    {
        // A refused request leaves the time as it was: asked for at 0, 50 and 80 ms, a clip plays
        // at 0 and 80.
        if (_lastPlayed.TryGetValue(clip, out var last) && clock.GetElapsedTime(last) < ShortestRepeat) return;
        _lastPlayed[clip] = clock.GetTimestamp();

        // FindAll returns a list of its own, so Drop may remove from _voices during the loop.
        foreach (var ended in _voices.FindAll(voice => voice.State == SoundState.Stopped)) Drop(ended);
        // New voices go to the end, so the first is the oldest.
        if (_voices.Count == MostVoices) Drop(_voices[0]);
        if (Load(clip)?.CreateInstance() is not { } next) return;
        _voices.Add(next);
        next.Play();
    }

    public void PlayMusic(AudioClip clip, bool loop)
    {
        StopMusic();
        _music = Load(clip)?.CreateInstance();
        if (_music is null) return;
        (_music.IsLooped, _music.Volume) = (loop, _musicVolume);
        _music.Play();
    }

    public void StopMusic()
    {
        _music?.Dispose();
        _music = null;
    }

    public void SetMusicVolume(float volume)
    {
        _musicVolume = Math.Clamp(volume, 0, 1);
        _music?.Volume = _musicVolume;
    }

    /// <summary>Holds all sound while the game is out of sight.</summary>
    public void SetPaused(bool paused)
    {
        // _sounds stays empty until Load has tried a clip, and before that there is nothing to
        // hold.
        if (paused == _paused || _noDevice || _sounds.Count == 0) return;
        AudioMixer.SetPaused(_paused = paused);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var voice in _voices) voice.Dispose();
        foreach (var sound in _sounds.Values) sound?.Dispose();
    }

    void Drop(SoundEffectInstance voice)
    {
        _voices.Remove(voice);
        voice.Dispose();
    }

    SoundEffect? Load(AudioClip clip)
    {
        // Once the device is known to be missing, an untried clip gives null here without its file
        // being read.
        if (_sounds.TryGetValue(clip, out var sound) || _noDevice) return sound;
        try
        {
            sound = SoundEffect.FromFile(clip.Path);
        }
        catch (NoAudioHardwareException)
        {
            _noDevice = true;
            log.Write(LogLevel.Warning, "There is no audio device; the game plays silently.");
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            log.Write(LogLevel.Error, $"Cannot load the sound {clip.Name}: {e.Message}");
        }
        return _sounds[clip] = sound;
    }
}
