namespace Quorvale.Engine;

/// <summary>Lays its children out one after another: the base of <see cref="Row"/> and <see cref="Column"/>.</summary>
public abstract class Line : Widget
{
    readonly int _axis;

    private protected Line(int axis) => _axis = axis;

    /// <summary>The room between neighbours.</summary>
    public float Gap { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children sit along the line when none of them grows.</summary>
    public Align Justify { get; set => SetLayout(ref field, value); }

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(Vector2 room)
    {
        var split = Split(room);
        var (across, perShare) = (0f, 0f);
        foreach (var child in Items)
        {
            var size = child.Measure(Along(room, LengthOf(child, room, split)));
            across = MathF.Max(across, size[1 - _axis]);
            if (child.Grow > 0)
                perShare = MathF.Max(perShare, size[_axis] / child.Grow);
        }
        return Along(new Vector2(across), split.Taken + perShare * split.Shares);
    }

    /// <inheritdoc/>
    protected override void ArrangeContent(Rect area)
    {
        var split = Split(area.Size);
        var at = area.Position[_axis] + (split.Shares > 0 ? 0 : Justify.Offset(area.Size[_axis] - split.Taken));
        foreach (var child in Items)
        {
            var length = LengthOf(child, area.Size, split);
            var room = new Rect(Along(area.Position, at), Along(area.Size, length));
            if (_axis == 0)
                child.Place(room, Align.Fill, child.AlignY ?? Align.Center);
            else
                child.Place(room, child.AlignX, Align.Fill);
            at += length + Gap;
        }
    }

    Vector2 Along(Vector2 vector, float length) => _axis == 0 ? vector with { X = length } : vector with { Y = length };

    // In a row that is too full, what has no fixed width gives way: its labels then shrink or wrap.
    bool GivesWay(Widget child) => _axis == 0 && child.Width is null;

    float LengthOf(Widget child, Vector2 room, Division split) =>
        child.Grow > 0
            ? MathF.Max(0, room[_axis] - split.Taken) * child.Grow / split.Shares
            : child.Measure(room)[_axis] * (GivesWay(child) ? split.Squeeze : 1);

    Division Split(Vector2 room)
    {
        var (firm, soft, shares, count) = (0f, 0f, 0f, 0);
        foreach (var child in Items)
        {
            count++;
            if (child.Grow > 0)
                shares += child.Grow;
            else if (GivesWay(child))
                soft += child.Measure(room)[_axis];
            else
                firm += child.Measure(room)[_axis];
        }
        firm += Gap * Math.Max(0, count - 1);
        var squeeze = soft > 0 ? Math.Clamp((room[_axis] - firm) / soft, 0, 1) : 1;
        return new Division(firm + soft * squeeze, shares, squeeze);
    }

    readonly record struct Division(float Taken, float Shares, float Squeeze);
}

/// <summary>Children side by side.</summary>
public class Row() : Line(0);

/// <summary>Children one below the other.</summary>
public class Column() : Line(1);
