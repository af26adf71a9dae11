namespace Quorvale.Game.Mine;

/// <summary>Has the sprite library on its node look all its parts up afresh, by swapping its skin out and back in.</summary>
public sealed class SpriteLibraryFixer(Atlas? spriteLibraryAsset, Atlas? tempLibraryAsset) : Component
{
    public bool DoFix { get; init; }

    protected override void OnStart()
    {
        if (DoFix && Node.Get<SpriteLibrary>() is { } library) StartRoutine(Fix(library));
    }

    IEnumerable<WaitFor> Fix(SpriteLibrary library)
    {
        yield return WaitFor.NextFrame;
        if ((library.Asset = tempLibraryAsset) is null) Log.Error("TempLibraryAsset is null...");
        yield return WaitFor.NextFrame;
        if ((library.Asset = spriteLibraryAsset) is null) Log.Error("SpriteLibraryAsset is null...");
    }
}

/// <summary>Hides a sprite that only marks a place.</summary>
public sealed class HideSpriteRendererOnPlay : Component
{
    protected override void OnStart() => (Node as SpriteNode)?.Visible = false;
}

/// <summary>Shows a worker's sleep marks for as long as its own node is enabled.</summary>
public sealed class UnitVisible(UnitView unitView) : Component
{
    protected override void OnEnable() => unitView.SetIdleArrow(true);
    protected override void OnDisable() => unitView.SetIdleArrow(false);
}
