using System.ComponentModel.DataAnnotations;
using System.Text.RegularExpressions;

namespace Quorvale.Platform;

/// <summary>A setting that is empty or one plain mail address, without "mailto:".</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed partial class MailAddressAttribute : ValidationAttribute
{
    public MailAddressAttribute() : base("It must be one mail address, as name@example.org, or empty.")
    {
    }

    public override bool IsValid(object? value) => value is "" || (value is string text && Holds(text));

    /// <summary>
    /// Whether the text is one address that a mail link can carry as it is. Before the "@" go letters, digits and the marks
    /// that a link takes unescaped ("!", "$", "'", "*", "+", "-", "=", "_", "~"), between dots; after it, a domain of
    /// letters, digits and hyphens, unaccented. What a mail link would read as a second recipient, a header or an escape
    /// (",", ";", "?", "&amp;", "%", "#", spaces), or would have to escape ("/", "^", "{", "|", ...), is refused.
    /// </summary>
    public static bool Holds(string text) => PlainAddress().IsMatch(text);

    [GeneratedRegex(@"\A[A-Za-z0-9!$'*+=_~-]+(\.[A-Za-z0-9!$'*+=_~-]+)*@([A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?\.)+[A-Za-z0-9]([A-Za-z0-9-]*[A-Za-z0-9])?\z")]
    private static partial Regex PlainAddress();
}
