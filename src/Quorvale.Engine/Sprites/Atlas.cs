namespace Quorvale.Engine;

/// <summary>The sprites of one folder, which are loaded and released together. A figure's sprite library is one too.</summary>
public sealed class Atlas
{
    readonly Lazy<Dictionary<string, Sprite>> _sprites;

    internal Atlas(string key, string folder)
    {
        Key = key;
        _sprites = new(() => Directory.GetFiles(folder, "*.svg")
            .ToDictionary(NameOf, path => new Sprite($"{key}/{NameOf(path)}", path)));

        static string NameOf(string path) => Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>Its path under the art folder.</summary>
    public string Key { get; }

    /// <summary>All its sprites.</summary>
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Value.Values;

    /// <summary>The sprite of a name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.Value.GetValueOrDefault(name);
}
