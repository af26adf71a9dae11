namespace Quorvale.Game.Progression;

/// <summary>Copies of a counter's icon that scatter from the middle of the screen and then fly into it.</summary>
public sealed class CurrencyBurst(Image counter) : Widget
{
    const int Count = 18;
    const float GoldenAngle = 2.4f;

    // Gone by then, however its spawner fares.
    const float LastResortSeconds = 5;

    protected override void OnCreate()
    {
        var target = counter.ScreenBounds.Center - Screen.Bounds.Center;
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * GoldenAngle);
            var icon = Add(new Image(counter.Sprite).Sized(104).Centered().Scaled(0));
            Tween.Sequence(icon)
                .MoveTo(new Vector2(cos, sin) * 72 * MathF.Sqrt(i + 1), 0.35f, Ease.OutCubic).With().ScaleTo(1, 0.35f, Ease.OutBack)
                .Wait(0.1f + i * 0.03f)
                .MoveTo(target, 0.45f, Ease.InQuad).With().ScaleTo(0.7f, 0.45f)
                .Call(icon.Destroy);
        }
    }

    protected override void OnStart() => After(LastResortSeconds, Destroy);
}
