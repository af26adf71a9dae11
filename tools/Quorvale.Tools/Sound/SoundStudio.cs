namespace Quorvale.Tools.Sound;

/// <summary>Synthesises every sound of the game. The results are kept in assets/audio.</summary>
public static class SoundStudio
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, track) in Effects.All().Append(("music", Music.Compose())))
        {
            track.Save(Path.Combine(folder, name + ".wav"));
            Console.WriteLine($"{name}.wav  {track.Seconds:0.00} s");
        }
    }
}
