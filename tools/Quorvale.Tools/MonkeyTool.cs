/*
 * Splits a number of frames into games of random play with consecutive seeds, goes on after a
 * failed game, and sums up the failures and the windows that were not seen.
 */
namespace Quorvale.Tools;

static class MonkeyTool
{
    // Short enough that a game which failed is soon played again on its own.
    const int FramesAGame = 20_000;

    public static int Run(int frames, int firstSeed)
    {
        var (games, failures, seen) = (0, 0, new HashSet<Type>());
        for (var left = frames; left > 0; left -= FramesAGame)
        {
            // 50,000 frames from seed 7 give seeds 7, 8 and 9 with 20,000, 20,000 and 10,000
            // frames.
            var (seed, length) = (firstSeed + games++, Math.Min(left, FramesAGame));
            try
            {
                // A game that fails throws before this union, so the views it saw are not counted.
                seen.UnionWith(Monkey.Play(seed, length).Seen);
            }
            catch (InvalidOperationException fault)
            {
                failures++;
                Console.Error.WriteLine($"monkey {length} {seed} {Monkey.SettingOf(seed)} failed: {fault}\n");
            }
        }
        // Lists the concrete window types that no finished game showed; they are printed but do
        // not affect the exit code.
        var missed = typeof(MainScene).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(WindowBase)) && !type.IsAbstract).Except(seen).Select(type => type.Name);
        Console.WriteLine($"""
            frames: {frames}
            games: {games}
            views_seen: {seen.Count}
            windows_missed: {string.Join(", ", missed)}
            failures: {failures}
            """);
        return failures == 0 ? 0 : 1;
    }
}
