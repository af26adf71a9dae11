namespace Quorvale.Engine;

/// <summary>The host's loudspeaker: any number of effects, and one music track.</summary>
public interface IAudioOutput
{
    /// <summary>Plays a sound once, over whatever else is playing.</summary>
    void Play(AudioClip clip);

    /// <summary>Plays a track from its start, in place of the one before.</summary>
    void PlayMusic(AudioClip clip, bool loop);

    /// <summary>Stops the track.</summary>
    void StopMusic();

    /// <summary>Sets the track's volume, from 0 to 1.</summary>
    void SetMusicVolume(float volume);
}
