namespace Quorvale.Game.Mine;

/// <summary>Stretches and sways its node restlessly, as a flame or a flag moves.</summary>
sealed class Flicker : Component
{
    float _time = Chance.Range(0f, 10f);

    public Vector2 Stretch { get; init; }
    public float Sway { get; init; }
    public float Speed { get; init; } = 1;

    protected override void OnUpdate()
    {
        _time = (_time + Time.Delta * Speed) % MathF.Tau;
        Node.Scale = Vector2.One + Stretch * Waves(11, 17);
        Node.Rotation = Sway * Waves(5, 13);
    }

    float Waves(int slow, int fast) => 0.6f * MathF.Sin(_time * slow) + 0.4f * MathF.Sin(_time * fast);
}
