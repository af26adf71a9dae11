namespace Quorvale.Game.Mine;

/// <summary>A cubic curve between two canvas points that swings out to the sides by chance.</summary>
public sealed class BezierCurve(Vector2 startPoint, Vector2 target)
{
    const float Offset = 350;

    readonly Vector2 _first = startPoint + new Vector2(0.6f * Chance.Range(-Offset, Offset), -120);
    readonly Vector2 _second = Vector2.Lerp(startPoint, target, 0.85f) + new Vector2(0.3f * Chance.Range(-Offset, Offset), 0);

    public Vector2 GetPoint(float t)
    {
        t = Math.Clamp(t, 0, 1);
        var rest = 1 - t;
        return rest * rest * (rest * startPoint + 3 * t * _first) + t * t * (3 * rest * _second + t * target);
    }
}

/// <summary>An icon that flies along a curve. It goes on arrival, or after its time even if it hasn't arrived.</summary>
public sealed class Coin : Image
{
    const float DespawnTimeout = 1.2f, Side = 64, GrowTime = 0.12f;

    readonly BezierCurve _curve;
    readonly float _randomSpeed = Chance.Range(0.7f, 1);
    float _age;

    public Coin(string icon, BezierCurve curve) : base(Assets.Sprite("icons/" + icon))
    {
        _curve = curve;
        this.Sized(Side).Aligned(Align.Start, Align.Start).Scaled(0);
    }

    protected override void OnUpdate()
    {
        _age += Time.Delta;
        var timeLeft = MathF.Min(DespawnTimeout, 1 / _randomSpeed) - _age;
        Position = _curve.GetPoint(_age * _randomSpeed) - new Vector2(Side / 2);
        Scale = new Vector2(Math.Clamp(MathF.Min(_age, timeLeft) / GrowTime, 0, 1));
        if (timeLeft <= 0) Destroy();
    }
}
