namespace Quorvale.Engine;

/// <summary>Where something sits along one axis of the room that it is given.</summary>
public enum Align { Fill, Start, Center, End }

static class AlignExtensions
{
    public static float Offset(this Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
