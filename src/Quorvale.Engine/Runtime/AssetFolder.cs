namespace Quorvale.Engine;

/// <summary>The folder of art, sound, fonts and texts that ships beside the program.</summary>
public static class AssetFolder
{
    /// <summary>The full path of something in it.</summary>
    public static string PathOf(params string[] parts) => Path.Combine([AppContext.BaseDirectory, "assets", .. parts]);
}
