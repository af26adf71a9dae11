using System.Text;
using System.Text.RegularExpressions;
using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Finds what should not be in a name that other players see.</summary>
public static partial class ProfanityFilter
{
    const string Disguises = "0134578@$!";
    const string Letters = "oieastbasi";

    // Short words hide in harmless ones ("class", "grape"), so the list says which count only on their own.
    static readonly Lazy<ILookup<bool, string>> WordsByStandalone = new(() => File.ReadLines(AssetFolder.PathOf("text", "bad_words.txt"))
        .Where(line => line is [not '#', ..])
        .ToLookup(line => line.StartsWith('='), line => line.TrimStart('=').Trim()));

    public static bool ContainsBadWords(string text) => BadWords(text).Any();

    /// <summary>Whether the text shouts: five capitals or more in a row.</summary>
    public static bool HasOffendingCapitalization(string text) => Shouting().IsMatch(text);

    public static bool ContainsDomain(string text) => Domain().IsMatch(text);

    /// <summary>The matches of all three tests.</summary>
    public static List<string> GetAllMatches(string text) =>
        [.. BadWords(text).Concat(Shouting().Matches(text).Concat(Domain().Matches(text)).Select(match => match.Value)).Distinct()];

    static IEnumerable<string> BadWords(string text)
    {
        var joined = Plain(text);
        var words = Word().Matches(text).Select(match => Plain(match.Value)).Append(joined).ToList();
        return WordsByStandalone.Value[false].Where(joined.Contains).Concat(WordsByStandalone.Value[true].Where(words.Contains));
    }

    /// <summary>Lower-case letters only, without accents, and with look-alike digits and signs read as letters.</summary>
    static string Plain(string text) => string.Concat(string.Concat(text.EnumerateRunes().Where(rune => rune.Value < 0xFFFD))
        .Normalize(NormalizationForm.FormKD)
        .Select(c => Disguises.IndexOf(c) is >= 0 and var index ? Letters[index] : char.ToLowerInvariant(c))
        .Where(char.IsLetter));

    [GeneratedRegex(@"\p{Lu}+(?!\p{Ll})|\p{Lu}?\p{Ll}+")]
    private static partial Regex Word();

    [GeneratedRegex(@"\p{Lu}{5,}")]
    private static partial Regex Shouting();

    [GeneratedRegex(@"www\.|://|[\p{L}\d-]+\.(com|net|org|info|biz|xyz|app|dev|io|gg|tv|me|co|de|uk|us|ru|cn|fr|ly|to)(?!\p{L})",
        RegexOptions.IgnoreCase)]
    private static partial Regex Domain();
}
