namespace Quorvale.Game.Mine;

/// <summary>Switches a figure's sprites off while it is out of sight, so that it costs only its share of the work cycle.</summary>
sealed class UnitHider(Rect area, Node sprites, Animator? animator = null) : Component
{
    public bool HideSpriteObjects { get; init; } = true;

    protected override void OnCreate() => Node.Attach(new VisibilityWatcher(area, visible =>
    {
        if (!HideSpriteObjects) return;
        sprites.Active = visible;
        animator?.Culled = !visible;
    }));
}
