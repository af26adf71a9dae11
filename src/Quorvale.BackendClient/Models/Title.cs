namespace Quorvale.BackendClient;

public sealed class GetTitleDataRequest
{
    /// <summary>Absent means every key.</summary>
    public IReadOnlyList<string>? Keys { get; set; }
}

public sealed class GetTitleDataResult
{
    public Dictionary<string, string> Data { get; set; } = [];
}

public sealed class GetTitleNewsRequest;

public sealed class GetTitleNewsResult
{
    public List<TitleNewsItem> News { get; set; } = [];
}

public sealed class TitleNewsItem
{
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
}

public sealed class GetTimeRequest;

public sealed class GetTimeResult
{
    /// <summary>In UTC.</summary>
    public DateTime Time { get; set; }
}
