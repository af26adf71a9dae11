namespace Quorvale.Game.DevTools;

/// <summary>The place for trying figures, a frame after the scene has started.</summary>
public sealed class TestUnitSprites : Component
{
    protected override void OnStart() => StartRoutine([WaitFor.NextFrame]);
}
