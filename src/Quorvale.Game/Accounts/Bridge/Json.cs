using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.Game.Accounts;

/// <summary>The JSON rules of every stored or backend record.</summary>
public static class Json
{
    static readonly JsonSerializerSettings Writing = new() { Converters = { new TolerantEnumConverter() } };

    static readonly JsonSerializerSettings Reading = new(Writing)
    {
        Error = Helper_General.HandleDeserializationError,
        NullValueHandling = NullValueHandling.Ignore,
    };

    static readonly JsonSerializerSettings Parsing = new() { DateParseHandling = DateParseHandling.None };

    // A late game saves half a megabyte of mines at every delivery, so the room for it is kept.
    [ThreadStatic] static StringBuilder? SpareBuffer;

    public static string Write(object? value)
    {
        var buffer = SpareBuffer?.Clear() ?? new StringBuilder();
        SpareBuffer = null;
        JsonSerializer.Create(Writing).Serialize(new StringWriter(buffer, CultureInfo.InvariantCulture), value);
        SpareBuffer = buffer;
        return buffer.ToString();
    }

    /// <summary>The record, or nothing for a text that is empty, malformed or of another shape. A bad member costs only itself.</summary>
    public static T? Read<T>(string? text)
    {
        // Read from a tree: on the text itself, the tolerant reader hands out the first half of what was cut off, and loses
        // its place at a member of the wrong shape.
        if (Parse(text) is not { } tree) return default;

        // No list of any record has gaps, and whoever walks one would trip over them.
        var entries = (tree as JContainer)?.Descendants() ?? [];
        entries.Where(token => token is { Type: JTokenType.Null, Parent: JArray }).ToList().ForEach(gap => gap.Remove());
        using var reader = tree.CreateReader();
        return JsonSerializer.Create(Reading).Deserialize(reader, typeof(T)) is T record ? record : default;
    }

    /// <summary>The text in the phone's store, when it holds such a record; see <see cref="IKeyValueStore.GetChecked"/>.</summary>
    public static string Stored<T>(string key) => Phone.Store.GetChecked(key, text => Read<T>(text) is not null);

    /// <summary>The text as a tree, or nothing when it is empty or malformed.</summary>
    public static JToken? Parse(string? text)
    {
        if (!Helper_General.CheckJson(text)) return null;
        try
        {
            return JsonConvert.DeserializeObject<JToken>(text, Parsing);
        }
        catch (JsonException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}
