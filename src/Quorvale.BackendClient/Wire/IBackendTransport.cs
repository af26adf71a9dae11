namespace Quorvale.BackendClient;

/// <summary>
/// The only way into the backend: a <see cref="RequestEnvelope"/> in, an <see cref="AnswerEnvelope"/> out, as JSON.
/// </summary>
public interface IBackendTransport
{
    /// <summary>Blocks until the request is answered. Never called on the frame's thread.</summary>
    string Send(string requestJson);
}
