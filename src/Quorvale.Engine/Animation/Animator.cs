namespace Quorvale.Engine;

/// <summary>Plays the clip whose boolean parameter was switched on last, or the first clip while none is on.</summary>
/// <remarks>Each clip has a boolean parameter of its own name, and a float parameter "name_offset": the phase at which it begins.</remarks>
public sealed class Animator(params Clip[] clips) : Component
{
    const string OffsetSuffix = "_offset";

    readonly bool[] _on = new bool[clips.Length];
    readonly float[] _offsets = new float[clips.Length];
    int _wanted;
    int _playing = -1;
    float _phase;

    /// <summary>The playback speed.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>While set, time passes and events fire, but no pose is worked out: for figures that are out of sight.</summary>
    public bool Culled { get; set; }

    /// <summary>The name of the clip that plays.</summary>
    public string CurrentClip => clips[_wanted].Name;

    /// <summary>Whether there is a parameter of that name.</summary>
    public bool HasParameter(string name) => IndexOf(name) >= 0 || IndexOfOffset(name) >= 0;

    /// <summary>Switches a clip's parameter. An unknown name changes nothing.</summary>
    public void SetBool(string name, bool value)
    {
        var index = IndexOf(name);
        if (index < 0)
            return;
        _on[index] = value;
        if (value)
            _wanted = index;
        else if (_wanted == index)
            _wanted = Math.Max(0, Array.IndexOf(_on, true));
    }

    /// <summary>Plays a clip from its beginning, even when it is playing already.</summary>
    public void SetTrigger(string name)
    {
        SetBool(name, true);
        if (IndexOf(name) >= 0)
            _playing = -1;
    }

    /// <summary>Sets a clip's offset. An unknown name changes nothing.</summary>
    public void SetFloat(string name, float value)
    {
        var index = IndexOfOffset(name);
        if (index >= 0)
            _offsets[index] = value;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var clip = clips[_wanted];
        if (_playing != _wanted)
            (_playing, _phase) = (_wanted, clip.Loops ? _offsets[_wanted] : 0);

        var before = _phase;
        var after = before + Time.Delta * Speed / clip.Seconds;
        _phase = clip.Loops ? after % 1 : MathF.Min(after, 1);
        if (!Culled)
            clip.Pose(_phase);
        foreach (var (phase, action) in clip.Events)
        {
            if (MathF.Floor(after - phase) > MathF.Floor(before - phase))
                action();
        }
        if (clip.Loops || after < 1)
            return;
        SetBool(clip.Name, false);
        _playing = -1;
    }

    int IndexOfOffset(string name) => name.EndsWith(OffsetSuffix, StringComparison.Ordinal) ? IndexOf(name.AsSpan()[..^OffsetSuffix.Length]) : -1;

    int IndexOf(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (name.SequenceEqual(clips[i].Name))
                return i;
        }
        return -1;
    }
}
