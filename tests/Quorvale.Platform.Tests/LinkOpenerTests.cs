namespace Quorvale.Platform.Tests;

public sealed class LinkOpenerTests
{
    [Theory]
    [InlineData("https://example.org/a?b=c&d=e", true, true)]
    [InlineData("mailto:help@example.org?subject=An%20idea&body=", true, true)]
    [InlineData("market://details?id=org.example.game", true, true)]
    [InlineData("market://details?id=org.example.game", false, true)]
    [InlineData("http://example.org", true, false)]
    [InlineData("file:///etc/passwd", true, false)]
    [InlineData("/usr/bin/true", true, false)]
    [InlineData("--help https://example.org", true, false)]
    [InlineData("", true, false)]
    public void OnlyKnownKindsOfLinkReachTheHandlerAndAFailureComesOnALaterFrame(string link, bool handled, bool launched)
    {
        using var world = new World(TimeProvider.System, 1, new MemoryLog());
        List<string> launches = [];
        var failures = 0;
        var opener = new SystemLinkOpener(handedOver =>
        {
            launches.Add(handedOver);
            return Task.FromResult(handled);
        });

        opener.Open(link, () => failures++);
        Assert.Equal(0, failures);
        world.Step(0.1f);

        Assert.Equal(launched ? [link] : [], launches);
        Assert.Equal(launched && handled ? 0 : 1, failures);
    }
}
