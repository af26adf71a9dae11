/*
 * Checks that the backend refuses design files with a wrong or missing member, starts with the
 * files as they are, and shares a design that nothing can change. The first two kinds of test go
 * through Copy, which clones the JSON files into a new folder under this instance's temporary one,
 * so an edit stays out of the files beside the test assembly. The last test takes the design from
 * a running backend by reflection and walks the objects reachable from it. Dispose removes the
 * temporary folder with all its copies.
 */
using System.Collections;
using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Collections.ObjectModel;
using System.Reflection;
using Newtonsoft.Json;

namespace Quorvale.Backend.Tests;

/// <summary>The game never sees some of the design files, so the backend alone can tell a slip in them.</summary>
public sealed class DesignFileTests : IDisposable
{
    static readonly string Original = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// Held as open generic types and compared with GetGenericTypeDefinition, so one entry covers
    /// every element type.
    /// </summary>
    static readonly Type[] Unchangeable =
        [typeof(ImmutableArray<>), typeof(ReadOnlyCollection<>), typeof(ReadOnlyDictionary<,>), typeof(FrozenDictionary<,>), typeof(FrozenSet<>)];

    readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quorvale-design-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("ads", "Placements[0]", "ResetMinutes", "ResetMinute")]
    [InlineData("ads", "Placements[1]", "Views", null)]
    [InlineData("catalog", "[?(@.ItemId == 'bundle_gacha_small')].Container", "Draws", "Draw")]
    [InlineData("catalog", "[0]", "ItemClass", "Class")]
    [InlineData("store", "[0]", "VirtualCurrencyPrices", "Prices")]
    [InlineData("quests", "Slots[0].Kinds[0]", "Weight", null)]
    [InlineData("quests", "Tables.small_gems[0].Reward", "Amount", "Amunt")]
    [InlineData("quests", "Tables.small_gems[0].Reward", "RewardType", null)]
    [InlineData("new_player", "Rewards[0]", "RewardType", "Type")]
    [InlineData("news", "[0]", "Body", "Text")]
    public void AMisspeltOrMissingMemberStopsTheBackendFromStartingBeforeItsFileIsTouched(string file, string path, string member, string? renamedTo)
    {
        var folder = Copy();
        var name = Path.Combine(folder, $"{file}.json");
        var data = JToken.Parse(File.ReadAllText(name));
        var entry = (JObject)data.SelectToken(path)!;
        var value = entry[member]!;
        // With renamedTo null the member is simply missing. Otherwise its value comes back under
        // the wrong name, so that the name is the one thing wrong with the file.
        entry.Remove(member);
        if (renamedTo is not null) entry[renamedTo] = value;
        File.WriteAllText(name, data.ToString());

        var database = Path.Combine(folder, "backend.db");
        var refusal = Assert.ThrowsAny<JsonException>(() => new LocalBackend(new BackendOptions { DesignFolder = folder, DatabasePath = database }));
        // The message must name the word to look for in the file: the misspelt name if there is
        // one, else the missing member.
        Assert.Contains(renamedTo ?? member, refusal.Message, StringComparison.Ordinal);
        // Refused before the file is opened, which would check it and renew its copy.
        Assert.Empty(Directory.GetFiles(folder, "backend.db*"));
    }

    [Fact]
    public void TheFilesAsTheyAreStart()
    {
        using var backend = new LocalBackend(new BackendOptions { DesignFolder = Copy() });
        Assert.NotEmpty(backend.RealMoneyPrices);
    }

    /// <summary>
    /// Every backend of the process shares the design, so nothing in it may be changed: each field is read-only, and each
    /// collection one that cannot be changed, all the way down.
    /// </summary>
    [Fact]
    public void NothingInTheSharedDesignCanBeChanged()
    {
        using var backend = new TestBackend();
        var design = typeof(LocalBackend).GetProperty("Design", BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(backend.Service)!;

        // Elements share the path "[]", so the same finding in a hundred entries is reported once.
        var changeable = new SortedSet<string>();
        // Compared by reference, because two equal records are still two objects and both must be
        // walked.
        Walk(design, "Design", new HashSet<object>(ReferenceEqualityComparer.Instance));
        Assert.True(changeable.Count == 0, string.Join("\n", changeable));

        void Walk(object? value, string path, HashSet<object> seen)
        {
            if (value is null or string || value.GetType().IsPrimitive || value.GetType().IsEnum || value is decimal) return;
            // Stops cycles and repeated visits. Value types are left out, since a boxed struct is
            // a new object at each read and its reference tells nothing.
            if (!value.GetType().IsValueType && !seen.Add(value)) return;
            var type = value.GetType();
            if (value is IEnumerable entries)
            {
                if (!ReadOnlyCollection(type))
                {
                    // One finding is enough here: the contents of a changeable collection are not
                    // walked.
                    changeable.Add($"{path}: {type.Name}");
                    return;
                }
                // A dictionary yields key and value pairs, whose own fields are then walked, so
                // both keys and values are reached.
                foreach (var entry in entries) Walk(entry, $"{path}[]", seen);
                return;
            }
            foreach (var declaring in Lineage(type))
            {
                // GetFields does not return the private fields of base types, so each type of the
                // lineage is asked for just those it declares.
                foreach (var field in declaring.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Turns the field behind a property back into the property's name:
                    // "<Draws>k__BackingField" becomes "Draws".
                    var name = $"{path}.{field.Name.Replace("k__BackingField", "").Trim('<', '>')}";
                    if (!field.IsInitOnly) changeable.Add($"{name}: settable in {type.Name}");
                    Walk(field.GetValue(value), name, seen);
                }
            }
        }

        // The compiler's own lists, made for a collection expression of a read-only type, have no way to be changed either.
        static bool ReadOnlyCollection(Type type) =>
            type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal) ||
            Lineage(type).Any(ancestor => ancestor.IsGenericType && Unchangeable.Contains(ancestor.GetGenericTypeDefinition()));

        // Begins with the type itself and climbs to object, so a class derived from an
        // unchangeable collection is recognised too. Interfaces are not part of it.
        static IEnumerable<Type> Lineage(Type type)
        {
            for (var ancestor = type; ancestor is not null; ancestor = ancestor.BaseType) yield return ancestor;
        }
    }

    string Copy()
    {
        // A new name for each call keeps two copies made in one test apart.
        var folder = Path.Combine(_folder.FullName, Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(Original, "*.json", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders as they are, and each must exist before File.Copy
            // can write into it.
            var copy = Path.Combine(folder, Path.GetRelativePath(Original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return folder;
    }
}
