namespace Quorvale.Game.Mine;

/// <summary>
/// The four ways in which a step table turns a level into a figure. They treat step boundaries differently, and the
/// design data is balanced on exactly these results.
/// </summary>
public static class StepWalks
{
    /// <summary>Capacity and load speed: grows by each step's factor, and is the sum of all step ends past the last step.</summary>
    public static double Compound(double start, List<GenericIncrease> steps, int level)
    {
        double value = start, total = 0;
        var previous = 0;
        foreach (var step in steps)
        {
            if (level < step.Level) return value * Math.Pow(step.Increase, level - previous);
            value *= Math.Pow(step.Increase, Length(step, previous));
            total += value;
            previous = step.Level;
        }
        return total;
    }

    /// <summary>Prices: each level multiplies by the factor of its step, and nothing grows past the last step.</summary>
    public static double Cost(double start, List<GenericIncrease> steps, int level)
    {
        var value = start;
        var previous = 0;
        foreach (var step in steps)
        {
            var last = level < step.Level;
            for (var i = last ? level - previous : Length(step, previous); i > 0; i--) value *= step.Increase;
            if (last) break;
            previous = step.Level - 1;
        }
        return value;
    }

    /// <summary>Worker counts and walking speeds: the value of the last step reached.</summary>
    public static float Threshold(float start, List<GenericIncrease> steps, int level)
    {
        var value = start;
        foreach (var step in steps)
        {
            if (level < step.Level) break;
            value = step.Increase;
        }
        return value;
    }

    /// <summary>The elevator's speed: each level adds its step's value.</summary>
    public static float Additive(List<GenericIncrease> steps, int level)
    {
        var sum = 0f;
        var previous = 0;
        foreach (var step in steps)
        {
            if (level < step.Level) return sum + Math.Max(level - previous, 0) * step.Increase;
            sum += Math.Max(step.Level - previous - 1, 1) * step.Increase;
            previous = step.Level;
        }
        return sum;
    }

    static int Length(GenericIncrease step, int previous) => step.Level - previous - (previous == 0 ? 1 : 0);
}
