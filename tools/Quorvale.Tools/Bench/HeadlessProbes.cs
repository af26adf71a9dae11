/*
 * Runs inside a probe process, with each entry point playing a staged folder through TestGame and
 * printing its figures for the bench to read. Updates times single frames and then upgrades, while
 * Leaks compares managed memory before and after many changes of mine. The order of printing is
 * part of the contract with the reader.
 */
using Quorvale.Desktop;

namespace Quorvale.Tools.Bench;

/// <summary>Measures a late game without a window. It logs to a file, as in real play.</summary>
static class HeadlessProbes
{
    const int WarmUpFrames = 900, Frames = 9000;
    const int Switches = 100, Logins = 10;

    public static void Updates(string folder)
    {
        using var game = Start(folder);
        // Frames run before the timing starts, so start-up work stays out of the samples.
        game.Step(WarmUpFrames);
        var times = Enumerable.Range(0, Frames).Select(_ => Figure.Milliseconds(() => game.Step())).ToList();
        Figure.Print("update_median_ms", times.Median());
        Figure.Print("update_p99_ms", times.Percentile(99));
        Figure.Print("upgrade_max_ms", SlowestUpgrade(game));
    }

    public static void Leaks(string folder)
    {
        using var game = Start(folder);
        Visit(1);
        LogIn();
        Figure.Print("first_mb", ManagedMegabytes());
        for (var i = 2; i <= Switches; i++)
        {
            Visit(i % Helper_Mines.PlayerMines.Count);
            // 100 / 9 is 11 in whole numbers, so this logs in at 11, 22 and so on up to 99: nine
            // times, ten with the login before the first count.
            if (i % (Switches / (Logins - 1)) == 0) LogIn();
        }
        // The same mine as at the first count.
        Visit(1);
        Figure.Print("last_mb", ManagedMegabytes());

        void Visit(int mine) => Play(() => MineLoadingController.Instance.LoadMine(mine));

        void LogIn() => Play(GameController.Instance.Login);

        void Play(Action change)
        {
            change();
            game.Step().WaitForTheMine().Run(2);
            // The picture is thrown away; it is drawn so that memory held by drawing counts too.
            game.Host.Renderer.ToPng(Screen.Width / 8, Screen.Height / 8);
        }
    }

    /// <summary>
    /// The clock starts at the system time because the bench dates the staged save by it.
    /// </summary>
    static TestGame Start(string folder) => TestGame.Start(options: new TestOptions
    {
        Folder = folder,
        Clock = new ManualClock(TimeProvider.System.GetUtcNow()),
        Log = new FileLog(Path.Combine(folder, "logs"), console: null),
    });

    /// <summary>Buys every building all its remaining levels through its dialog, the very first purchase of the process included.</summary>
    static double SlowestUpgrade(TestGame game) => game.Mine.Buildings.ToList().Max(building =>
    {
        game.Gold = building.CostForUpgrades(building.BuildingDefinition.Max - building.Level) * 1.01;
        game.OpenUpgrades(building).Choose("misc/max");
        // Looked up before the stopwatch starts, so only the tap is timed.
        var button = game.Button("upgrade").ScreenBounds.Center;
        var frame = Figure.Milliseconds(() => game.Host.Tap(button));
        // Without this, a tap that bought nothing would pass as a fast upgrade.
        if (!building.IsMaxLevel()) throw new InvalidOperationException("The upgrade was not bought.");
        game.Settle().Press(Key.Escape);
        return frame;
    });

    /// <summary>
    /// Collects first, so garbage not yet cleared doesn't look like a leak.
    /// </summary>
    static double ManagedMegabytes() => GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);
}
