namespace Quorvale.Engine;

/// <summary>How a value moves between two ends.</summary>
public enum Ease
{
    /// <summary>Starts fast and slows down to the end.</summary>
    OutQuad,

    /// <summary>Keeps one speed throughout.</summary>
    Linear,

    /// <summary>Starts slowly and speeds up.</summary>
    InQuad,

    /// <summary>Starts more slowly than <see cref="InQuad"/> and speeds up harder.</summary>
    InCubic,

    /// <summary>Starts faster than <see cref="OutQuad"/> and slows down harder.</summary>
    OutCubic,

    /// <summary>Speeds up gently and slows down gently.</summary>
    InOutSine,

    /// <summary>Shoots a little past the end and comes back.</summary>
    OutBack,

    /// <summary>Springs past the end and back a few times before it settles.</summary>
    OutElastic,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>How far the value has come when the time has come to <paramref name="t"/>, both from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.OutQuad => t * (2 - t),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * (t - 1) * (t - 1),
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * MathF.Tau / 3),
        _ => t,
    };
}
