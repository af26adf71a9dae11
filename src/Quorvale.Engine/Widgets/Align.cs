namespace Quorvale.Engine;

/// <summary>Where something sits along one axis of the room that it is given.</summary>
public enum Align
{
    /// <summary>Takes all the room.</summary>
    Fill,

    /// <summary>At the left or top.</summary>
    Start,

    /// <summary>In the middle.</summary>
    Center,

    /// <summary>At the right or bottom.</summary>
    End,
}

static class AlignExtensions
{
    public static float Offset(this Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
