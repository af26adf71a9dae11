using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorvale.Testing;

public sealed partial class TestGame
{
    /// <summary>What a service has on file, each event as its name and its parameters in JSON, with single quotes.</summary>
    public List<string> Reported(string service)
    {
        Session.Journal.Flush();
        var path = Session.Journal.PathOf(service);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(JObject.Parse).Select(Describe)] : [];

        static string Describe(JObject entry) => $"{entry["name"]} {entry["parameters"]!.ToString(Formatting.None).Replace('"', '\'')}";
    }

    /// <summary>The events that a service got while the player did something.</summary>
    public List<string> Reported(string service, Action during)
    {
        var before = Reported(service).Count;
        during();
        return Reported(service)[before..];
    }
}
