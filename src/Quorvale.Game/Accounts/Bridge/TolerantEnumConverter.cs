/*
 * Lets JSON with unfamiliar enumeration values load by matching each value against the members of
 * the target type and using a fallback, or null for a nullable target, when none fits.
 */
using Newtonsoft.Json;

namespace Quorvale.Game.Accounts;

/// <summary>Writes enumerations by name and reads names or numbers. What names no member reads as "Unknown" or the lowest.</summary>
public sealed class TolerantEnumConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue(value?.ToString());

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var optional = Nullable.GetUnderlyingType(objectType);
        var members = Enum.GetValues(optional ?? objectType).Cast<Enum>().ToList();
        Enum? Named(string name) => members.Find(member => member.ToString().Equals(name, StringComparison.OrdinalIgnoreCase));

        var match = reader.Value switch
        {
            string name => Named(name),
            long number => members.Find(member => Convert.ToInt64(member) == number),
            _ => null,
        };
        // Moves past an object or array found in place of the value; on a plain value it does
        // nothing.
        reader.Skip();
        // With members 1 and 2 and no Unknown, the number 7 reads as member 1.
        return match is not null || optional is not null ? match : Named("Unknown") ?? members.Min();
    }
}
