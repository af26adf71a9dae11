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

/// <summary>Keeps the notifications that are on the desktop, each with what a click on it does.</summary>
public sealed class RecordedNotifications : INotificationDisplay
{
    public List<(LocalNotification Notification, Action Click)> Shown { get; } = [];

    public void Show(LocalNotification notification, GameNotificationChannel channel, Action clicked) => Shown.Add((notification, clicked));

    public void Dismiss(int id) => Shown.RemoveAll(shown => shown.Notification.Id == id);
}
