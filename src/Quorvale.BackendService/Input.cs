using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendService;

/// <summary>Reads JSON that came from outside, refusing the request when it has the wrong shape.</summary>
static class Input
{
    public static T Read<T>(string json) => Guard(() => WireJson.Read<T>(json));

    public static T Read<T>(JToken? token) =>
        token is JObject ? Guard(() => WireJson.FromToken<T>(token)) : throw RefusalException.Malformed();

    static T Guard<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e)
            when (e is JsonException or OverflowException or FormatException or InvalidCastException or ArgumentException)
        {
            throw RefusalException.Malformed();
        }
    }
}
