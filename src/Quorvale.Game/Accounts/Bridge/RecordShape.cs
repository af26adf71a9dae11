using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Quorvale.Game.Accounts;

/// <summary>
/// Whether a tree is a stored record as the game writes it, judged by the record's own members and their types: every member
/// that is written and read back is there and of its type, numbers are finite, and nothing lies below zero but a clock's stamp
/// and a -1 that stands for none. Members that the game doesn't know are let be, for a later game's file. The tolerant reader
/// gets through much that doesn't fit, at the cost of the member that it passes over, so whatever doesn't fit is damage.
/// </summary>
public static class RecordShape
{
    delegate bool Fit(JToken token, bool whole);

    static readonly ConcurrentDictionary<Type, Fit> Shapes = new();

    // For what is not the record's to judge, and for a type that has no rule here.
    static readonly Fit Unchecked = (_, _) => true;

    // Where a member holds more, or less, than its type tells.
    static readonly Dictionary<(Type, string), Fit> Members = new()
    {
        // -1 stands for none.
        [(typeof(BuildingProgress), nameof(BuildingProgress.Manager))] = Whole(-1, int.MaxValue),
        [(typeof(StoreEvent), nameof(StoreEvent.EventValue))] = Whole(-1, int.MaxValue),
        // An amount, in the text that the currencies read.
        [(typeof(SaveGold), nameof(SaveGold.BigInteger))] =
            (token, _) => token is JValue { Value: string text } && SaveGold.ReadAmount(text) >= 0,
        // A mine has its buildings from the moment it is bought.
        [(typeof(MineProgress), nameof(MineProgress.Buildings))] =
            (token, whole) => token.HasValues && ShapeOf(typeof(List<BuildingProgress>))(token, whole),
        // Looked up anew in the design data at every login.
        [(typeof(AchievementProgress), nameof(AchievementProgress.AchievementDefinition))] = Unchecked,
    };

    /// <summary>
    /// Whether the tree is a record of the type. One that is not <paramref name="whole"/>, such as the backend's start for a
    /// new player, may leave out members, which then take their defaults; those that it holds must still fit.
    /// </summary>
    public static bool Fits<T>(JToken? tree, bool whole = true) => tree is not null && ShapeOf(typeof(T))(tree, whole);

    /// <summary>
    /// The places under the type whose type has no rule here, and whose values are therefore let be: none, in any record that
    /// the game stores, which a test sees to. The check at a login passes over such a value rather than fail.
    /// </summary>
    public static List<string> Unjudged(Type type)
    {
        List<string> found = [];
        HashSet<Type> seen = [];
        Walk(type, type.Name);
        return found;

        void Walk(Type type, string place)
        {
            if (!seen.Add(type)) return;
            switch (Json.Contracts.ResolveContract(type))
            {
                case JsonObjectContract record:
                    foreach (var member in StoredMembers(record).Where(member => Special(member) != Unchecked))
                        Walk(member.PropertyType!, $"{type.Name}.{member.UnderlyingName}");
                    break;
                case JsonDictionaryContract map:
                    if (KeyRule(map.DictionaryKeyType!) is null) found.Add($"{place} keys: {map.DictionaryKeyType!.Name}");
                    Walk(map.DictionaryValueType!, place);
                    break;
                case JsonArrayContract list:
                    Walk(list.CollectionItemType!, place);
                    break;
                default:
                    if (ValueRule(Nullable.GetUnderlyingType(type) ?? type) is null) found.Add($"{place}: {type.Name}");
                    break;
            }
        }
    }

    static Fit ShapeOf(Type type) => Shapes.GetOrAdd(type, Build);

    static Fit Build(Type type) => Json.Contracts.ResolveContract(type) switch
    {
        JsonObjectContract record => RecordOf(record),
        JsonDictionaryContract map => MapOf(map.DictionaryKeyType!, map.DictionaryValueType!),
        JsonArrayContract list => ListOf(list.CollectionItemType!),
        _ => ValueOf(Nullable.GetUnderlyingType(type) ?? type),
    };

    // What is written but not read back, a figure worked out from the rest, is the reader's to pass over.
    static Fit RecordOf(JsonObjectContract contract)
    {
        var members = StoredMembers(contract).Select(member => (Name: member.PropertyName!, Fits: MemberOf(member))).ToList();
        return (token, whole) => token is JObject record && members.TrueForAll(member =>
            record.TryGetValue(member.Name, out var value) ? member.Fits(value, whole) : !whole);
    }

    static IEnumerable<JsonProperty> StoredMembers(JsonObjectContract contract) =>
        contract.Properties.Where(member => member is { Ignored: false, Readable: true, Writable: true });

    static Fit? Special(JsonProperty member) => Members.GetValueOrDefault((member.DeclaringType!, member.UnderlyingName!));

    // The game writes null for a record that isn't there, such as a building's manager, but never for a list or a value.
    static Fit MemberOf(JsonProperty member)
    {
        if (Special(member) is { } special) return special;
        var type = member.PropertyType!;
        var mayBeNull = Json.Contracts.ResolveContract(type) is JsonObjectContract || Nullable.GetUnderlyingType(type) is not null;
        return (token, whole) => token.Type == JTokenType.Null ? mayBeNull : ShapeOf(type)(token, whole);
    }

    // No list that the game writes has gaps.
    static Fit ListOf(Type item) => (token, whole) => token is JArray list && list.All(entry => ShapeOf(item)(entry, whole));

    static Fit MapOf(Type key, Type value)
    {
        var isKey = KeyRule(key) ?? (_ => true);
        return (token, whole) =>
            token is JObject map && map.Properties().All(member => isKey(member.Name) && ShapeOf(value)(member.Value, whole));
    }

    static Func<string, bool>? KeyRule(Type key) => Type.GetTypeCode(key) switch
    {
        TypeCode.String => _ => true,
        TypeCode.Int32 => name => int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out _),
        _ => null,
    };

    static Fit ValueOf(Type type) => ValueRule(type) ?? Unchecked;

    static Fit? ValueRule(Type type)
    {
        if (type.IsEnum) return OneOf(type);
        if (type == typeof(Guid)) return (token, _) => token is JValue { Value: string text } && Guid.TryParse(text, out var _);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => (token, _) => token.Type == JTokenType.Boolean,
            TypeCode.String => (token, _) => token.Type == JTokenType.String,
            TypeCode.Int32 => Whole(0, int.MaxValue),
            TypeCode.UInt32 => Whole(0, uint.MaxValue),
            // Stamps, which a clock that has not been set yet puts long before 1970.
            TypeCode.Int64 => Whole(long.MinValue, long.MaxValue),
            TypeCode.Double => Fraction(double.MaxValue),
            TypeCode.Single => Fraction(float.MaxValue),
            _ => null,
        };
    }

    static Fit Whole(long least, long most) => (token, _) => (token as JValue)?.Value is long number && number >= least && number <= most;

    // Amounts, experience and multipliers, as long as they fit the member's type. A float is written as 1.0, but 1 reads alike.
    static Fit Fraction(double most) => (token, _) => (token as JValue)?.Value switch
    {
        long number => number >= 0 && number <= most,
        double number => number >= 0 && number <= most,
        _ => false,
    };

    // As the tolerant reader takes it without a guess: a member's name in any case, or its number.
    static Fit OneOf(Type enumeration)
    {
        var names = Enum.GetNames(enumeration).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var numbers = Enum.GetValues(enumeration).Cast<object>()
            .Select(member => Convert.ToInt64(member, CultureInfo.InvariantCulture)).ToHashSet();
        return (token, _) => (token as JValue)?.Value switch
        {
            string name => names.Contains(name),
            long number => numbers.Contains(number),
            _ => false,
        };
    }
}
