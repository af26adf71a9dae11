namespace Quorvale.Testing;

/// <summary>Keeps what the game played.</summary>
public sealed class RecordedAudio : IAudioOutput
{
    public List<AudioClip> Played { get; } = [];
    public AudioClip? Music { get; private set; }

    public void Play(AudioClip clip) => Played.Add(clip);

    public void PlayMusic(AudioClip clip, bool loop) => Music = clip;

    public void StopMusic() => Music = null;

    public void SetMusicVolume(float volume)
    {
    }
}

/// <summary>Keeps the links that the game opened.</summary>
public sealed class RecordedLinks : ILinkOpener
{
    public List<string> Opened { get; } = [];
    public bool Fails { get; set; }

    public void Open(string link, Action failed)
    {
        Opened.Add(link);
        if (Fails)
            World.Current.Post(failed);
    }
}
