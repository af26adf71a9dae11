namespace Quorvale.Backend.Tests;

/// <summary>One game's connection: the real client, made to answer at once.</summary>
public sealed class Session(LocalBackend backend, string title)
{
    public static readonly GetPlayerCombinedInfoRequestParams Everything = new()
    {
        GetUserAccountInfo = true,
        GetUserData = true,
        GetUserReadOnlyData = true,
        GetUserInventory = true,
        GetUserVirtualCurrency = true,
        GetPlayerStatistics = true,
    };

    string? _loginTicket;

    public BackendApi Api { get; } = new(backend) { TitleId = title };
    public string Id { get; private set; } = "";
    public PlayerAdmin Admin => backend.Admin.Player(Id);

    public static ExecuteCloudScriptRequest Call(string script, object? arguments = null) =>
        new() { FunctionName = script, FunctionParameter = arguments, GeneratePlayStreamEvent = true };

    public static PurchaseItemRequest Buy(string item, int price, string currency = "HC") =>
        new() { CatalogVersion = "Main", StoreId = "store_default", ItemId = item, Price = price, VirtualCurrency = currency };

    /// <summary>
    /// Sends a request through the client method of its name; gives the result or the <see cref="PlayFabError"/>.
    /// </summary>
    public object Send(object request)
    {
        object? answer = null;
        Action<object> keep = value => answer = value;
        typeof(BackendApi).GetMethod(request.GetType().Name[..^"Request".Length])!.Invoke(Api, [request, keep, keep]);
        Api.WaitUntilIdle();
        Api.DeliverAnswers();
        if (answer is LoginResult login) (Id, _loginTicket) = (login.PlayFabId, Api.SessionTicket);
        return answer!;
    }

    public T Ask<T>(object request)
    {
        var answer = Send(request);
        if (answer is PlayFabError error) Assert.Fail(error.GenerateErrorReport());
        return (T)answer;
    }

    public void Do(object request) => Ask<object>(request);

    /// <summary>
    /// Asserts that the request gets that error and, once a login has been made, that its player's record stays as it was.
    /// </summary>
    public void Refused(BackendErrorCode code, object request)
    {
        var before = Id == "" ? null : Snapshot();
        Assert.Equal(code, Assert.IsType<PlayFabError>(Send(request)).Error);
        if (before is not null) Assert.Equal(before, Snapshot());
    }

    public LoginResult LogIn(string device) => Ask<LoginResult>(
        new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = device, CreateAccount = true, InfoRequestParameters = Everything });

    public JToken? Script(string name, object? arguments = null) =>
        Ask<ExecuteCloudScriptResult>(Call(name, arguments)).FunctionResult;

    public GetPlayerCombinedInfoResultPayload Info() =>
        Ask<GetPlayerCombinedInfoResult>(new GetPlayerCombinedInfoRequest { InfoRequestParameters = Everything }).InfoResultPayload;

    public JToken ReadOnlyData(string key) => JToken.Parse(Info().UserReadOnlyData![key].Value);

    /// <summary>The record of the last login's player, read with that login's ticket whatever ticket the session holds now.</summary>
    public string Snapshot()
    {
        var held = Api.SessionTicket;
        Api.SessionTicket = _loginTicket;
        try
        {
            return WireJson.Write(Info());
        }
        finally
        {
            Api.SessionTicket = held;
        }
    }
}
