namespace Quorvale.Game.Mine;

/// <summary>An icon that flies along a curve. It goes on arrival, or after its time even if it hasn't arrived.</summary>
public sealed class Coin : Image
{
    const float DespawnTimeout = 1.2f, Side = 64, GrowTime = 0.12f;

    readonly BezierCurve _curve;
    readonly float _randomSpeed = Chance.Range(0.7f, 1);
    float _age;

    public Coin(string icon, BezierCurve curve) : base(Assets.Sprite("icons/" + icon))
    {
        _curve = Attach(curve);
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
