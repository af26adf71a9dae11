namespace Quorvale.Game.Core;

/// <summary>Has its scroll view start at the top each time it is shown.</summary>
public sealed class ScrollListToTop : Component
{
    protected override void OnEnable()
    {
        var list = (ScrollView)Node;
        list.StopMovement();
        list.Offset = Vector2.Zero;
    }
}
