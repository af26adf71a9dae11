using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>Finds sprites and atlases by key, and frees the pixels of those that are no longer in use.</summary>
public static class Assets
{
    static readonly Lazy<Dictionary<string, Atlas>> AtlasesByName = new(ReadCatalog);

    /// <summary>Every atlas that ships with the game.</summary>
    public static IReadOnlyCollection<Atlas> Catalog => AtlasesByName.Value.Values;

    /// <summary>Starts reading the catalog in the background, so that the first lookup needn't.</summary>
    public static void Initialize() => Task.Run(() => AtlasesByName.Value);

    /// <summary>
    /// Reads the files of these sprites and atlases in the background: the first on a thread of its own, for the first screen
    /// waits for it, and the rest two at a time in the order given. Unless the first's picture is kept, a rehearsal of reading
    /// SVG runs beside it. It needs no world.
    /// </summary>
    /// <param name="pictures">Where the pictures are kept between runs, or null.</param>
    /// <param name="keys">The sprites and atlases, the first screen's first.</param>
    public static void Preload(PictureCache? pictures, params string[] keys)
    {
        Engine.Sprite.Cache = pictures;
        Task.Run(() => Read(keys[..1], readers: 1));
        Task.Run(() =>
        {
            if (pictures is null || FindSprite(keys[0]) is not { } first || !pictures.Holds(first.Path))
                Engine.Sprite.Rehearse();
        });
        Task.Run(() => Read(keys[1..], readers: 2));
    }

    static void Read(string[] keys, int readers) => Parallel.ForEach(
        Partitioner.Create(keys.SelectMany(key => FindSprite(key) is { } one ? [one] : AtlasesByName.Value[key].Sprites),
            EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = readers },
        static sprite => _ = (sprite.Box, sprite.Picture));

    /// <summary>Has the pixels of a sprite made in the background and never released: for one too large to make within a frame.</summary>
    public static void KeepReady(Sprite sprite) => World.Current.Get<SpriteRasters>().KeepReady(sprite);

    /// <summary>The sprite of a key, or null.</summary>
    public static Sprite? FindSprite(string key)
    {
        var slash = key.LastIndexOf('/');
        return slash < 0 ? null : AtlasesByName.Value.GetValueOrDefault(key[..slash])?.GetSprite(key[(slash + 1)..]);
    }

    /// <summary>The sprite of a key. A missing one is logged and gives null.</summary>
    public static Sprite? Sprite(string key)
    {
        var sprite = FindSprite(key);
        if (sprite is null)
            Log.Error("Missing sprite: " + key);
        return sprite;
    }

    /// <summary>Has the pixels of a sprite made in the background, as soon as the window's scale is known.</summary>
    public static void Prepare(Sprite? sprite)
    {
        if (sprite is not null) World.Current.Get<SpriteRasters>().Prepare([sprite]);
    }

    /// <summary>The atlas of a key, or null. Its pixels are made in the background from now on.</summary>
    public static Atlas? Atlas(string key)
    {
        var atlas = AtlasesByName.Value.GetValueOrDefault(key);
        if (atlas is not null)
            World.Current.Get<SpriteRasters>().Prepare(atlas.Sprites);
        return atlas;
    }

    /// <summary>Answers on the next frame with the atlas of a key, or null.</summary>
    public static void LoadAtlas(string key, Action<Atlas?> loaded) => Answer(Atlas(key), loaded);

    /// <summary>Answers on the next frame with the sprite of a key, or null.</summary>
    public static void LoadSprite(string key, Action<Sprite?> loaded) => Answer(FindSprite(key), loaded);

    /// <summary>Frees the pixels of every atlas from which nothing enabled in the scene shows a sprite.</summary>
    public static void ReleaseUnused()
    {
        var scene = World.Current.Scene;
        var shown = scene.FindAll<SpriteNode>().Select(node => node.Sprite).Concat(scene.FindAll<Image>().Select(image => image.Sprite));
        World.Current.Get<SpriteRasters>().KeepOnly([.. shown.OfType<Sprite>().Select(sprite => sprite.AtlasKey)]);
    }

    static void Answer<T>(T asset, Action<T> loaded) => World.Current.Post(() => loaded(asset));

    static Dictionary<string, Atlas> ReadCatalog()
    {
        var root = AssetFolder.PathOf("art");
        return (Directory.Exists(root) ? Directory.GetDirectories(root, "*", SearchOption.AllDirectories) : [])
            .Select(folder => new Atlas(Path.GetRelativePath(root, folder).Replace('\\', '/'), folder))
            .ToDictionary(atlas => atlas.Key);
    }
}
