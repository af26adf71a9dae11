using Newtonsoft.Json;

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
