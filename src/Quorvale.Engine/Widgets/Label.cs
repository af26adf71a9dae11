namespace Quorvale.Engine;

/// <summary>A text that shrinks, and if allowed wraps, to fit its room.</summary>
public class Label(TextStyle style) : Widget
{
    /// <summary>The smallest size of letters on the canvas that can be read.</summary>
    public const float SmallestReadable = 28;

    Dictionary<string, string>? _parameters;
    TextBlock? _block;
    TextStyle _style = style;
    string _text = "";
    string? _term;

    /// <summary>What is shown. Setting it ends the binding to a term.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _term = null;
            Show(value);
        }
    }

    /// <summary>The term whose translation is shown.</summary>
    public string? Term
    {
        get => _term;
        set
        {
            _term = value;
            Show(value is null ? "" : Terms.Format(value, _parameters?.Select(pair => (pair.Key, pair.Value)) ?? []));
        }
    }

    /// <summary>Typeface, size, colour and outline.</summary>
    public TextStyle Style
    {
        get => _style;
        set => Reshape(ref _style, value);
    }

    /// <summary>The colour of what no tag colours.</summary>
    public Color Color
    {
        get => _style.Color;
        set => _style = _style with { Color = value };
    }

    /// <summary>Whether tags are shown as they stand: for anything that a player typed.</summary>
    public bool Literal { get; set => Reshape(ref field, value); }

    /// <summary>Whether lines may break between words.</summary>
    public bool Wraps { get; set => SetLayout(ref field, value); }

    /// <summary>If it wraps: the size of its letters down to which it stays on one line, shrinking, before it breaks into lines.</summary>
    public float? WrapsBelow { get; set => Reshape(ref field, value); }

    /// <summary>Where each line sits in the label's width.</summary>
    public Align TextAlign { get; set; } = Align.Center;

    /// <summary>Whether it is drawn too small to be read: shrunk to fit its room, or made smaller by anything that holds it.</summary>
    public bool Overflows => _text != "" && ShownSize < SmallestReadable - 0.01f;

    /// <summary>The size of its letters on the canvas.</summary>
    public float ShownSize => Fitted.FittedSize * MathF.Sqrt(MathF.Abs(WorldMatrix.GetDeterminant()));

    /// <summary>Where its letters are drawn on the canvas.</summary>
    public Rect TextBounds => Fitted.Extent.Offset(Padding.Left, Padding.Top).Transform(WorldMatrix);

    TextBlock Block => _block ??= new TextBlock(_text, _style, Literal);
    TextBlock Fitted => Block.Fit(LocalBounds.Inset(Padding).Size, Wraps, TextAlign, WrapsBelow);

    /// <summary>Fills in a named parameter of its term, now and whenever the term changes.</summary>
    public void SetParameter(string name, string value)
    {
        (_parameters ??= [])[name] = value;
        if (_term is not null)
            Term = _term;
    }

    /// <summary>Sets the size of its letters.</summary>
    public Label InSize(float size) => this.Set(label => label.Style = label.Style with { Size = size });

    /// <summary>Sets its colour.</summary>
    public Label InColor(Color color) => this.Set(label => label.Color = color);

    /// <summary>Sets a text that is no term.</summary>
    public Label Showing(string text) => this.Set(label => label.Text = text);

    /// <summary>Puts its lines at the left.</summary>
    public Label Left() => this.Set(label => label.TextAlign = Align.Start);

    /// <summary>Puts its lines at the right.</summary>
    public Label Right() => this.Set(label => label.TextAlign = Align.End);

    /// <summary>Lets it wrap.</summary>
    public Label Wrapping() => this.Set(label => label.Wraps = true);

    /// <summary>Has it show tags as they stand.</summary>
    public Label Literally() => this.Set(label => label.Literal = true);

    /// <inheritdoc/>
    protected override Vector2 MeasureContent(Vector2 room) => Vector2.Min(Block.Measure(room.X, Wraps, WrapsBelow), room);

    /// <inheritdoc/>
    protected internal override void Draw(Painter painter) => Fitted.Draw(painter, new Vector2(Padding.Left, Padding.Top), Color);

    void Show(string? text) => Reshape(ref _text, text ?? "");

    void Reshape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
            _block = null;
        SetLayout(ref field, value);
    }
}
