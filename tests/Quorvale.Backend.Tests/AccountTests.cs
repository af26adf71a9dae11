/*
 * Plays the requests a game makes against a backend of the test's own and checks what is answered
 * or refused: logins, linked identities, saved data, names and leaderboards. A test gets a session
 * from the backend, bare through Connect or with an account behind it through Play, and then sends
 * requests with Do, Ask or Refused. Later steps build on the accounts and links that earlier ones
 * left behind, so their order matters. Provider tokens come from the backend's own signer through
 * Token.
 */
namespace Quorvale.Backend.Tests;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so "phone" may be refused as unknown in one
    /// test although another has made its account.
    /// </summary>
    readonly TestBackend _backend = new();

    public void Dispose() => _backend.Dispose();

    [Fact]
    public void ADeviceKeepsItsAccountAndOnlyItsOwnLoginSeesItsId()
    {
        // This login does not ask for an account to be made, so an unknown device is refused.
        var game = _backend.Connect();
        game.Refused(AccountNotFound, new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "phone" });

        // The tuple is evaluated from left to right: the first login makes the account and the
        // second finds it.
        var (first, second) = (game.LogIn("phone"), game.LogIn("phone"));
        // The first id stands on both sides, so the third pair holds only if both logins reached
        // the same account.
        Assert.Equal((true, false, first.PlayFabId), (first.NewlyCreated, second.NewlyCreated, second.PlayFabId));
        Assert.Equal("phone", second.InfoResultPayload!.AccountInfo!.AndroidDeviceInfo!.AndroidDeviceId);

        game.Do(LinkGoogle("ada"));
        var code = Token("google", "ada");
        var viaGoogle = new LoginWithGoogleAccountRequest { ServerAuthCode = code, InfoRequestParameters = Session.Everything };
        var account = game.Ask<LoginResult>(viaGoogle).InfoResultPayload!.AccountInfo!;
        // The Google login reaches the same account but gets a blank device id, though the device
        // is still linked.
        Assert.Equal((first.PlayFabId, ""), (account.PlayFabId, account.AndroidDeviceInfo!.AndroidDeviceId));
    }

    [Fact]
    public void EveryRequestButALoginNeedsATicketOfItsOwnTitle()
    {
        // Both players use the same default device, so differing ids show that an account belongs
        // to one title.
        var (live, dev) = (_backend.Play(), _backend.Play(title: BackendTitles.Dev));
        Assert.NotEqual(live.Id, dev.Id);
        // Takes the first parameter of each public method with three, the request before its two
        // callbacks. A request added to the API later is therefore tested without a change here,
        // as long as it can be made without arguments.
        var requests = typeof(BackendApi).GetMethods()
            .Select(method => method.GetParameters())
            .Where(parameters => parameters.Length == 3)
            .Select(parameters => Activator.CreateInstance(parameters[0].ParameterType)!)
            .Where(request => request is not LoginRequest)
            .ToList();
        // Without this, a filter that matched nothing would let the loop below pass untested.
        Assert.NotEmpty(requests);

        foreach (var ticket in new[] { null, "guess", dev.Api.SessionTicket })
        {
            // The session stays with the live title, so the dev ticket, though genuine, must be
            // refused like the guessed one. Only a missing ticket has an error of its own.
            live.Api.SessionTicket = ticket;
            requests.ForEach(request => live.Refused(ticket is null ? NotAuthenticated : InvalidSessionTicket, request));
        }
    }

    /// <summary>
    /// The first three rows put the bad id in the envelope. The last has a good envelope and an
    /// overlong id in the request, so both places are covered.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("my title", "")]
    [InlineData(BackendTitles.Live, "{\"title\"")]
    [InlineData(BackendTitles.Live, BackendTitles.Live + "-of-a-length-that-no-title-id-may-ever-have-at-all-not-even-one")]
    public void ATitleIdOfAnotherFormIsRefusedAndMakesNoAccount(string envelope, string inRequest)
    {
        var game = _backend.Connect(envelope);
        // Asks for an account to be made, so that a title id let through would leave one behind.
        var login = new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "phone", CreateAccount = true, TitleId = inRequest };

        game.Refused(UnknownTitle, login);

        _backend.Connect().Refused(AccountNotFound, new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "phone" });
    }

    [Fact]
    public void OnlyTokensOfThisBackendAndThisProviderSignIn()
    {
        var game = _backend.Connect();
        // The first token has its first three characters replaced by "bob" while the rest still
        // belongs to "ada"; the second is issued for the right user and provider by a signer with
        // another key.
        var (renamed, foreign) = ("bob" + Token("facebook", "ada")[3..], new LocalSigner([1]).IssueToken("facebook", "ada"));
        foreach (var token in new[] { "ada", Token("google", "ada"), renamed, foreign })
            game.Refused(ForgedToken, new LoginWithFacebookRequest { AccessToken = token, CreateAccount = true });

        // The dot in the name must come back as part of the id, not be taken for a separator
        // inside the token.
        game.Do(new LoginWithFacebookRequest { AccessToken = Token("facebook", "ada.l"), CreateAccount = true });
        Assert.Equal("ada.l", game.Info().AccountInfo!.FacebookInfo!.FacebookId);
        // The account was made through Facebook and has no other way in, so unlinking would leave
        // it out of reach.
        game.Refused(OnlyIdentity, new UnlinkFacebookAccountRequest());
    }

    [Fact]
    public void AnIdentityMovesToAnotherAccountOnlyByForce()
    {
        var (owner, other) = (_backend.Play("one"), _backend.Play("two"));
        owner.Do(LinkGoogle("ada"));
        // Linking what the account already holds succeeds again, while another Google user in the
        // same place is refused.
        owner.Do(LinkGoogle("ada"));
        owner.Refused(IdentityAlreadyLinked, LinkGoogle("bob"));
        other.Refused(LinkedAccountAlreadyClaimed, LinkGoogle("ada"));
        // Both reasons to refuse apply here, as "two" is already linked to this account; that the
        // device belongs to someone else is reported first. Device "three" below belongs to
        // nobody, which leaves the other reason.
        other.Refused(LinkedDeviceAlreadyClaimed, new LinkAndroidDeviceIDRequest { AndroidDeviceId = "one" });
        other.Refused(DeviceAlreadyLinked, new LinkAndroidDeviceIDRequest { AndroidDeviceId = "three" });

        // Force takes the identity from its owner, who then has nothing to unlink. Once the new
        // holder unlinks it too, it leads to no account.
        other.Do(LinkGoogle("ada", force: true));
        owner.Refused(AccountNotLinked, new UnlinkGoogleAccountRequest());
        other.Do(new UnlinkGoogleAccountRequest());
        other.Refused(AccountNotFound, new LoginWithGoogleAccountRequest { ServerAuthCode = Token("google", "ada") });

        other.Do(new LinkAndroidDeviceIDRequest { AndroidDeviceId = "one", ForceLink = true });
        Assert.Equal(other.Id, _backend.Play("one").Id);
    }

    [Fact]
    public void ASaveIsKeptVerbatimAndIsTheOnlyThingThatStampsSaveTime()
    {
        var player = _backend.Play();
        player.Script("SaveDataLevel", new { CollectedLevel = 1, CurrentLevel = 1, Gold = double.NegativeInfinity });
        // Progress written by a script does not count as a save, so the stamp is still missing.
        Assert.DoesNotContain("SaveTime", player.Info().UserReadOnlyData!);

        // A JSON reader that turns such text into a date could write it back in another form or
        // time zone; the quotes and the offset must survive.
        player.Do(new UpdateUserDataRequest { Data = { ["Gold"] = "\"2030-01-01T00:00:00+02:00\"" } });
        Assert.Equal("\"2030-01-01T00:00:00+02:00\"", player.Info().UserData!["Gold"].Value);
        Assert.Equal(_backend.Clock.GetUtcNow().ToUnixTimeSeconds(), (long)player.ReadOnlyData("SaveTime"));

        _backend.Clock.Advance(TimeSpan.FromMinutes(1));
        // A text that is no whole JSON value would be taken for damage.
        player.Refused(MalformedRequest, new UpdateUserDataRequest { Data = { ["Gold"] = "[1" } });
        foreach (var key in "SaveTime AchievementsClaimed CollectedUnlocks DailyLogin DeluxeUpgrades Quests Dev".Split())
        {
            // Gold is sound here, so the reserved key alone causes the refusal. Removing such a
            // key is refused as well.
            player.Refused(ReadOnlyKey, new UpdateUserDataRequest { Data = { ["Gold"] = "[0]", [key] = "1" } });
            player.Refused(ReadOnlyKey, new UpdateUserDataRequest { KeysToRemove = [key] });
        }
    }

    [Fact]
    public void ANameGetsASixCharacterTag()
    {
        var player = _backend.Play();
        var name = player.Ask<UpdateUserTitleDisplayNameResult>(new UpdateUserTitleDisplayNameRequest { DisplayName = "Ada" })
            .DisplayName;
        // The tag is the # and five digits, six characters in all.
        Assert.Matches(@"^Ada#\d{5}$", name);
        Assert.Equal(name, player.Info().AccountInfo!.TitleInfo.DisplayName);
        foreach (var bad in new[] { " ", "a\nb", new string('x', 26) })
            player.Refused(InvalidName, new UpdateUserTitleDisplayNameRequest { DisplayName = bad });
    }

    [Fact]
    public void LeaderboardsRankTheTitlesAccountsAndFriendsAreThoseOnFacebook()
    {
        var players = Enumerable.Range(0, 30).Select(n => _backend.Play($"phone {n}")).ToList();
        for (var n = 0; n < players.Count; n++) players[n].Script("SaveDataLevel", new { CurrentLevel = n });
        // A lower level sent later must not lower the score: the first board still shows 29 for
        // this player.
        players[29].Script("SaveDataLevel", new { CurrentLevel = 2 });
        // Level 50 would lead each board below if titles were mixed.
        _backend.Play(title: BackendTitles.Dev).Script("SaveDataLevel", new { CurrentLevel = 50 });
        foreach (var n in new[] { 3, 8 })
            players[n].Do(new LinkFacebookAccountRequest { AccessToken = Token("facebook", $"user {n}") });

        Assert.Equal([(0, 29), (1, 28), (2, 27)], Board(5, new GetLeaderboardRequest()));
        // Player n stands at position 29 - n, counted from 0. Player 5 is at 24, with one
        // neighbour on either side.
        Assert.Equal([(23, 6), (24, 5), (25, 4)], Board(5, new GetLeaderboardAroundPlayerRequest()));
        // Player 0 is last, so the window moves up to 27 to 29 instead of shrinking.
        Assert.Equal([(27, 2), (28, 1), (29, 0)], Board(0, new GetLeaderboardAroundPlayerRequest()));
        // Players 3 and 8 are the only ones on Facebook; the board counts the player too and ranks
        // the two anew from 0. Player 5 below has no friends and stands alone.
        Assert.Equal([(0, 8), (1, 3)], Board(3, new GetFriendLeaderboardRequest()));
        Assert.Equal([(0, 5)], Board(5, new GetFriendLeaderboardAroundPlayerRequest()));

        // Fills in the shared fields, so that the calls differ only in player and kind of board.
        IEnumerable<(int, int)> Board(int player, LeaderboardRequest request)
        {
            (request.StatisticName, request.MaxResultsCount) = ("exp", 3);
            return players[player].Ask<GetLeaderboardResult>(request).Leaderboard!
                .Select(entry => (entry.Position, entry.StatValue));
        }
    }

    string Token(string provider, string user) => _backend.Service.Signer.IssueToken(provider, user);

    LinkGoogleAccountRequest LinkGoogle(string user, bool force = false) =>
        new() { ServerAuthCode = Token("google", user), ForceLink = force };
}
