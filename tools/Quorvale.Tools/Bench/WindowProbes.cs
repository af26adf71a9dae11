/*
 * Measures frames in a real window and prints medians through Figure. Empty and Game each open a
 * window and hand Measure three actions, to update, draw and wait; Measure repeats Frame with them
 * and drops the warm-up. Empty draws only a black screen, so its figures are the floor to hold
 * those of Game against. Both need a display and must run on their own, since memory is read for
 * the whole process.
 */
using Quorvale.Desktop;
using SkiaSharp;

namespace Quorvale.Tools.Bench;

/// <summary>Times frames in the game's own window, at the game's own pace.</summary>
static class WindowProbes
{
    /// <summary>
    /// Measure runs 150 + 300 = 450 frames and takes its medians from the last 300.
    /// </summary>
    const int WarmUpFrames = 150, Frames = 300;

    static readonly TimeSpan Pace = TimeSpan.FromSeconds(1 / 30.0);

    /// <summary>The same window, only cleared: what the libraries and the display cost without a game.</summary>
    public static void Empty()
    {
        new SdlWindowSystem().RequireDisplay();
        using var window = new MainWindow(Drawing.Gpu);
        window.Show();
        Clear();
        Console.WriteLine($"Drawing with {window.DrawsWith}.");
        // Empty has no loop of its own to keep time, so it sleeps for a thirtieth of a second
        // after each frame.
        Measure(() => { }, Clear, () => Thread.Sleep(Pace));

        void Clear() => window.Draw(static (canvas, _, _) => canvas.Clear(SKColors.Black));
    }

    public static void Game(string folder)
    {
        MainScene.PreloadArt();
        new SdlWindowSystem().RequireDisplay();
        using var log = new FileLog(Path.Combine(folder, "logs"), console: null);
        using var speaker = new Speaker(log, TimeProvider.System);
        using var session = new GameSession(new SessionOptions(folder, log) { Audio = speaker });
        using var window = new MainWindow(Drawing.Auto);
        Helper_MenuEvents.OnMainMenuStart.Subscribe(Helper_ShopOffers.ClearShopOfferPopups);
        var loop = new WindowLoop(window, session, TimeProvider.System, speaker);
        window.Show();
        while (!GameController.IsPlaying) Frame(loop.Update, loop.Draw, loop.Wait);
        // The loop above has run frames until play began, so loading stays out of the figures.
        Measure(loop.Update, loop.Draw, loop.Wait);
    }

    static void Measure(Action update, Action draw, Action wait)
    {
        // ToList plays all the frames before the slice drops the first 150; a lazy query would
        // play them again for each median.
        var frames = Enumerable.Range(0, WarmUpFrames + Frames).Select(_ => Frame(update, draw, wait)).ToList()[WarmUpFrames..];
        Figure.Print("frame_ms", frames.Select(frame => frame.Whole).Median());
        Figure.Print("draw_ms", frames.Select(frame => frame.Draw).Median());
        Figure.Print("alloc_bytes", frames.Select(frame => frame.Bytes).Median());
        Figure.Print("memory_mb", Environment.WorkingSet / (double)(1 << 20));
    }

    /// <summary>
    /// Waiting is left out of both times, but what is allocated during the wait still counts in
    /// Bytes.
    /// </summary>
    static (double Whole, double Draw, double Bytes) Frame(Action update, Action draw, Action wait)
    {
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var updating = Figure.Milliseconds(TakeEvents) + Figure.Milliseconds(update);
        var drawing = Figure.Milliseconds(draw);
        wait();
        return (updating + drawing, drawing, GC.GetTotalAllocatedBytes(precise: true) - allocated);
    }

    /// <summary>
    /// Empties the event queue and ignores what it held; the time this takes is part of Whole.
    /// </summary>
    static void TakeEvents()
    {
        while (Sdl.SDL_PollEvent(out _) != 0)
        {
        }
    }
}
