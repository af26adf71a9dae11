namespace Quorvale.Game.Mine;

// Each loader starts when it is made and answers on a later frame. A failure is logged and leaves the picture as it was.

/// <summary>Puts a named sprite of an atlas into an image or a sprite of the world.</summary>
public class SpriteInAtlasLoader
{
    public SpriteInAtlasLoader(string name, Image image, string atlas) => Load(name, atlas, sprite => image.Sprite = sprite);

    public SpriteInAtlasLoader(string name, SpriteNode node, string atlas) => Load(name, atlas, sprite => node.Sprite = sprite);

    internal static bool IsGiven(string value, string what)
    {
        if (value == "") Log.Error($"string {what} is null or empty... {value}");
        return value != "";
    }

    static void Load(string name, string atlasKey, Action<Sprite?> show)
    {
        if (!IsGiven(name, "name") || !IsGiven(atlasKey, "atlas")) return;
        Assets.LoadAtlas(atlasKey, atlas =>
        {
            if (atlas is null) Log.Error("No sprite in atlas...");
            else show(atlas.GetSprite(name));
        });
    }
}

public sealed record AssetReferenceAtlas(string Key);

public sealed class AtlasSpriteLoader(string name, Image image, AssetReferenceAtlas atlas)
    : SpriteInAtlasLoader(name, image, atlas.Key);

public sealed class SpriteLoader
{
    public SpriteLoader(string key, Image image) => Assets.LoadSprite(key, sprite =>
    {
        if (sprite is null) Log.Error("No sprite in atlas...");
        else image.Sprite = sprite;
    });
}

/// <summary>Skins a figure, as the first monster when its own skin is missing.</summary>
public sealed class SpriteLibraryLoader
{
    const string Backup = "library/enemy_0";

    public SpriteLibraryLoader(string key, SpriteLibrary library)
    {
        if (SpriteInAtlasLoader.IsGiven(key, "name")) Load(key, library);
    }

    // A skin that failed leaves the figure bare until the backup arrives, rather than in the skin that it had.
    static void Load(string key, SpriteLibrary library) => Assets.LoadAtlas(key, asset =>
    {
        if (asset is null && key == Backup)
        {
            Log.Error($"Can't load the sprite library {Backup}...");
            return;
        }
        library.Asset = asset;
        if (asset is null) Load(Backup, library);
    });
}
