namespace Quorvale.Engine;

/// <summary>A button that is on or off. Its face, if it has one, is grey while off.</summary>
public class Toggle : Button
{
    bool _isOn;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<bool>? Changed;

    /// <summary>The group in which only one toggle is on.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    /// <summary>Whether it is on. Switching it on first switches off the rest of its group.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <inheritdoc/>
    protected override Tone? ShownTone => _isOn || Tone is null ? Tone : Engine.Tone.Grey;

    /// <summary>A toggle that is on may take no taps only so that it stays chosen: it is not out of use.</summary>
    protected override bool LooksDisabled => base.LooksDisabled && !_isOn;

    /// <summary>Sets the value without raising <see cref="Changed"/>, here or in its group.</summary>
    public void SetIsOnWithoutNotify(bool value) => Switch(value, notify: false);

    /// <summary>Called at every change of the value, before any listener.</summary>
    protected virtual void ShowState(bool isOn) { }

    /// <inheritdoc/>
    protected internal override void OnClick(Vector2 point)
    {
        IsOn = Group is not null || !IsOn;
        base.OnClick(point);
    }

    void Switch(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        ShowState(value);
        if (value)
            Group?.Members.FindAll(other => other != this).ForEach(other => other.Switch(false, notify));
        if (notify)
            Changed?.Invoke(value);
    }
}

/// <summary>Toggles of which only one is on.</summary>
public sealed class ToggleGroup
{
    internal List<Toggle> Members { get; } = [];
}
