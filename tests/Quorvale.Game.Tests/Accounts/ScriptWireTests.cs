/*
 * Puts Wire, a transport that only records and replies, under a real BackendApi and provides that
 * to a launched game, so a CloudScript call passes through the real writing and reading of JSON. A
 * call ends in two steps: WaitUntilIdle lets the requests finish, then DeliverAnswers hands the
 * answers to the callbacks. Tests of an answer therefore set Wire.Answer first and assert only
 * after both steps; the test of the arguments needs just the first.
 */
namespace Quorvale.Game.Tests.Accounts;

/// <summary>What a server script is sent and what the game makes of its answer, to the byte.</summary>
public sealed class ScriptWireTests : IDisposable
{
    readonly TestGame _game = TestGame.Launch();
    readonly Wire _wire = new();
    readonly BackendApi _api;

    public ScriptWireTests()
    {
        _api = new BackendApi(_wire);
        // Static CloudScript calls reach the api through the game's world, so it must be provided
        // before a test sends anything.
        _game.World.Provide(_api);
    }

    public void Dispose()
    {
        // The api was made here and not by the game, so it is disposed of here, ahead of the game
        // that uses it.
        _api.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheArgumentsOfEveryKindOfCallAreSentAsTheyAreWritten()
    {
        var reward = new CustomReward { RewardType = RewardType.Gems, Amount = 5 };
        // Completed and defaults such as the definition's Mine of -1 are not set here, yet the
        // expected text has them: the record is written whole.
        var step = new AchievementProgress
        {
            Id = 7,
            Value = 30,
            ValueList = [1, 2],
            AchievementDefinition = new() { Id = 7, Type = AchievementType.BuildingUpgradesShaft, Rewards = [reward] },
        };
        // The offset of a local time depends on the machine, so the expected text takes it from
        // this value. In the cases below, null arguments differ from an empty object, enums go by
        // name, null members are written, and whole floating or decimal numbers keep a ".0": the
        // logarithm of 12345 is rounded down to 4 and sent as 4.0, while the long has no point.
        var local = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Local);
        (object? Arguments, string? Sent)[] cases =
        [
            (null, null),
            (new { }, "{}"),
            (new { Gems = 5 }, """{"Gems":5}"""),
            (new { CollectedLevel = 3, Gold = Math.Floor(Math.Log10(12345.0)) }, """{"CollectedLevel":3,"Gold":4.0}"""),
            (new { Seconds = 0.1f, Share = 1 / 3.0, Big = long.MaxValue },
                """{"Seconds":0.1,"Share":0.3333333333333333,"Big":9223372036854775807}"""),
            (new { Price = 1.10m, Whole = 2m, Far = 1e10f }, """{"Price":1.1,"Whole":2.0,"Far":10000000000.0}"""),
            (new { Plain = new DateTime(2024, 5, 6, 7, 8, 9), Utc = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc), Local = local,
                Offset = new DateTimeOffset(2024, 5, 6, 7, 8, 9, TimeSpan.FromHours(2)) },
                $$"""{"Plain":"2024-05-06T07:08:09","Utc":"2024-05-06T07:08:09Z","Local":"2024-05-06T07:08:09{{local:zzz}}","Offset":"2024-05-06T07:08:09+02:00"}"""),
            (new { BuildingType = BuildingType.Elevator, Type = DeluxeUpgradeType.ShaftSpeed, Missing = (string?)null },
                """{"BuildingType":"Elevator","Type":"ShaftSpeed","Missing":null}"""),
            (new { Mines = """[{"Number":0,"When":"2024-05-06T07:08:09Z"}]""", Name = "Zoë \"\\\" \u0001" },
                """{"Mines":"[{\"Number\":0,\"When\":\"2024-05-06T07:08:09Z\"}]","Name":"Zoë \"\\\" \u0001"}"""),
            (new { Achievement = step },
                """{"Achievement":{"Id":7,"BaseId":0,"Level":0,"Value":30,"Claimed":false,"ValueList":[1,2],"AchievementDefinition":""" +
                """{"Id":7,"BaseId":0,"Level":0,"Type":"BuildingUpgradesShaft","Mine":-1,"Value":0,"Rewards":""" +
                """[{"RewardType":"Gems","ItemId":"","Amount":5,"GrantedItemInstance":null}]},"Completed":true}}"""),
        ];

        foreach (var (arguments, _) in cases) CloudScript.Send("Script", arguments, _ => { }, _ => { });
        _api.WaitUntilIdle();

        // Checked before the pairing, because Zip stops at the shorter list and would hide a call
        // that was never sent.
        Assert.Equal(cases.Length, _wire.Sent.Count);
        Assert.All(cases.Zip(_wire.Sent), each => Assert.Equal(
            $$$"""{"Call":"ExecuteCloudScript","TitleId":"quorvale-live","Body":{"FunctionName":"Script",{{{Parameter(each.First.Sent)}}}"GeneratePlayStreamEvent":true}}""",
            each.Second));

        // Null arguments leave out the whole key, not just its value. The comma belongs to the
        // part, so the body stays valid JSON either way.
        static string Parameter(string? sent) => sent is null ? "" : $"\"FunctionParameter\":{sent},";
    }

    /// <summary>
    /// Only the form may change: spaces go and 1e-7 becomes 1E-07. The 30-digit number keeps its
    /// digits, 2.0 its point, and the date its +02:00, with no conversion to another zone.
    /// </summary>
    [Theory]
    [InlineData("true", "true")]
    [InlineData("\"2024-05-06T07:08:09Z\"", "\"2024-05-06T07:08:09Z\"")]
    [InlineData("""{ "Rewards" : [ null, { "RewardType": 11, "Amount": 4 } ], "When": "2024-05-06T07:08:09+02:00" }""",
        """{"Rewards":[null,{"RewardType":11,"Amount":4}],"When":"2024-05-06T07:08:09+02:00"}""")]
    [InlineData("""{ "Big": 123456789012345678901234567890, "Share": 0.1, "Whole": 2.0, "Tiny": 1e-7 }""",
        """{"Big":123456789012345678901234567890,"Share":0.1,"Whole":2.0,"Tiny":1E-07}""")]
    public void AnAnswerIsLoggedAsItCameAndReadWhole(string result, string logged)
    {
        _wire.Answer = $$$"""{"Result":{"FunctionName":"Script","FunctionResult":{{{result}}}}}""";
        ScriptAnswer? answer = null;

        CloudScript.Call("Script", null, got => answer = got, _ => { });
        _api.WaitUntilIdle();
        _api.DeliverAnswers();

        Assert.Contains($"FunctionResult: {logged}", _game.Log.Lines.Select(line => line.Message));
        var present = Assert.NotNull(answer);
        Assert.True(present.IsPresent);
        // Both sides go through the same reader, so true and a bare text, which are no Reading,
        // need no expected value of their own.
        Assert.Equal(Json.Write(Json.Read<Reading>(logged)), Json.Write(present.Read<Reading>()));
        Assert.Equal(logged, present.Text);
    }

    [Fact]
    public void AnAnswerReadsIntoTheScriptsRecordWithGapsLeftOutAndTextsKeptAsTheyCame()
    {
        _wire.Answer = """
            {"Result":{"FunctionName":"Script","FunctionResult":
              {"Rewards":[null,{"RewardType":11,"Amount":4},null],"When":"2024-05-06T07:08:09+02:00","Big":123456789012345678901,"Share":0.1}}}
            """;
        Reading? read = null;

        CloudScript.Call("Script", null, answer => read = answer.Read<Reading>(), _ => { });
        _api.WaitUntilIdle();
        _api.DeliverAnswers();

        Assert.NotNull(read);
        // Of three entries two are null; they are dropped on reading, so the one reward moves up
        // to index 0.
        Assert.Equal((RewardType.Gems, 4), (Assert.Single(read.Rewards).RewardType, read.Rewards[0].Amount));
        Assert.Equal(("2024-05-06T07:08:09+02:00", BigInteger.Parse("123456789012345678901"), 0.1), (read.When, read.Big, read.Share));
    }

    [Fact]
    public void AnAbsentAnswerIsNoAnswer()
    {
        _wire.Answer = """{"Result":{"FunctionName":"Script"}}""";
        // A list and not a flag: a single false shows that the callback ran exactly once, and that
        // the answer was neither present nor readable as a record.
        List<bool> present = [];

        CloudScript.Call("Script", null, answer => present.Add(answer.IsPresent || answer.Read<Reading>() is not null), _ => { });
        _api.WaitUntilIdle();
        _api.DeliverAnswers();

        Assert.Equal([false], present);
        Assert.Contains("FunctionResult is null...", _game.Log.Errors);
    }

    /// <summary>
    /// When is a text, so its offset survives as it came, and Big is a BigInteger because the 21
    /// digits sent do not fit a long.
    /// </summary>
    sealed record Reading
    {
        public List<CustomReward> Rewards { get; init; } = [];
        public string? When { get; init; }
        public BigInteger Big { get; init; }
        public double Share { get; init; }
    }

    /// <summary>Keeps what it was sent, and answers every script alike.</summary>
    sealed class Wire : IBackendTransport
    {
        readonly List<string> _sent = [];

        /// <summary>
        /// Send returns whatever stands here at that moment, so a test must set it before its call.
        /// </summary>
        public string Answer { get; set; } = """{"Result":{"FunctionName":"Script","FunctionResult":true}}""";

        public IReadOnlyList<string> Sent
        {
            get
            {
                // A copy made under the lock, so that a test can go through it while Send may
                // still be adding from another thread.
                lock (_sent) return [.. _sent];
            }
        }

        public string Send(string requestJson)
        {
            lock (_sent) _sent.Add(requestJson);
            return Answer;
        }
    }
}
