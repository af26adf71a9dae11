namespace Quorvale.Engine;

/// <summary>A sound, by the name of its WAV file in the audio folder.</summary>
public sealed record AudioClip(string Name)
{
    /// <summary>Where its file lies.</summary>
    public string Path => AssetFolder.PathOf("audio", Name + ".wav");
}
