using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Reflection;
using System.Text.Json;
using Microsoft.Extensions.Configuration;

namespace Quorvale.Desktop;

/// <summary>
/// Lays settings.json and then the --set options over the defaults. A misspelt name is refused, not passed over; a file that
/// is not JSON at all is passed over with a warning.
/// </summary>
static class SettingsReader
{
    static readonly Dictionary<string, PropertyInfo> Properties =
        typeof(AppSettings).GetProperties().ToDictionary(property => property.Name, StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Names => Properties.Keys;

    public static AppSettings Read(string path, IEnumerable<string> assignments, Action<string> warn)
    {
        var settings = new AppSettings();
        foreach (var entry in ReadFile(path, warn)) Set(settings, entry.Key, entry.Value, source: path);
        foreach (var assignment in assignments)
        {
            if (assignment.Split('=', 2) is not [var name, var value]) throw new StartupException("--set needs KEY=VALUE.");
            Set(settings, name, value, source: "--set");
        }
        return settings;
    }

    static IEnumerable<IConfigurationSection> ReadFile(string path, Action<string> warn)
    {
        if (!File.Exists(path)) return [];
        try
        {
            using var file = File.OpenRead(path);
            return new ConfigurationBuilder().AddJsonStream(file).Build().GetChildren();
        }
        catch (JsonException e)
        {
            // A file cut short or overwritten must not keep the game from starting. It is the player's, so it stays as it is.
            warn($"{path} is not valid JSON (line {e.LineNumber + 1}); the game plays with the default settings.");
            return [];
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot read {path}: {e.Message}");
        }
    }

    static void Set(AppSettings settings, string name, string? text, string source)
    {
        if (!Properties.TryGetValue(name, out var property))
            throw new StartupException($"{source}: there is no setting '{name}'. --help lists them.");
        try
        {
            var value = Convert(property.PropertyType, text ?? throw new FormatException());
            Validator.ValidateProperty(value, new ValidationContext(settings) { MemberName = property.Name });
            property.SetValue(settings, value);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or ValidationException)
        {
            var advice = e is ValidationException ? e.Message : $"It must be {Describe(property.PropertyType)}.";
            throw new StartupException($"{source}: bad value for {property.Name}. {advice}");
        }
    }

    // The converter would take a number, defined or not, and a list of names for their bits.
    static object? Convert(Type type, string text) =>
        !type.IsEnum ? TypeDescriptor.GetConverter(type).ConvertFromInvariantString(text)
        : Enum.GetNames(type).FirstOrDefault(name => name.Equals(text, StringComparison.OrdinalIgnoreCase)) is { } known
            ? Enum.Parse(type, known)
            : throw new FormatException();

    static string Describe(Type type) =>
        type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}"
        : type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : "a whole number";
}
