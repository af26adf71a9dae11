namespace Quorvale.Engine;

/// <summary>The two typefaces of the game.</summary>
public enum Typeface
{
    /// <summary>For running text, headings and captions.</summary>
    Body,

    /// <summary>For titles and lettering.</summary>
    Display,
}

/// <summary>How a text looks. The size is in canvas pixels; the outline is in ink.</summary>
public readonly record struct TextStyle(Typeface Typeface, float Size, Color Color, bool Outlined = false);
