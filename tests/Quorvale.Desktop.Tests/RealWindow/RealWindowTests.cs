using Quorvale.Game.Mine;
using Quorvale.Testing;
using SkiaSharp;

namespace Quorvale.Desktop.Tests;

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>The real window on a virtual desktop. A headless game of the same age says what it should show, and where to click.</summary>
public sealed class RealWindowTests : IDisposable
{
    readonly TempFolder _folder = new();
    VirtualDesktop? _desktop;
    GameProcess? _game;
    string _window = "";

    VirtualDesktop Desktop => _desktop!;

    public void Dispose()
    {
        _game?.Dispose();
        _desktop?.Dispose();
        _folder.Dispose();
    }

    [LinuxFact]
    public void AClickBuysTheFirstShaftAndClosingTheWindowKeepsIt()
    {
        var game = Start(openGL: true);
        BuyTheFirstShaft(game, 540, 960);
        Desktop.Do("key alt+F4");

        AssertEndedQuietlyWithTheShaftSaved(game);
    }

    [LinuxFact]
    public void AResizedWindowOnADisplayWithoutOpenGLPlaysAlikeAndObeysTheSystem()
    {
        var game = Start(openGL: false);
        Desktop.Do($"windowsize {_window} 900 720");
        BuyTheFirstShaft(game, 900, 720);

        Desktop.Do($"windowminimize {_window}");
        game.WaitUntil(() => game.Log.Contains("hasFocus=False"), "the focus is lost");
        VirtualDesktop.Signal(game.Id, "TERM");

        AssertEndedQuietlyWithTheShaftSaved(game);
    }

    [LinuxFact]
    public void WithoutADisplayOneLineIsPrintedAndNoFolderMade()
    {
        var game = _game = new GameProcess(display: "", _folder.File("data"));

        Assert.Equal((Launcher.CannotStart, "quorvale: There is no display to open a window on.\n"), game.WaitForExit());
        Assert.False(Directory.Exists(_folder.File("data")));
    }

    GameProcess Start(bool openGL)
    {
        _desktop = new VirtualDesktop(openGL);
        var game = _game = new GameProcess(Desktop.Display, _folder.Path, "--set", "Drawing=Gpu");
        game.WaitUntil(() => game.Log.Contains("LoginComplete"), "the player is logged in");
        game.WaitUntil(() => (_window = Desktop.Do("search --onlyvisible --name ^Quorvale$")) != "", "the window opens");
        Assert.Contains(openGL ? nameof(GpuSurface) : nameof(CpuSurface), game.Log);
        return game;
    }

    void BuyTheFirstShaft(GameProcess game, int width, int height)
    {
        using var model = TestGame.Start(options: new TestOptions { Tutorial = true }).Run(2);
        using var expected = SKBitmap.Decode(new Renderer(model.World).ToPng(width, height));
        var window = SKRectI.Create(WindowCorner(), new SKSizeI(width, height));
        game.WaitUntil(() => Difference(expected.Pixels, Desktop.Capture(window)) < 0.1, "the window shows the mine");
        // The last of the login screen's fade is too faint to see, but still takes clicks.
        Thread.Sleep(1000);

        var picture = Screen.FitInto(width, height);
        var middle = picture.Position + model.Find<NewShaftButton>().ScreenBounds.Center * picture.Width / Screen.Width;
        var (x, y) = (window.Left + (int)middle.X, window.Top + (int)middle.Y);
        var button = new SKRectI(x - 40, y - 15, x + 40, y + 15);
        var before = Desktop.Capture(button);

        // Down, up and away again, all within one frame.
        Desktop.Do($"mousemove {x} {y} mousedown 1 mouseup 1 mousemove 0 0");
        game.WaitUntil(() => Difference(before, Desktop.Capture(button)) > 0.7, "the shaft takes the button's place");
    }

    SKPointI WindowCorner()
    {
        var place = Desktop.Do($"mousemove --window {_window} 0 0 getmouselocation").Split(' ', ':');
        return new SKPointI(int.Parse(place[1]), int.Parse(place[3]));
    }

    void AssertEndedQuietlyWithTheShaftSaved(GameProcess game)
    {
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Contains("hasFocus=False", game.Log);

        using var later = TestGame.Start(options: new TestOptions { Folder = _folder.Path });
        Assert.NotNull(Helper_Mines.GetBuildingInstance(later.Mine.Number, 0, BuildingType.Shaft));
    }

    /// <summary>The share of the pixels that plainly differ.</summary>
    static double Difference(SKColor[] a, SKColor[] b) =>
        a.Zip(b, (p, q) => Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 48 ? 1.0 : 0).Average();
}
