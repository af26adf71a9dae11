/*
 * Sets up one in-process backend for a test, with a clock that moves only when the test advances
 * it. Connect opens sessions and keeps them, Play also logs one in, and Dispose closes them all
 * before it checks the collected warnings.
 */
using Microsoft.Extensions.Time.Testing;

namespace Quorvale.Backend.Tests;

/// <summary>The real backend and the real design data on a manual clock. Any internal failure fails the test.</summary>
public sealed class TestBackend : IDisposable
{
    readonly List<Session> _sessions = [];

    /// <summary>
    /// A caller that passes its own warn takes the warnings over, and Dispose then finds none.
    /// </summary>
    public TestBackend(string? path = null, Action<string>? warn = null, int seed = 7) =>
        Service = new LocalBackend(
            new BackendOptions { DatabasePath = path, Clock = Clock, Seed = seed, Warn = warn ?? Warnings.Add });

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
    public LocalBackend Service { get; }
    List<string> Warnings { get; } = [];

    public Session Connect(string title = BackendTitles.Live)
    {
        _sessions.Add(new Session(Service, title));
        return _sessions[^1];
    }

    /// <summary>A device that has logged in and run the login script.</summary>
    public Session Play(string device = "phone", string title = BackendTitles.Live)
    {
        var session = Connect(title);
        session.LogIn(device);
        session.Script("Login");
        return session;
    }

    public ValidateGooglePlayPurchaseRequest Receipt(string productId, string purchaseToken, int purchaseState = 0)
    {
        var json = WireJson.Write(new { orderId = "order", productId, purchaseState, purchaseToken });
        return new() { ReceiptJson = json, Signature = Service.Signer.SignReceipt(json) };
    }

    public void Dispose()
    {
        _sessions.ForEach(session => session.Api.Dispose());
        Service.Dispose();
        // Comes after both disposals, so that warnings given while closing down count too.
        Assert.Empty(Warnings);
    }
}
