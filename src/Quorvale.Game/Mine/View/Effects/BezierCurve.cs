namespace Quorvale.Game.Mine;

/// <summary>A cubic curve from a canvas point to the middle of a widget, which swings out to the sides by chance.</summary>
public sealed class BezierCurve : Component
{
    const float Offset = 350;

    public required Vector2 StartPoint { get; init; }

    /// <summary>When none is given, the nearest <see cref="BezierTarget"/> above the curve names it.</summary>
    public Widget? Target { get; set; }

    /// <summary>The four control points, counted from the start.</summary>
    public Vector2[] Points { get; } = new Vector2[4];

    public Vector2 GetPoint(float t)
    {
        t = Math.Clamp(t, 0, 1);
        var rest = 1 - t;
        return StartPoint + rest * rest * (rest * Points[0] + 3 * t * Points[1]) + t * t * (3 * rest * Points[2] + t * Points[3]);
    }

    protected override void OnCreate()
    {
        Target ??= Node.FindAbove<BezierTarget>()?.Target;
        if (Target is null) Log.Info("BezierTarget not found...");
        else Points[3] = Target.ScreenBounds.Center - StartPoint;
        Points[1] = new Vector2(0.6f * Chance.Range(-Offset, Offset), -120);
        Points[2] = 0.85f * Points[3] + new Vector2(0.3f * Chance.Range(-Offset, Offset), 0);
    }
}

/// <summary>Gives the curves below its node their end.</summary>
public sealed class BezierTarget(Widget target) : Component
{
    public Widget Target => target;
}
