using Newtonsoft.Json.Linq;

namespace Quorvale.BackendClient;

public sealed record RequestEnvelope(string Call, string TitleId, string? SessionTicket, JObject Body);

/// <summary>Holds either a result or an error.</summary>
public sealed record AnswerEnvelope(JObject? Result, PlayFabError? Error);
