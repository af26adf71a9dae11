using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.BackendClient;

/// <summary>The JSON dialect that both ends speak.</summary>
public static class WireJson
{
    static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        NullValueHandling = NullValueHandling.Ignore,
        // A saved text that happens to look like a date must come back unchanged.
        DateParseHandling = DateParseHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        CheckAdditionalContent = true,
    });

    public static string Write(object value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Serializer.Serialize(text, value);
        return text.ToString();
    }

    public static T Read<T>(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json));
        return Serializer.Deserialize<T>(reader) ?? throw new JsonSerializationException($"Expected a {typeof(T).Name}.");
    }

    public static JToken ToToken(object value) => JToken.FromObject(value, Serializer);

    public static T FromToken<T>(JToken token) =>
        token.ToObject<T>(Serializer) ?? throw new JsonSerializationException($"Expected a {typeof(T).Name}.");
}
