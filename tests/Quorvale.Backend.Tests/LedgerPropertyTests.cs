/*
 * Throws generated input at the backend in two ways. The first test runs random sequences of steps
 * for two players and lets a Ledger, tied to the backend, follow them. The second takes one
 * well-formed request of many kinds, damages each in turn and compares the player's snapshot
 * before and after whatever was refused.
 */
using CsCheck;

namespace Quorvale.Backend.Tests;

/// <summary>Whatever is thrown at the backend, a player holds exactly what its answers account for.</summary>
public sealed class LedgerPropertyTests
{
    /// <summary>
    /// Raw JSON text, not strings to be quoted. 1e400 is beyond a double, 2147483648 is one more
    /// than an int holds, and the twenty nines exceed 64 bits.
    /// </summary>
    static readonly string[] Garbage =
        ["null", "-1", "0", "1e400", "2147483648", "99999999999999999999", "\"\"", "\"x\"", "[]", "[null]", "{}", "true"];

    [Fact]
    public void BalancesAndInventoryEqualWhatTheAcceptedRequestsAccountFor() =>
        Gen.Select(Gen.Int[0, 999], Gen.Select(Gen.Int[0, 1], Gen.Int[0, 15], Gen.Int[0, 9999], Gen.Int[0, 9999]).Array[20, 80])
            .Sample((seed, steps) =>
            {
                // A new backend for each sample, with a generated seed, so a failing sample can be
                // run again from its seed and steps alone.
                using var backend = new TestBackend(seed: seed);
                var ledger = new Ledger(backend);
                foreach (var (who, kind, a, b) in steps) ledger.Step(who, kind, a, b);
            }, iter: 100, threads: 1);

    [Fact]
    public void NoMangledRequestBreaksTheBackendAndARefusedOneChangesNothing()
    {
        using var backend = new TestBackend();
        var player = backend.Play();
        // Enough stock and balance for the intact consumption and purchase to succeed, so that a
        // refusal comes from the damage.
        player.Admin.GrantItem("booster_10", 100).SetBalance("TK", 100).Gems = 100_000;
        object[] requests =
        [
            new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "other", InfoRequestParameters = Session.Everything },
            new GetTitleDataRequest { Keys = ["Game"] },
            new LinkGoogleAccountRequest { ServerAuthCode = "code" },
            new UpdateUserDataRequest { Data = { ["Gold"] = "1" }, KeysToRemove = ["Boosters"] },
            new GetLeaderboardRequest { StatisticName = "exp", MaxResultsCount = 5 },
            new ConsumeItemRequest { ItemInstanceId = player.Info().UserInventory![0].ItemInstanceId, ConsumeCount = 1 },
            new RewardAdActivityRequest { PlacementId = "test", RewardId = "test_reward" },
            backend.Receipt("bundle_hc_1", "token"),
            Session.Buy("instagold_1", 120),
            Session.Call("CollectAchievement", new { Achievement = new { Id = 50000, Value = 1 } }),
            Session.Call("DeluxeUpgrade", new { Continent = 0, Type = "ShaftTotal" }),
            Session.Call("UnlockReward", new { MineNumber = 0, BuildingType = "Shaft", BuildingNumber = 0, BuildingLevel = 9 }),
        ];

        foreach (var json in requests.SelectMany(Mangle))
        {
            // Taken anew for each message, since a damaged request may still be accepted and
            // change the player.
            var before = player.Snapshot();
            // Some garbage is harmless where it lands, so an accepted request is no failure.
            if (WireJson.Read<AnswerEnvelope>(backend.Service.Send(json)).Error is not { } error) continue;
            Assert.True(error.Error != ServiceUnavailable && before == player.Snapshot(), json);
        }

        // The request with each of its values in turn replaced by each piece of garbage.
        IEnumerable<string> Mangle(object request)
        {
            // The call is the type's name without its ending: GetTitleDataRequest becomes
            // GetTitleData.
            var call = request.GetType().Name[..^"Request".Length];
            var body = (JObject)WireJson.ToToken(request);
            var envelope = (JObject)WireJson.ToToken(new RequestEnvelope(call, BackendTitles.Live, player.Api.SessionTicket, body));
            // First each piece of garbage as the whole message, then the envelope cut off nine
            // characters before its end, then the single replacements. Property tokens are skipped
            // because their values are visited themselves, and the clone keeps each message to one
            // damaged value.
            return Garbage.Append(envelope.ToString()[..^9]).Concat(
                from value in envelope.Descendants().Where(token => token is not JProperty)
                from garbage in Garbage
                select Replace(envelope.DeepClone(), value.Path, garbage));
        }

        static string Replace(JToken envelope, string path, string garbage)
        {
            // JRaw is written out as it stands, so even numbers that no .NET type holds reach the
            // backend unaltered.
            envelope.SelectToken(path)!.Replace(new JRaw(garbage));
            return envelope.ToString();
        }
    }
}
