using System.Globalization;

namespace Quorvale.Engine;

/// <summary>A field for one line of text. The front-most one in reach of the pointer gets what is typed.</summary>
public class TextInput : Panel
{
    readonly Label _label = Ui.Text().InSize(46).Literally();
    readonly Label _hint = Ui.Caption().InSize(40);

    /// <summary>Makes an empty field.</summary>
    public TextInput() : base(Color.White, 22)
    {
        (Outline, Height, Padding, BlocksPointer) = (Palette.Ink, 104, (28, 0), true);
        this.With(_hint, _label.Centered());
    }

    /// <summary>Raised with the new text when the player changes it.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by the Enter key.</summary>
    public event Action? Submitted;

    /// <summary>What it holds.</summary>
    public string Text
    {
        get => _label.Text;
        set => (_label.Text, _hint.Active) = (value, string.IsNullOrEmpty(value));
    }

    /// <summary>The term shown while it is empty.</summary>
    public string? Placeholder
    {
        get => _hint.Term;
        set => _hint.Term = value;
    }

    /// <summary>How many characters it takes, so that a long paste can't drown it.</summary>
    public int MaxLength { get; set; } = 40;

    /// <inheritdoc/>
    protected internal override void DrawOver(Painter painter)
    {
        var x = Text == "" ? Padding.Left : _label.Bounds.Right + 4;
        if (TakesInput && Scene!.Time % 1 < 0.6)
            painter.Line(new Vector2(x, Size.Y * 0.25f), new Vector2(x, Size.Y * 0.75f), Palette.Text, 4);
    }

    internal void Type(string typed)
    {
        var text = new StringInfo(Text + string.Concat(typed.Where(character => !char.IsControl(character))));
        Edit(text, Math.Min(MaxLength, text.LengthInTextElements));
    }

    internal void Backspace()
    {
        var text = new StringInfo(Text);
        Edit(text, text.LengthInTextElements - 1);
    }

    internal void Submit() => Submitted?.Invoke();

    void Edit(StringInfo text, int length)
    {
        Text = length > 0 ? text.SubstringByTextElements(0, length) : "";
        Changed?.Invoke(Text);
    }
}
