namespace Quorvale.Engine;

/// <summary>The sound of the current world. Without an output everything is silent.</summary>
public static class Audio
{
    static IAudioOutput? Output => World.Current.AudioOutput;

    /// <inheritdoc cref="IAudioOutput.Play"/>
    public static void Play(AudioClip clip) => Output?.Play(clip);

    /// <inheritdoc cref="IAudioOutput.PlayMusic"/>
    public static void PlayMusic(AudioClip clip, bool loop) => Output?.PlayMusic(clip, loop);

    /// <inheritdoc cref="IAudioOutput.StopMusic"/>
    public static void StopMusic() => Output?.StopMusic();

    /// <inheritdoc cref="IAudioOutput.SetMusicVolume"/>
    public static void SetMusicVolume(float volume) => Output?.SetMusicVolume(volume);
}
