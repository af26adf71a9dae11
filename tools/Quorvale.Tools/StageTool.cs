/*
 * Fills a folder with the saved game of a named stage and returns an exit code, 0 when written and
 * 1 when refused. Both checks precede WriteTo, so a refusal writes no stage.
 */
namespace Quorvale.Tools;

static class StageTool
{
    public static int Run(string name, string folder)
    {
        Stage[] stages = [Stage.New, Stage.Early, Stage.Late];
        if (stages.FirstOrDefault(stage => stage.Name == name) is not { } stage)
            return Refuse($"There is no stage \"{name}\". Choose from: {string.Join(", ", stages.Select(known => known.Name))}.");
        // CreateDirectory also returns a folder that already exists, so a missing one is made and
        // passes as empty.
        if (Directory.CreateDirectory(folder).EnumerateFileSystemInfos().Any())
            return Refuse($"{folder} is not empty, and may hold somebody's game.");

        // Building plays some seconds of game time, which must not end in the future.
        stage.WriteTo(folder, TimeProvider.System.GetUtcNow().AddMinutes(-1));
        Console.WriteLine($"Play it with: ./run.sh --data-dir {folder}");
        return 0;
    }

    static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }
}
