using System.ComponentModel.DataAnnotations;

namespace Quorvale.Platform;

/// <summary>
/// A setting that is empty or one http or https address whose host is named, in any script as "bücher.example", or numbered.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class WebAddressAttribute : ValidationAttribute
{
    public WebAddressAttribute() : base("It must be an http or https address, or empty.")
    {
    }

    public override bool IsValid(object? value) => value is "" || (value is string text && Holds(text));

    /// <summary>
    /// Whether the text is an address that a browser opens as it reads. Credentials are refused: "https://site@elsewhere" would
    /// show one site's name and open another.
    /// </summary>
    public static bool Holds(string text) =>
        !text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && text.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase)
        && uri.Host != ""
        && uri.UserInfo == "";
}
