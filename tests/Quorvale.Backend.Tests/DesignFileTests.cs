using Newtonsoft.Json;

namespace Quorvale.Backend.Tests;

/// <summary>The game never sees some of the design files, so the backend alone can tell a slip in them.</summary>
public sealed class DesignFileTests : IDisposable
{
    static readonly string Original = Path.Combine(AppContext.BaseDirectory, "data");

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
    public void AMisspeltOrMissingMemberStopsTheBackendFromStarting(string file, string path, string member, string? renamedTo)
    {
        var folder = Copy();
        var name = Path.Combine(folder, $"{file}.json");
        var data = JToken.Parse(File.ReadAllText(name));
        var entry = (JObject)data.SelectToken(path)!;
        var value = entry[member]!;
        entry.Remove(member);
        if (renamedTo is not null) entry[renamedTo] = value;
        File.WriteAllText(name, data.ToString());

        var refusal = Assert.ThrowsAny<JsonException>(() => new LocalBackend(new BackendOptions { DesignFolder = folder }));
        Assert.Contains(renamedTo ?? member, refusal.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheFilesAsTheyAreStart()
    {
        using var backend = new LocalBackend(new BackendOptions { DesignFolder = Copy() });
        Assert.NotEmpty(backend.RealMoneyPrices);
    }

    string Copy()
    {
        var folder = Path.Combine(_folder.FullName, Guid.NewGuid().ToString("N"));
        foreach (var file in Directory.GetFiles(Original, "*.json", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(Original, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return folder;
    }
}
