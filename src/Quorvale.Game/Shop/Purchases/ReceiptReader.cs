using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.Game.Shop;

/// <summary>Reads a text wholly or not at all, and in silence: the shared reader's complaints quote what it could not read.</summary>
static class ReceiptReader
{
    static readonly JsonSerializerSettings Settings = new()
    {
        Converters = { new TolerantEnumConverter() },
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    /// <summary>The text as a tree, or nothing when it is not one whole JSON value, such as a text cut short.</summary>
    public static JToken? Tree(string text) => WireJson.IsWhole(text) ? Read<JToken>(text) : null;

    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(json ?? "", Settings);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
