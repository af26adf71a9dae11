using System.Buffers;
using System.Globalization;
using System.Text;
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

    /// <summary>Whether the text is one JSON value with everything in it closed, and nothing after it but white space.</summary>
    /// <remarks>The tolerant readers close whatever a cut left open, so a text cut after a number or a member would pass them.</remarks>
    public static bool IsWhole(string text)
    {
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetByteCount(text));
        try
        {
            var reader = new System.Text.Json.Utf8JsonReader(bytes.AsSpan(0, Encoding.UTF8.GetBytes(text, bytes)));
            while (reader.Read()) { }
            return true;
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    public static JToken ToToken(object value) => JToken.FromObject(value, Serializer);

    public static T FromToken<T>(JToken token) =>
        token.ToObject<T>(Serializer) ?? throw new JsonSerializationException($"Expected a {typeof(T).Name}.");
}
