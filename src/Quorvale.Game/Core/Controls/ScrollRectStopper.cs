namespace Quorvale.Game.Core;

/// <summary>Ends its scroll view's inertia once that is slow, so that the view doesn't creep.</summary>
public sealed class ScrollRectStopper : Component
{
    const float Break = 300;

    protected override void OnStart()
    {
        var view = (ScrollView)Node;
        view.Scrolled += () =>
        {
            if (IsSlow(view.Velocity.X) || IsSlow(view.Velocity.Y))
                view.StopMovement();
        };
    }

    static bool IsSlow(float speed) => speed != 0 && MathF.Abs(speed) < Break;
}
