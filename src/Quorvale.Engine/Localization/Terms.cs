using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>The translated texts. The term "shop/gems" is the line <c>gems = ...</c> of <c>text/&lt;language&gt;/shop.txt</c>.</summary>
public static class Terms
{
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> Tables = new();

    /// <summary>The current world's language: the name of a folder under <c>text</c>.</summary>
    public static string Language
    {
        get => World.Current.Get<State>().Language;
        set => World.Current.Get<State>().Language = value;
    }

    /// <summary>A term's text with its parameters still in braces, or null when it has none.</summary>
    public static string? Get(string term) => Tables.GetOrAdd(Language, Load).GetValueOrDefault(term);

    /// <summary>A term's text with its parameters filled in. A missing term is logged and shown behind a red mark.</summary>
    public static string Format(string term, params IEnumerable<(string Name, string Value)> parameters)
    {
        if (Get(term) is { } text)
            return parameters.Aggregate(text, (filled, parameter) => filled.Replace($"{{{parameter.Name}}}", parameter.Value, StringComparison.Ordinal));
        Log.Error("Can't find term to translate! " + term);
        return "<color=red>¡</color>" + term;
    }

    static Dictionary<string, string> Load(string language)
    {
        Dictionary<string, string> table = [];
        var folder = AssetFolder.PathOf("text", language);
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt") : [])
        {
            foreach (var line in File.ReadLines(file))
            {
                if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [[not '#', ..] name, { Length: > 0 } text])
                    table[$"{Path.GetFileNameWithoutExtension(file)}/{name}"] = text;
            }
        }
        return table;
    }

    sealed class State
    {
        public string Language = "en";
    }
}
