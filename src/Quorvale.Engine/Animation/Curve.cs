namespace Quorvale.Engine;

/// <summary>A value over time, eased from key to key and level beyond the ends.</summary>
public sealed class Curve(params IEnumerable<(float Time, float Value)> keys)
{
    readonly List<(float Time, float Value)> _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The value at a time.</summary>
    public float At(float time)
    {
        if (_keys.Count == 0)
            return 0;
        var next = 0;
        while (next < _keys.Count && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Count)
            return _keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (_keys[next - 1], _keys[next]);
        return float.Lerp(from.Value, to.Value, Ease.InOutSine.At((time - from.Time) / (to.Time - from.Time)));
    }

    /// <summary>Adds a key in its place.</summary>
    public void AddKey(float time, float value) => _keys.Insert(_keys.Count(key => key.Time <= time), (time, value));

    /// <summary>Removes the key at an index.</summary>
    public void RemoveKey(int index) => _keys.RemoveAt(index);
}
