using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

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

    /// <summary>The members of a record as the writer and the reader see them.</summary>
    internal static IContractResolver Contracts { get; } = JsonSerializer.Create(Writing).ContractResolver;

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

    /// <summary>The value as the tree that <see cref="Parse"/> makes of what <see cref="Write"/> writes; nothing for null.</summary>
    public static JToken? Tree(object? value)
    {
        if (value is null) return null;
        using var tree = new WrittenTree();
        JsonSerializer.Create(Writing).Serialize(tree, value);
        return tree.Token;
    }

    /// <summary>The record, or nothing for a text that is empty, malformed or of another shape. A bad member costs only itself.</summary>
    public static T? Read<T>(string? text) => Parse(text) is { } tree ? ReadOwn<T>(tree) : default;

    /// <summary>The record in the tree, as <see cref="Read{T}(string)"/> reads its text. The tree is left as it was.</summary>
    public static T? Read<T>(JToken? tree)
    {
        if (tree is null or { Type: JTokenType.Null }) return default;
        return ReadOwn<T>(Gaps(tree).Any() ? tree.DeepClone() : tree);
    }

    /// <summary>
    /// The text in the phone's store, when it holds such a record as the game writes it (<see cref="RecordShape"/>); see
    /// <see cref="IKeyValueStore.GetChecked"/>.
    /// </summary>
    public static string Stored<T>(string key) => Phone.Store.GetChecked(key, text => RecordShape.Fits<T>(Parse(text)));

    static T? ReadOwn<T>(JToken tree)
    {
        // Read from a tree: on the text itself, the tolerant reader hands out the first half of what was cut off, and loses
        // its place at a member of the wrong shape. No list of any record has gaps, and whoever walks one would trip over them.
        Gaps(tree).ToList().ForEach(gap => gap.Remove());
        using var reader = tree.CreateReader();
        return JsonSerializer.Create(Reading).Deserialize(reader, typeof(T)) is T record ? record : default;
    }

    static IEnumerable<JToken> Gaps(JToken tree) =>
        ((tree as JContainer)?.Descendants() ?? []).Where(token => token is { Type: JTokenType.Null, Parent: JArray });

    /// <summary>The text as a tree, or nothing when it is empty or malformed.</summary>
    public static JToken? Parse(string? text)
    {
        if (!Helper_General.CheckJson(text)) return null;
        // The tree's own reader closes whatever a cut left open, so a text cut after a number or a member would make a tree.
        if (!WireJson.IsWhole(text))
        {
            Log.Error($"A text of {text.Length} characters is not one whole JSON value.");
            return null;
        }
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

    /// <summary>
    /// Text makes strings of dates and digits of decimals and floats, which are read back as strings and doubles. So these
    /// values are written and read again: a tree of their own kind would go out in another form.
    /// </summary>
    sealed class WrittenTree : JTokenWriter
    {
        public override void WriteValue(DateTime value) => Reread(writer => writer.WriteValue(value));

        public override void WriteValue(DateTimeOffset value) => Reread(writer => writer.WriteValue(value));

        public override void WriteValue(decimal value) => Reread(writer => writer.WriteValue(value));

        public override void WriteValue(float value) => Reread(writer => writer.WriteValue(value));

        void Reread(Action<JsonWriter> write)
        {
            var text = new StringWriter(CultureInfo.InvariantCulture);
            using (var writer = new JsonTextWriter(text)
            {
                DateFormatHandling = DateFormatHandling,
                DateFormatString = DateFormatString,
                DateTimeZoneHandling = DateTimeZoneHandling,
                FloatFormatHandling = FloatFormatHandling,
                StringEscapeHandling = StringEscapeHandling,
                Culture = Culture,
            })
            {
                write(writer);
            }
            JsonConvert.DeserializeObject<JToken>(text.ToString(), Parsing)!.WriteTo(this);
        }
    }
}
