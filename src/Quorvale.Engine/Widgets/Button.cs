namespace Quorvale.Engine;

/// <summary>Something to click. With a tone it has a glossy face; without one, only its children are seen.</summary>
public class Button : Widget
{
    bool _hovered;
    bool _pressed;

    /// <summary>Makes a button without a face.</summary>
    public Button() => BlocksPointer = true;

    /// <summary>Raised by a click while it takes input.</summary>
    public event Action? Clicked;

    /// <summary>The colours of its face.</summary>
    public Tone? Tone { get; set; }

    /// <summary>The radius of its face's corners.</summary>
    public float Radius { get; set; } = 26;

    /// <summary>Whether Escape presses it while nothing lies in front of it.</summary>
    public bool IsCancel { get; set; }

    internal override Matrix3x2 DrawnMatrix => !Answers ? LocalMatrix : Matrix3x2.CreateScale(Swell, Size / 2) * LocalMatrix;

    // Its face and all on it in the disabled tone, so that it can't be taken for a choice that is merely off.
    internal override (Color Dark, Color Light)? Wash => LooksDisabled ? (Engine.Tone.Grey.Dark, Engine.Tone.Grey.Light) : null;

    /// <summary>The tone that its face has now.</summary>
    protected virtual Tone? ShownTone => Interactable || Tone is null ? Tone : Engine.Tone.Grey;

    /// <summary>Whether it is drawn as out of use.</summary>
    protected virtual bool LooksDisabled => !Interactable;

    bool Answers => TakesInput && !LooksDisabled && (_hovered || _pressed);

    // The same few pixels for a small button as for a wide one.
    float Swell => 1 + (_pressed ? -12 : 6) / MathF.Max(100, MathF.Max(Size.X, Size.Y));

    /// <inheritdoc/>
    protected override void OnDisable() => _hovered = _pressed = false;

    /// <inheritdoc/>
    protected internal override void OnHover(bool isOver) => _hovered = isOver;

    /// <inheritdoc/>
    protected internal override void OnPress(bool isDown) => _pressed = isDown;

    /// <inheritdoc/>
    protected internal override void OnClick(Vector2 point) => Clicked?.Invoke();

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter)
    {
        if (ShownTone is not { } tone)
            return;
        if (LooksDisabled)
        {
            Engine.Tone.Grey.DrawFlat(painter, LocalBounds, Radius);
            return;
        }
        if (Answers)
            tone = _pressed ? tone.Mix(Palette.Ink, 0.12f) : tone.Mix(Color.White, 0.12f);
        tone.DrawFace(painter, LocalBounds, Radius);
    }
}
