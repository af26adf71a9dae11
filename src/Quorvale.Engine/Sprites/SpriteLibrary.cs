namespace Quorvale.Engine;

/// <summary>A figure's swappable skin: each of its parts shows the sprite of the part's name.</summary>
public sealed class SpriteLibrary : Component
{
    readonly List<(string Name, SpriteNode Node)> _parts = [];

    /// <summary>The sprites to show. A part that it lacks shows nothing.</summary>
    public Atlas? Asset
    {
        get;
        set
        {
            field = value;
            foreach (var (name, node) in _parts)
                node.Sprite = value?.GetSprite(name);
        }
    }

    /// <summary>Makes a part, for the caller to place in the figure. An optional one is one that some skins lack.</summary>
    public SpriteNode Part(string name, int sortingOrder = 0, bool optional = false)
    {
        var node = new SpriteNode(Asset?.GetSprite(name)) { Name = name, SortingOrder = sortingOrder, Optional = optional };
        _parts.Add((name, node));
        return node;
    }
}
