using System.Diagnostics;
using System.Runtime.Versioning;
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
    const string Told = "The player is told that the saved game could not be read.";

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

    [LinuxFact, SupportedOSPlatform("linux")]
    public void AClickBuysTheFirstShaftAndClosingTheWindowKeepsItAndTheArtsPicturesForTheNextStart()
    {
        var game = Start(openGL: true);
        using (var model = Model()) BuyTheFirstShaft(game, model, 540, 960);
        var (pictures, title) = (Path.Combine(Desktop.CacheHome, "quorvale"), AssetFolder.PathOf("art", "pictures", "title.svg"));
        var entry = Path.Combine(pictures, EntryName(title));
        game.WaitUntil(() => File.Exists(entry), "the first screen's picture is kept");
        Desktop.Do("key alt+F4");

        AssertEndedQuietlyWithTheShaftSaved(game);
        var kept = Directory.GetFiles(pictures, "*.picture").ToDictionary(file => file, File.GetLastWriteTimeUtc);
        Assert.True(kept.Count > 1, $"Only {kept.Count} picture kept.");

        // The first screen's picture is the first that the next start reads.
        var whole = File.ReadAllBytes(entry);
        var cut = whole[..(whole.Length / 2)];
        File.WriteAllBytes(entry, cut);
        // The window's icon, read as it is shown, has a folder in its place.
        var iconSvg = AssetFolder.PathOf("art", "app", "icon.svg");
        var icon = Path.Combine(pictures, EntryName(iconSvg));
        File.Delete(icon);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(icon).FullName, "note"), "");
        // What no run has read for a month goes as the game closes; what was set aside stays.
        const UnixFileMode OwnFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var (stale, aside) = (Path.Combine(pictures, "stale.picture"), Path.Combine(pictures, "stale.picture.damaged-1"));
        foreach (var old in (string[])[stale, aside])
        {
            File.WriteAllBytes(old, [1]);
            File.SetUnixFileMode(old, OwnFile);
            File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddDays(-31));
        }
        var again = _game = new GameProcess(Desktop.Display, _folder.Path, "--set", "Drawing=Gpu");
        // Set aside and kept anew once the game is shown.
        again.WaitUntil(() => File.Exists(entry + ".damaged-1") && File.Exists(entry) && File.Exists(icon),
            "the first screen's picture and the icon are kept anew");
        VirtualDesktop.Signal(again.Id, "TERM");

        Assert.Equal((0, ""), again.WaitForExit());
        Assert.Equal(cut, File.ReadAllBytes(entry + ".damaged-1"));
        Assert.True(File.Exists(Path.Combine(icon + ".damaged-1", "note")));
        foreach (var svg in (string[])[title, iconSvg])
        {
            using var picture = new PictureCache(pictures, TimeProvider.System).Read(svg, _ => null);
            Assert.NotNull(picture);
        }
        var told = again.Log.Split('\n').Where(line => line.Contains(pictures, StringComparison.Ordinal)).Order().ToList();
        Assert.Equal(2, told.Count);
        Assert.Contains(told, line => line.Contains($" WRN {entry} is damaged; it is kept as {Path.GetFileName(entry)}.damaged-1,"));
        Assert.Contains(told,
            line => line.Contains($" WRN {icon} is a folder, not a picture; it is kept as {Path.GetFileName(icon)}.damaged-1,"));
        Assert.All(kept.Where(file => file.Key != entry && file.Key != icon),
            file => Assert.Equal(file.Value, File.GetLastWriteTimeUtc(file.Key)));
        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(aside));
        Assert.Equal(OwnFile | UnixFileMode.UserExecute, File.GetUnixFileMode(pictures));
        Assert.All(Directory.GetFiles(pictures), file => Assert.Equal(OwnFile, File.GetUnixFileMode(file)));
    }

    [LinuxFact]
    public void AResizedWindowOnADisplayWithoutOpenGLPlaysAlikeAndObeysTheSystem()
    {
        var game = Start(openGL: false);
        Desktop.Do($"windowsize {_window} 900 720");
        using (var model = Model()) BuyTheFirstShaft(game, model, 900, 720);

        Desktop.Do($"windowminimize {_window}");
        game.WaitUntil(() => game.Log.Contains("hasFocus=False"), "the focus is lost");
        VirtualDesktop.Signal(game.Id, "TERM");

        AssertEndedQuietlyWithTheShaftSaved(game);
    }

    [LinuxFact, SupportedOSPlatform("linux")]
    public void ALinkThatNothingOpensGetsTheGamesPromptAndLeavesTheConsoleQuiet()
    {
        // A launcher like that of a desktop without a browser: it complains on both of its streams, and gives up.
        using var programs = new TempFolder();
        File.WriteAllText(programs.File("xdg-open"), """
            #!/bin/sh
            echo "firefox: not found"
            echo "xdg-open: no method available for opening '$1'" >&2
            exit 3
            """);
        File.SetUnixFileMode(programs.File("xdg-open"), UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var game = Start(openGL: false, display => GameProcess.WithPrograms(display, programs.Path, _folder.Path));
        using var model = Model();
        BuyTheFirstShaft(game, model, 540, 960);

        Click(OnScreen(model.Button("menu/more"), 540, 960));
        WaitUntilItShows(game, model.Tap("menu/more"), 540, 960, "the menu");
        Click(OnScreen(model.Button("links/rate"), 540, 960));
        game.WaitUntil(() => game.Log.Contains("ErrorPromptController.Show"), "the game says that nothing opened the link");
        // What the launcher says is read on its own, and may come after the answer.
        game.WaitUntil(() => game.Log.Contains("firefox: not found") &&
            game.Log.Contains("no method available for opening 'market://details?id=com.tandrel.quorvale'"), "the launcher's lines are in the log");
        VirtualDesktop.Signal(game.Id, "TERM");

        Assert.Equal((0, ""), game.WaitForExit());
    }

    [LinuxFact]
    public void ASaveLostWithItsCopyIsToldInTheWindowOverTheMineOnceAndTheTutorialGoesOn()
    {
        // Closed in good order, the first game leaves a last-good copy.
        var first = Start(openGL: false);
        VirtualDesktop.Signal(first.Id, "TERM");
        Assert.Equal((0, ""), first.WaitForExit());
        foreach (var name in (string[])["local.db", "local.db.good"]) Harm.Zeroed.Do(_folder.File(name));

        var game = _game = new GameProcess(Desktop.Display, _folder.Path);
        game.WaitUntil(() => Lines(game, Told) == 1, "the player is told");
        // A headless game on the same folder finds the notice still owed, and shows what the window should.
        using (var model = TestGame.Start(options: new TestOptions { Folder = _folder.Path, Tutorial = true }).Run(2))
        {
            Assert.True(model.Shows<Quorvale.Game.Core.InfoPromptController>());
            WaitUntilItShows(game, model, 540, 960, "the notice over the mine");
            Click(OnScreen(model.Button("prompt/ok"), 540, 960));
            model.Tap("prompt/ok");
            WaitUntilItShows(game, model, 540, 960, "the tutorial's first step");
        }
        VirtualDesktop.Signal(game.Id, "TERM");
        Assert.Equal((0, ""), game.WaitForExit());

        // Away for a moment from a mine without a manager, which earns nothing meanwhile: the log then holds an error, whose
        // trace names the routine of a completed login.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        var again = _game = new GameProcess(Desktop.Display, _folder.Path);
        again.WaitUntil(() => Lines(again, "GameController.LoginComplete") == 3, "the player is logged in again");
        VirtualDesktop.Signal(again.Id, "TERM");
        Assert.Equal((0, ""), again.WaitForExit());
        Assert.Equal(1, Lines(again, Told));

        // Whole lines only, after their time and level: the trace of an error names routines too.
        static int Lines(GameProcess game, string text) =>
            game.Log.Split('\n').Count(line => line.Split(' ', 4) is [_, _, _, var said] && said == text);
    }

    [LinuxFact]
    public void WithoutADisplayOneLineIsPrintedAndNoFolderMade()
    {
        var game = _game = GameProcess.WithCacheHome(display: "", _folder.File("cache"), _folder.File("data"));

        Assert.Equal((Launcher.CannotStart, "quorvale: There is no display to open a window on.\n"), game.WaitForExit());
        Assert.False(Directory.Exists(_folder.File("data")));
        Assert.False(Directory.Exists(_folder.File("cache")));
    }

    [LinuxFact]
    public void AStartThatTheGameRefusesSaysItsLineAndShowsNoWindow()
    {
        _desktop = new VirtualDesktop(openGL: false);
        new LocalStore(_folder.File("local.db"), TimeProvider.System, _ => { }).Dispose();
        // The version that a file's writer gives it, at its place in the file's header.
        using (var file = File.OpenWrite(_folder.File("local.db")))
        {
            file.Position = 60;
            file.Write([0, 0, 0, 99]);
        }
        // Read long before the refusal, and left as it is, for nothing is set aside or kept until the game is shown.
        var pictures = Directory.CreateDirectory(Path.Combine(Desktop.CacheHome, "quorvale")).FullName;
        var damaged = Path.Combine(pictures, EntryName(AssetFolder.PathOf("art", "pictures", "title.svg")));
        File.WriteAllBytes(damaged, new byte[100]);
        using var windows = new MapWatch(Desktop);

        var (code, console) = (_game = new GameProcess(Desktop.Display, _folder.Path)).WaitForExit();

        Assert.Equal((Launcher.CannotStart, $"quorvale: {_folder.File("local.db")} was written by a newer version of the game.\n"),
            (code, console));
        Assert.Empty(windows.Shown());
        Assert.Equal([damaged], Directory.GetFiles(pictures));
        Assert.Equal(new byte[100], File.ReadAllBytes(damaged));
    }

    GameProcess Start(bool openGL, Func<string, GameProcess>? launch = null)
    {
        _desktop = new VirtualDesktop(openGL);
        var game = _game = launch?.Invoke(Desktop.Display) ?? new GameProcess(Desktop.Display, _folder.Path, "--set", "Drawing=Gpu");
        game.WaitUntil(() => game.Log.Contains("LoginComplete"), "the player is logged in");
        game.WaitUntil(() => (_window = Desktop.Do("search --onlyvisible --name ^Quorvale$")) != "", "the window opens");
        Assert.Contains(openGL ? nameof(GpuSurface) : nameof(CpuSurface), game.Log);
        return game;
    }

    /// <summary>The name that the game's picture cache gives the entry of an SVG file, as a cache of the test's own writes it.</summary>
    static string EntryName(string svg)
    {
        using var scratch = new TempFolder();
        var cache = new PictureCache(scratch.Path, TimeProvider.System);
        cache.Start(_ => { });
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(1, 1));
        using (cache.Read(svg, _ => recorder.EndRecording())) cache.Finish();
        return Path.GetFileName(Assert.Single(Directory.GetFiles(scratch.Path)));
    }

    /// <summary>A headless game at the real one's first moments, which follows it tap by tap.</summary>
    static TestGame Model() => TestGame.Start(options: new TestOptions { Tutorial = true }).Run(2);

    void BuyTheFirstShaft(GameProcess game, TestGame model, int width, int height)
    {
        WaitUntilItShows(game, model, width, height, "the mine");
        // The last of the login screen's fade is too faint to see, but still takes clicks.
        Thread.Sleep(1000);

        var shaft = model.Find<NewShaftButton>();
        var button = OnScreen(shaft, width, height);
        var before = Desktop.Capture(button);
        Click(button);
        model.Tap(shaft);
        game.WaitUntil(() => Difference(before, Desktop.Capture(button)) > 0.7, "the shaft takes the button's place");
    }

    void WaitUntilItShows(GameProcess game, TestGame model, int width, int height, string what)
    {
        using var expected = SKBitmap.Decode(new Renderer(model.World).ToPng(width, height));
        var window = SKRectI.Create(WindowCorner(), new SKSizeI(width, height));
        game.WaitUntil(() => Difference(expected.Pixels, Desktop.Capture(window)) < 0.1, $"the window shows {what}");
    }

    /// <summary>The middle of a widget in the real window, as the model shows it.</summary>
    SKRectI OnScreen(Widget widget, int width, int height)
    {
        var picture = Screen.FitInto(width, height);
        var middle = picture.Position + widget.ScreenBounds.Center * picture.Width / Screen.Width;
        var corner = WindowCorner();
        var (x, y) = (corner.X + (int)middle.X, corner.Y + (int)middle.Y);
        return new SKRectI(x - 40, y - 15, x + 40, y + 15);
    }

    // Down, up and away again, all within one frame.
    void Click(SKRectI button) => Desktop.Do($"mousemove {button.MidX} {button.MidY} mousedown 1 mouseup 1 mousemove 0 0");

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

    /// <summary>Hears every window that is shown on a desktop, from its making until it is asked.</summary>
    sealed class MapWatch : IDisposable
    {
        readonly string _display;
        readonly Process _listener;
        readonly List<string> _lines = [];
        int _marks;

        public MapWatch(VirtualDesktop desktop)
        {
            _display = desktop.Display;
            _listener = VirtualDesktop.Start(_display, "stdbuf", ["-oL", "xev", "-root", "-event", "substructure", "-event", "property"]);
            _listener.OutputDataReceived += (_, line) =>
            {
                lock (_lines) _lines.Add(line.Data ?? "");
            };
            _listener.BeginOutputReadLine();
            Mark();
        }

        /// <summary>The windows shown so far, by the lines that tell of them.</summary>
        public IReadOnlyList<string> Shown()
        {
            Mark();
            lock (_lines) return [.. _lines.Where(line => line.StartsWith("MapNotify", StringComparison.Ordinal))];
        }

        // Events come in order, so once a mark of ours is heard, so is everything before it. A mark is set again while the
        // listener may still be starting.
        void Mark()
        {
            var mark = $"_QUORVALE_MARK_{++_marks}";
            for (var waited = Stopwatch.StartNew(); ;)
            {
                using (var set = VirtualDesktop.Start(_display, "xprop", ["-root", "-f", mark, "8s", "-set", mark, "1"])) set.WaitForExit();
                for (var again = Stopwatch.StartNew(); again.Elapsed < TimeSpan.FromSeconds(1); Thread.Sleep(20))
                {
                    lock (_lines)
                    {
                        if (_lines.Any(line => line.Contains(mark, StringComparison.Ordinal))) return;
                    }
                }
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(1), "The desktop's events could not be heard.");
            }
        }

        public void Dispose()
        {
            _listener.Kill();
            _listener.WaitForExit();
            _listener.Dispose();
        }
    }
}
