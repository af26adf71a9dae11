namespace Quorvale.Engine;

/// <summary>The sprites of one folder, which are loaded and released together. A figure's sprite library is one too.</summary>
public sealed class Atlas
{
    readonly Dictionary<string, Sprite> _sprites;

    internal Atlas(string key, string folder)
    {
        Key = key;
        _sprites = Directory.GetFiles(folder, "*.svg")
            .Select(path => (Name: Path.GetFileNameWithoutExtension(path), Path: path))
            .ToDictionary(file => file.Name, file => new Sprite($"{key}/{file.Name}", file.Path));
    }

    /// <summary>Its path under the art folder.</summary>
    public string Key { get; }

    /// <summary>All its sprites.</summary>
    public IReadOnlyCollection<Sprite> Sprites => _sprites.Values;

    /// <summary>The sprite of a name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);
}
