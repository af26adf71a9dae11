/*
 * Checks what becomes of data from the backend or a save when it is malformed, cut short, repeated
 * or of the wrong type. Some tests read texts directly through `Json`, `SaveRecord` and
 * `BinaryPacker`; others feed static helpers and look at the state these then hold. A `TestGame`
 * is launched for every test case and disposed after it, and its log shows which bad input was
 * reported. Its app version, 2.0.0, is what the title data's latest version is compared with.
 */
namespace Quorvale.Game.Tests.Accounts;

public sealed class BackendRecordTests : IDisposable
{
    readonly TestGame _game = TestGame.Launch(options: new() { Settings = new() { AppVersion = "2.0.0" } });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A name in other letter case and a number both find their member; an undefined or oversized
    /// number, an unknown name and an object do not. The plain member then falls back to `Unknown`
    /// and the optional one to null. `After` comes last to show that reading resumes at the right
    /// place, even behind a nested value.
    /// </summary>
    [Theory]
    [InlineData("\"facebook\"", UserLoginMethod.Facebook, true)]
    [InlineData("4", UserLoginMethod.Facebook, true)]
    [InlineData("99", UserLoginMethod.Unknown, false)]
    [InlineData("99999999999999999999", UserLoginMethod.Unknown, false)]
    [InlineData("\"Pigeon\"", UserLoginMethod.Unknown, false)]
    [InlineData("{\"a\":[1]}", UserLoginMethod.Unknown, false)]
    public void EnumerationsAreReadTolerantly(string json, UserLoginMethod expected, bool known)
    {
        var read = Json.Read<Choices>($$"""{"Method":{{json}},"Optional":{{json}},"Gold":"Tin","After":7}""");

        Assert.Equal(new Choices(expected, known ? expected : null, GoldType.GoldStandard, 7), read);
    }

    [Fact]
    public void ABadMemberCostsOnlyItselfButABrokenTextGivesNothing()
    {
        var read = Json.Read<Statistics>("""{"VideosWatched":"many","HighestBoosterMulti":null,"LoginsCount":3}""")!;

        // The unreadable count reads as 0 and the null multiplier as 1, and the member behind them
        // still arrives.
        Assert.Equal((0, 1, 3), (read.VideosWatched, read.HighestBoosterMulti, read.LoginsCount));
        Assert.Single(_game.Log.Errors);
        // The cut text gives null although its first member was whole: half a record must not pass
        // for one with low values.
        Assert.All(["", "NULL", "[1]", "7", """{"LoginsCount":3,"Vid""", "{} {}"], text => Assert.Null(Json.Read<Statistics>(text)));
    }

    /// <summary>
    /// `IsSound` and the reader must agree: both accept the whole text and both refuse every
    /// shorter beginning of it. For a text of 11 characters those are the lengths 0 to 10. The
    /// loose texts are refused too, though a lenient parser would take several of them, such as
    /// those with a comment or a trailing comma.
    /// </summary>
    [Fact]
    public void ARecordCutAnywhereOrWrittenLooselyIsNoRecord()
    {
        var statistics = new Statistics { BuildingsUpgraded = 301, TotalGoldSpent = 5.3e54, HighestBoosterMulti = 2.5f };
        (SaveRecord Record, string Text, Func<string, object?> Read)[] records =
        [
            (SaveRecord.PlayerLevel, Json.Write(new PlayerLevel { Exp = 720 }), Json.Read<PlayerLevel>),
            (SaveRecord.Gold, Json.Write(new[] { SaveGold.Of(GoldType.GoldStandard, 1e8), SaveGold.Of(GoldType.GoldRed, 10) }),
                Json.Read<List<SaveGold>>),
            (SaveRecord.Statistics, Json.Write(statistics), Json.Read<Statistics>),
        ];
        string[] loose = ["{'Exp':1}", "{Exp:1}", """{"Exp":1,}""", """{"Exp":1}/**/""", """{"Exp":01}""", """{"Exp":0x1}""",
            """{"Exp":NaN}""", """{"Exp":1}}""", """{"Exp":1} 2"""];

        foreach (var (record, text, read) in records)
        {
            Assert.True(record.IsSound(text) && read(text) is not null, text);
            foreach (var cut in Enumerable.Range(0, text.Length).Select(length => text[..length]).Concat(loose))
                Assert.False(record.IsSound(cut) || read(cut) is not null, $"{cut} is taken for a record.");
        }
    }

    /// <summary>
    /// The transport delivers an answer, and its `FunctionResult` is even true; the `Error` member
    /// alone turns the call to the failure callback. The message is put together from the
    /// function's name, the error and its message.
    /// </summary>
    [Fact]
    public void AScriptThatReportsAnErrorTakesTheFailurePath()
    {
        using var api = new BackendApi(new FailingScript());
        _game.World.Provide(api);
        List<string> outcomes = [];

        CloudScript.Call("PayGems", new { Gems = 1 }, _ => outcomes.Add("answered"), error => outcomes.Add(error.ErrorMessage));
        api.WaitUntilIdle();
        api.DeliverAnswers();

        Assert.Equal(["PayGems: ERROR: [Crash] -- out of cheese"], outcomes);
    }

    [Fact]
    public void TitleDataKeepsTheEarlierValueOfWhatIsMissingOrMalformed()
    {
        Dictionary<string, string> data = new()
        {
            ["Game"] = """{"LatestVersion":"2.0.1"}""",
            ["Constants"] = """{"A":2}""",
            ["PlayerLevel"] = "[0,10]",
            ["AchievementDefinition"] = """[{"Id":1}]""",
            ["AchievementPlayerDefinition"] = """[{"Id":2}]""",
        };
        // The second call meets one good entry and two bad ones, and each bad one logs an error
        // and leaves the earlier value standing. The achievements come from two entries joined
        // into one list, which the second call must not make longer.
        Helper_TitleData.CreateTitleData(data);
        (data["Game"], data["Constants"], data["PlayerLevel"]) = ("""{"LatestVersion":"2.1"}""", "null", "[0,5,");
        Helper_TitleData.CreateTitleData(data);

        Assert.Equal(2, _game.Log.Errors.Count());
        Assert.Equal((true, 2), (Helper_TitleData.UpdateAvailable(), Helper_TitleData.GetTitleConstant("A")));
        Assert.Equal([0, 10], Helper_TitleData.PlayerLevel);
        Assert.Equal([1, 2], Helper_TitleData.Achievements.Select(achievement => achievement.Id));

        Helper_TitleData.TitleConstants.LatestVersion = "1.5.0";
        Assert.False(Helper_TitleData.UpdateAvailable());
    }

    /// <summary>
    /// In the first list "a" fills 3 of 4 places, so 0.75, and "b" 1 of 4. "c" is 1 of 2 in the
    /// second list, so 0.5. "b" is in both but keeps only its entry from the first, and the shares
    /// may therefore add up to more than 1. An id that is not in the catalog gives an empty table.
    /// </summary>
    [Fact]
    public void ADropTableListsEachIdOnceWithItsShareOfItsOwnList()
    {
        Helper_TitleData.CatalogItems["pack"] =
            new() { Container = new() { ResultTableContents = ["a", "b", "a", "a"], ItemContents = ["b", "c"] } };

        Assert.Equal([new("a", 3, 0.75f, null), new("b", 1, 0.25f, null), new("c", 1, 0.5f, null)], Helper_TitleData.GetDropTable("pack"));
        Assert.Empty(Helper_TitleData.GetDropTable("sack"));
    }

    /// <summary>
    /// The later count of 3 stands in place of the earlier 2; adding them up would give 5, and a
    /// second entry would fail `Single`.
    /// </summary>
    [Fact]
    public void AGrantedItemReplacesTheUsesOfItsStack()
    {
        Helper_PlayerData.AddInventoryItem(new() { ItemId = "booster_10", RemainingUses = 2 });
        Helper_PlayerData.AddInventoryItem(new() { ItemId = "booster_10", RemainingUses = 3 });

        Assert.Equal(3, Assert.Single(Helper_PlayerData.PlayerInventory).RemainingUses);
    }

    /// <summary>
    /// Bytes packed from one type must fail loudly when unpacked as another, not yield a record
    /// filled with misread values.
    /// </summary>
    [Fact]
    public void PackedBytesUnpackOnlyAsTheirOwnType()
    {
        var bytes = BinaryPacker.Pack(new Statistics { LoginsCount = 4 });

        Assert.Equal(4, BinaryPacker.Unpack<Statistics>(bytes).LoginsCount);
        Assert.Throws<InvalidDataException>(() => BinaryPacker.Unpack<SaveGold>(bytes));
    }

    /// <summary>
    /// A record compares by value, so one `Assert.Equal` covers all four members.
    /// </summary>
    sealed record Choices(UserLoginMethod Method, UserLoginMethod? Optional, GoldType Gold, int After);

    sealed class FailingScript : IBackendTransport
    {
        public string Send(string request) =>
            """{"Result":{"FunctionName":"PayGems","FunctionResult":true,"Error":{"Error":"Crash","Message":"out of cheese"}}}""";
    }
}
