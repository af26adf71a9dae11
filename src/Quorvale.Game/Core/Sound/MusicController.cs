/*
 * Starts and stops the music, subject to the player's music setting.
 */
namespace Quorvale.Game.Core;

public sealed class MusicController : Singleton<MusicController>
{
    /// <summary>
    /// Stays true once the menu music was requested, so later clips loop too.
    /// </summary>
    bool _loop;

    public void PlayMenuMusic()
    {
        _loop = true;
        PlayMusic(Sounds.Music);
    }

    public void PlayMusic(AudioClip? audioClip)
    {
        // No clip, or music switched off, means silence.
        if (audioClip is null || !GameController.Instance.GameSettings.Music)
            StopMusic();
        else
            Audio.PlayMusic(audioClip, _loop);
    }

    public void StopMusic() => Audio.StopMusic();

    public void SetVolume(float volume) => Audio.SetMusicVolume(volume);
}
