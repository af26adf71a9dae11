using System.Collections;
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
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Writing);

    /// <summary>The record, or nothing for a text that is empty, malformed or of another shape. A bad member costs only itself.</summary>
    public static T? Read<T>(string? text)
    {
        // The tolerant reader would hand out the first half of a text that was cut off, so the syntax is checked first.
        if (Parse(text) is null) return default;

        var value = JsonConvert.DeserializeObject(text!, typeof(T), Reading);
        if (value is IList { IsFixedSize: false } list)
        {
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i] is null) list.RemoveAt(i);
        }
        return value is T record ? record : default;
    }

    /// <summary>The text as a tree, or nothing when it is empty or malformed.</summary>
    public static JToken? Parse(string? text)
    {
        if (!Helper_General.CheckJson(text)) return null;
        try
        {
            return JToken.Parse(text);
        }
        catch (JsonException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}
