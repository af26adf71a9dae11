/*
 * Picks a tool by the first argument and the number of arguments, and returns its result as the
 * exit code. Tools that give no code go through Done, and whatever fits no pattern ends in Usage
 * with 2. The probe and shopper commands are for processes that the tools start themselves, which
 * is why the usage text leaves them out.
 */
using Quorvale.Tools;
using Quorvale.Tools.Bench;
using Quorvale.Tools.Kills;
using Quorvale.Tools.Sound;

// Victim builds the shopper command line by hand, so a change to its arguments has to be made
// there too.
return args switch
{
    ["gallery", var folder] => GalleryTool.Run(folder, ""),
    ["gallery", var folder, var prefix] => GalleryTool.Run(folder, prefix),
    ["stage", var name, var folder] => StageTool.Run(name, folder),
    ["bench"] => BenchTool.Run(),
    ["probe", var name, var folder] => Done(() => Probes.Run(name, folder)),
    ["pace"] => PaceTool.Run(),
    ["sounds", var folder] => Done(() => SoundStudio.Write(folder)),
    ["monkey", var frames] when IsCount(frames) => MonkeyTool.Run(int.Parse(frames), 0),
    ["monkey", var frames, var seed] when IsCount(frames) && IsCount(seed) => MonkeyTool.Run(int.Parse(frames), int.Parse(seed)),
    ["kills", var count] when IsCount(count) => KillTool.Run(int.Parse(count), 0),
    ["kills", var count, var seed] when IsCount(count) && IsCount(seed) => KillTool.Run(int.Parse(count), int.Parse(seed)),
    ["shopper", var folder, var seed] when IsCount(seed) => new Shopper(int.Parse(seed)).Play(folder),
    _ => Usage(),
};

// Guards each int.Parse above: "-5", "abc" or a number too large for an int leads to Usage instead
// of an exception.
static bool IsCount(string text) => int.TryParse(text, out var count) && count >= 0;

// Returns 0 whenever the work ends without an exception; an exception passes through.
static int Done(Action work)
{
    work();
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("""
        Usage:
          gallery DIR [PREFIX]   a PNG of every screen (whose name starts with PREFIX), and a contact sheet
          stage NAME DIR         a data folder to play from: new, early or late
          bench                  the figures of speed and memory (Linux; needs xvfb, xdotool and openbox)
          pace                   the minutes of play to each milestone, for a player who never pays
          sounds DIR             the game's sounds, synthesised
          monkey FRAMES [SEED]   random input, restarts, clock jumps and outages, in search of faults
          kills COUNT [SEED]     kills the real game at random moments, and checks that nothing is lost (needs Xvfb and openbox)
        """);
    // Differs from the 1 that tools return for failures they found.
    return 2;
}
