using System.CommandLine;
using Quorvale.Storage;

namespace Quorvale.Desktop;

/// <summary>Takes the program from its command line to a running game, or to one line that says why not.</summary>
/// <param name="warnings">For what doesn't keep the game from starting; the errors' writer when not given.</param>
sealed class Launcher(IWindowSystem windows, TextWriter output, TextWriter error, TextWriter? warnings = null)
{
    public const int CannotStart = 1;
    public const int BadUsage = 2;
    public const int Crashed = 3;

    /// <summary>What each line to the console starts with.</summary>
    public const string LineStart = "quorvale: ";

    /// <summary>What a line about a bad command line ends in.</summary>
    public const string TryHelp = "Try --help.";

    readonly Option<string> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "Where the saved game, settings.json and the logs are kept",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Quorvale"),
    };

    readonly Option<bool> _dev = new("--dev") { Description = "Start in developer mode" };
    readonly Option<bool> _verbose = new("--verbose") { Description = "Show the log on the console too" };

    readonly Option<string[]> _set = new("--set")
    {
        HelpName = "KEY=VALUE",
        Description = $"Change a setting for this run; may be repeated. Keys: {string.Join(", ", SettingsReader.Names)}",
    };

    public int Run(params string[] args)
    {
        var command = new RootCommand("Quorvale, an idle mining game") { _dataDir, _dev, _verbose, _set };
        command.SetAction(Start);
        var line = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (line.Errors.Count > 0) return Fail(BadUsage, $"{line.Errors[0].Message} {TryHelp}");

        // "--data-dir --dev" would otherwise make a folder of that name.
        if (line.GetValue(_dataDir) is "" or ['-', ..]) return Fail(BadUsage, $"Option '--data-dir' needs a folder. {TryHelp}");
        try
        {
            return line.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
        }
        catch (Exception e) when (e is StartupException or StorageException)
        {
            return Fail(CannotStart, e.Message);
        }
    }

    int Start(ParseResult line)
    {
        // Whatever can be checked without writing comes first, so that a refusal leaves nothing behind.
        var folder = new DataFolder(Path.GetFullPath(line.GetRequiredValue(_dataDir)));
        List<string> passedOver = [];
        var settings = SettingsReader.Read(folder.File("settings.json"), line.GetValue(_set) ?? [], passedOver.Add);
        if (line.GetValue(_dev)) settings = settings with { EnableDevMode = true };
        windows.RequireDisplay();

        using var claim = FolderLock.Claim(folder);
        using var log = new FileLog(folder.File("logs"), line.GetValue(_verbose) ? output : null);
        foreach (var warning in passedOver)
        {
            log.Write(LogLevel.Warning, warning);
            if (!line.GetValue(_verbose)) (warnings ?? error).WriteLine(LineStart + warning);
        }
        try
        {
            windows.Play(new SessionOptions(folder.Path, log) { Settings = settings });
            return 0;
        }
        catch (Exception e) when (e is not (StartupException or StorageException))
        {
            log.Write(LogLevel.Error, "The game stopped.", e);
            return Fail(Crashed, $"The game stopped: {e.Message} The details are in {folder.File("logs")}.");
        }
    }

    int Fail(int exitCode, string reason)
    {
        error.WriteLine(LineStart + reason.ReplaceLineEndings(" "));
        return exitCode;
    }
}
