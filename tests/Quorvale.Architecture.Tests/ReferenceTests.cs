using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using System.Xml.Linq;

namespace Quorvale.Architecture.Tests;

/// <summary>The design's boundaries hold only as far as the projects' references let the compiler hold them.</summary>
public sealed class ReferenceTests
{
    // Every project of the game and all that it may reference; what it reaches through them it may use too.
    static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Quorvale.Desktop"] = ["Quorvale.Game", "Quorvale.BackendService"],
        ["Quorvale.Game"] = ["Quorvale.Engine", "Quorvale.Platform", "Quorvale.BackendClient"],
        ["Quorvale.BackendService"] = ["Quorvale.BackendClient", "Quorvale.Storage"],
        ["Quorvale.Platform"] = ["Quorvale.Engine", "Quorvale.Storage"],
        ["Quorvale.Engine"] = [],
        ["Quorvale.BackendClient"] = [],
        ["Quorvale.Storage"] = [],
    };

    // All that the game compiles against besides the runtime. The window, Skia, the database and the service behind the
    // client stay out of its sight: the platform and the engine use some of them, but keep them to themselves.
    static readonly string[] SeenByTheGame = ["Newtonsoft.Json", "Quorvale.BackendClient", "Quorvale.Engine", "Quorvale.Platform"];

    // They own the real clock. Every other project, a new one too, is held to the list of banned calls.
    static readonly string[] Hosts = ["Quorvale.BackendService", "Quorvale.Desktop", "Quorvale.Storage"];

    static readonly string Runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;

    static string Root => Metadata("RepositoryRoot");

    [Fact]
    public void EachProjectReferencesOnlyWhatTheDesignAllows()
    {
        var projects = Directory.GetDirectories(Path.Combine(Root, "src")).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(Allowed.Keys.Order(), projects!);

        Assert.All(Allowed, project => Assert.Equal(project.Value.Order(), ProjectReferences(project.Key).Order()));
    }

    [Fact]
    public void EachAssemblyUsesOnlyTheGamesAssembliesThatItsReferencesReach()
    {
        Assert.All(Allowed.Keys, project =>
        {
            var reached = Reach(project);
            var used = ReferencedAssemblies(project).Where(name => Allowed.ContainsKey(name));
            Assert.Equal([], used.Except(reached));
        });
    }

    [Fact]
    public void TheGameCompilesAgainstAndUsesNothingButItsOwnReferencesAndTheRuntime()
    {
        Assert.Equal(SeenByTheGame, CompileAssets("Quorvale.Game").Order());
        Assert.Equal([], ReferencedAssemblies("Quorvale.Game").Where(name => !SeenByTheGame.Contains(name) && !InTheRuntime(name)));

        static bool InTheRuntime(string assembly) => File.Exists(Path.Combine(Runtime, $"{assembly}.dll"));
    }

    [Fact]
    public void EveryProjectButTheHostsIsKeptFromTheRealClock() => Assert.All(Allowed.Keys, project =>
        Assert.Equal(!Hosts.Contains(project), Libraries(project).Contains("Microsoft.CodeAnalysis.BannedApiAnalyzers")));

    static HashSet<string> Reach(string project)
    {
        var reached = new HashSet<string>();
        var open = new Stack<string>(Allowed[project]);
        while (open.TryPop(out var next))
        {
            if (reached.Add(next)) Array.ForEach(Allowed[next], open.Push);
        }
        return reached;
    }

    static IEnumerable<string> ProjectReferences(string project) =>
        XDocument.Load(Path.Combine(Root, "src", project, $"{project}.csproj"))
            .Descendants("ProjectReference")
            .Select(reference => Path.GetFileNameWithoutExtension((string)reference.Attribute("Include")!));

    /// <summary>The names of the assemblies that the built assembly refers to.</summary>
    static IEnumerable<string> ReferencedAssemblies(string project)
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, $"{project}.dll"));
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        return metadata.AssemblyReferences.Select(handle => metadata.GetString(metadata.GetAssemblyReference(handle).Name)).ToList();
    }

    /// <summary>The assemblies that the compiler is given when it builds the project, as restore worked them out.</summary>
    static IEnumerable<string> CompileAssets(string project)
    {
        using var json = Assets(project);
        return json.RootElement.GetProperty("targets").EnumerateObject().Single().Value.EnumerateObject()
            .Where(library => library.Value.TryGetProperty("compile", out _))
            .SelectMany(library => library.Value.GetProperty("compile").EnumerateObject())
            .Select(asset => Path.GetFileName(asset.Name))
            .Where(file => file != "_._")
            .Select(Path.GetFileNameWithoutExtension)
            .ToList()!;
    }

    /// <summary>The names of the packages and projects that restore brought to the project, its analyzers included.</summary>
    static List<string> Libraries(string project)
    {
        using var json = Assets(project);
        return [.. json.RootElement.GetProperty("libraries").EnumerateObject().Select(library => library.Name.Split('/')[0])];
    }

    static JsonDocument Assets(string project) =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Metadata("ArtifactsPath"), "obj", project, "project.assets.json")));

    static string Metadata(string key) =>
        typeof(ReferenceTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == key).Value!;
}
