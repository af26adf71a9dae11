/*
 * Runs the launcher in-process and checks what comes of a start: the settings that reach the game,
 * the refusals with their exit codes and single error lines, the log, and the files left behind.
 * The test class is itself the window system handed to the launcher, so a start that succeeds ends
 * in Play, which calls whatever the test has put in _play. Run adds the temporary data folder to
 * the arguments and collects the console in _output and _error. Tests of the Windows console pass
 * a StandInWindows through StartupConsole instead, which records whether a console was joined and
 * which boxes were shown.
 */
using System.Reflection.PortableExecutable;
using System.Text.Json;
using Quorvale.Testing;

namespace Quorvale.Desktop.Tests;

public sealed class LauncherTests : IDisposable, IWindowSystem
{
    readonly TempFolder _folder = new();
    readonly StringWriter _output = new();
    readonly StringWriter _error = new();
    /// <summary>
    /// A test that expects the game to start has to replace this before it calls Run.
    /// </summary>
    Action<SessionOptions> _play = _ => Assert.Fail("The game should not have started.");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Empty, so the launcher finds a display on any machine that runs the tests.
    /// </summary>
    void IWindowSystem.RequireDisplay()
    {
    }

    void IWindowSystem.Play(SessionOptions options) => _play(options);

    [Fact]
    public void OptionsBeatTheFileAndTheFileBeatsTheDefaults()
    {
        // Both the name and the value of platform are in lower case here and still have to be
        // matched.
        File.WriteAllText(_folder.File("settings.json"), """
            { // Comments and a last comma are allowed.
              "platform": "iphone", "AdNoFill": true, "SafeAreaTop": 80, "DeviceModel": "From the file", }
            """);
        AppSettings? settings = null;
        _play = options => settings = options.Settings;

        // Only the first equals sign divides name from value, so DeviceModel becomes a=b, and
        // nothing after the sign sets an empty string.
        Assert.Equal(0, Run("--dev", "--set", "DeviceModel=a=b", "--set", "Installer="));

        var expected = new AppSettings { Platform = DevicePlatform.IPhone, AdNoFill = true, SafeAreaTop = 80 };
        Assert.Equal(expected with { EnableDevMode = true, DeviceModel = "a=b", Installer = "" }, settings);
    }

    /// <summary>
    /// Enum.Parse would accept numbers and comma-separated lists. The rows for Platform=1 and
    /// Drawing=Auto,Cpu hold the launcher to a single name, and the JSON rows do the same for 5, -1
    /// and "2".
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", null, "--frobnicate")]
    [InlineData("stray", null, "stray")]
    [InlineData("--set", null, "--set")]
    [InlineData("--set AdNoFill", null, "KEY=VALUE")]
    [InlineData("--set Colour=red", null, "no setting 'Colour'")]
    [InlineData("--set AdNoFill=perhaps", null, "true or false")]
    [InlineData("--set Platform=Toaster", null, "Android, IPhone, Other")]
    [InlineData("--set Platform=7", null, "Platform")]
    [InlineData("--set Platform=1", null, "Android, IPhone, Other")]
    [InlineData("--set Drawing=7", null, "Auto, Gpu, Cpu")]
    [InlineData("--set Drawing=Auto,Cpu", null, "Auto, Gpu, Cpu")]
    [InlineData("--dev", """{ "Drawing": 5 }""", "Auto, Gpu, Cpu")]
    [InlineData("--dev", """{ "Drawing": -1 }""", "Auto, Gpu, Cpu")]
    [InlineData("--dev", """{ "Drawing": "2" }""", "Auto, Gpu, Cpu")]
    [InlineData("--set SafeAreaTop=99999999999", null, "whole number")]
    [InlineData("--set SafeAreaTop=-1", null, "between 0 and 400")]
    [InlineData("--set AppVersion=1.x", null, "1.2.3")]
    [InlineData("--set BackendFile=", null, "BackendFile")]
    [InlineData("--set LiveTitleId=quorvale/live", null, "letters, digits")]
    [InlineData("--dev", "[1]", "settings.json")]
    [InlineData("--dev", """{ "AdNoFill": true, "adnofill": false }""", "settings.json")]
    [InlineData("--dev", """{ "DeviceModel": { "a": 1 } }""", "DeviceModel")]
    [InlineData("--dev", """{ "Two\nlines": 1 }""", "no setting")]
    public void BadInputGetsOneLineAndChangesNothing(string args, string? settingsFile, string reason)
    {
        if (settingsFile is not null) File.WriteAllText(_folder.File("settings.json"), settingsFile);
        // Taken after the settings file is written, so that anything else found later, such as a
        // log folder, was made by the refused start.
        var before = Directory.GetFileSystemEntries(_folder.Path);

        // No argument in the rows contains a space, so splitting gives what a shell would pass:
        // --set SafeAreaTop=-1 becomes two arguments.
        AssertRefused(Run(args.Split(' ')), reason);
        Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path));
    }

    /// <summary>
    /// The whole error line is compared, so these have to match the launcher's wording to the
    /// letter.
    /// </summary>
    const string WebAdvice = "It must be an http or https address, or empty.";
    const string MailAdvice = "It must be one mail address, as name@example.org, or empty.";

    // A link that can't work, or that could run or send something other than what its button says, keeps the game from
    // starting, the same from the command line as from the file.
    [Theory]
    [InlineData("FacebookUrl", "notaurl", WebAdvice)]
    [InlineData("DiscordUrl", "javascript:alert(1)", WebAdvice)]
    [InlineData("InstagramUrl", "file:///etc/passwd", WebAdvice)]
    [InlineData("InstagramUrl", "/usr/bin/true", WebAdvice)]
    [InlineData("FacebookUrl", "ftp://example.org", WebAdvice)]
    [InlineData("FacebookUrl", "example.org/quorvale", WebAdvice)]
    [InlineData("FacebookUrl", "https:example.org", WebAdvice)]
    [InlineData("DiscordUrl", "https://", WebAdvice)]
    [InlineData("DiscordUrl", "https://example.org@evil.example", WebAdvice)]
    [InlineData("DiscordUrl", "https://example.org/a b", WebAdvice)]
    [InlineData("DiscordUrl", " https://example.org", WebAdvice)]
    [InlineData("DiscordUrl", "https://example.org/\n", WebAdvice)]
    [InlineData("SupportAddress", "nobody", MailAdvice)]
    [InlineData("SupportAddress", "mailto:help@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example.org?bcc=all@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example.org&cc=all@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example.org,all@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example.org;all@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example.org\nBcc: all@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help%2Call@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help @example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example.org#x", MailAdvice)]
    [InlineData("SupportAddress", "@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@", MailAdvice)]
    [InlineData("SupportAddress", "help@@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@example", MailAdvice)]
    // A mail link would have to escape these.
    [InlineData("SupportAddress", "help/desk@example.org", MailAdvice)]
    [InlineData("SupportAddress", "{help}|^@example.org", MailAdvice)]
    [InlineData("SupportAddress", "help@bücher.example", MailAdvice)]
    public void ABadLinkOrSupportAddressGetsOneLineAndChangesNothing(string name, string value, string advice)
    {
        var file = _folder.File("settings.json");
        // The command line comes first because the file, once written, stays in the folder.
        foreach (var fromFile in (bool[])[false, true])
        {
            if (fromFile) File.WriteAllText(file, JsonSerializer.Serialize(new Dictionary<string, string> { [name] = value }));
            var before = Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories);
            // Both rounds write to the same _error, and each is to be judged by its own line.
            _error.GetStringBuilder().Clear();

            var exitCode = fromFile ? Run() : Run("--set", $"{name}={value}");

            // The empty reason matches anything; this call checks the exit code, the single line
            // and the silent output, and the next one checks the text.
            AssertRefused(exitCode, "");
            // The value isn't repeated in the message, which keeps one with a line break, such as
            // the Bcc row, on a single line.
            Assert.Equal($"{Launcher.LineStart}{(fromFile ? file : "--set")}: bad value for {name}. {advice}", _error.ToString().TrimEnd());
            Assert.Equal(before, Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories));
        }
    }

    [Theory]
    [InlineData("FacebookUrl", "https://example.org/x")]
    [InlineData("InstagramUrl", "http://example.org")]
    [InlineData("DiscordUrl", "HTTPS://discord.example/invite/Ab-1?ref=game#top")]
    [InlineData("SupportAddress", "name@example.org")]
    [InlineData("SupportAddress", "first.last+quorvale@mail.example-games.org")]
    [InlineData("SupportAddress", "o'brien@example.org")]
    [InlineData("SupportAddress", "it's.me!=~*$_@example.org")]
    [InlineData("FacebookUrl", "https://bücher.example/")]
    [InlineData("SupportAddress", "")]
    [InlineData("DiscordUrl", "")]
    public void AGoodLinkOrSupportAddressOrNoneStartsTheGameWithIt(string name, string value)
    {
        foreach (var fromFile in (bool[])[false, true])
        {
            if (fromFile) File.WriteAllText(_folder.File("settings.json"), JsonSerializer.Serialize(new Dictionary<string, string> { [name] = value }));
            AppSettings? settings = null;
            _play = options => settings = options.Settings;

            Assert.True((fromFile ? Run() : Run("--set", $"{name}={value}")) == 0, _error.ToString());

            // The property is found by the setting's name. The value has to arrive as typed: HTTPS
            // stays in capitals and bücher isn't turned into its ASCII form.
            Assert.Equal(value, typeof(AppSettings).GetProperty(name)!.GetValue(settings));
        }
    }

    public static TheoryData<string, Harm> DamagedFiles
    {
        get
        {
            var cases = new TheoryData<string, Harm>();
            // Each file is paired with each Harm, so a value added to the enum is tested without a
            // change here.
            foreach (var name in (string[])["settings.json", "logs/quorvale.log"])
                foreach (var harm in Enum.GetValues<Harm>()) cases.Add(name, harm);
            return cases;
        }
    }

    [Theory, MemberData(nameof(DamagedFiles))]
    public void ADamagedFileStillLetsTheGameStartAndIsLeftAsItWas(string name, Harm harm)
    {
        const string FileSettings = """
            {
              "AdNoFill": true,
              "DeviceModel": "From the file"
            }
            """;
        File.WriteAllText(_folder.File("settings.json"), FileSettings);
        _play = options => options.Log.Write(LogLevel.Info, "An earlier game.");
        // The first game makes the log, so that there is one to damage.
        Assert.Equal(0, Run());
        var damaged = harm.Do(_folder.File(name));
        AppSettings? settings = null;
        _play = options =>
        {
            settings = options.Settings;
            // A whole game starts in the same folder before the line is logged, so the damage has
            // to be harmless beyond the launcher too.
            using var game = TestGame.Start(options: new() { Folder = options.Folder, Settings = options.Settings });
            options.Log.Write(LogLevel.Info, "A later game.");
        };

        Assert.True(Run("--set", "SafeAreaTop=80") == 0, _error.ToString());

        // A missing settings file is an ordinary start with the defaults, so only the other kinds
        // of harm call for a warning.
        var settingsLost = name == "settings.json" && harm != Harm.Missing;
        // Harm to the log leaves the file's settings in force; harm to settings.json costs all of
        // them, but not SafeAreaTop, which comes from the command line.
        var fromFile = name == "settings.json" ? new AppSettings() : new AppSettings { AdNoFill = true, DeviceModel = "From the file" };
        Assert.Equal(fromFile with { SafeAreaTop = 80 }, settings);
        // Only the old length is compared, because the later game may add lines to a damaged log
        // behind what was there.
        if (damaged is not null) Assert.Equal(damaged, File.ReadAllBytes(_folder.File(name))[..damaged.Length]);
        Assert.Equal(settingsLost, _error.ToString().Contains("settings.json is not valid JSON"));
        var log = File.ReadAllText(_folder.File("logs/quorvale.log"));
        Assert.EndsWith("A later game.", log.TrimEnd());
        Assert.Equal(settingsLost, log.Contains("settings.json is not valid JSON"));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsRefused()
    {
        // A plain file stands where the parent folder should be, so the folder can't be made
        // whatever rights the tests run with.
        File.WriteAllText(_folder.File("file"), "");
        AssertRefused(new Launcher(this, _output, _error).Run("--data-dir", _folder.File("file/data")), "Cannot write to the data folder");
    }

    [Fact]
    public void ASecondGameIsRefusedUntilTheFirstHasEnded()
    {
        var (games, second) = (0, 0);
        // The first game starts a second launcher while it is still being played, and keeps that
        // one's exit code. Later games leave second alone.
        _play = _ => second = ++games == 1 ? Run() : second;

        Assert.Equal(0, Run());
        AssertRefused(second, "already running");
        // The tuple is evaluated from left to right, so games is read after this third start. It
        // is 2 because the refused start never reached _play.
        Assert.Equal((0, 2), (Run(), games));
    }

    [Fact]
    public void ACrashPutsItsStackInTheLogAndOneLineOnTheConsole()
    {
        _play = _ => throw new InvalidOperationException("Boom.");

        AssertRefused(Run(), "Boom.");
        // The exception is thrown in the lambda above, whose entry in the stack trace carries this
        // method's name.
        Assert.Contains(nameof(ACrashPutsItsStackInTheLogAndOneLineOnTheConsole), File.ReadAllText(_folder.File("logs/quorvale.log")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogIsPlainTextAndReachesTheConsoleOnlyOnRequest(bool verbose)
    {
        // The colour and bold tags are to go, while the angle brackets round Shop belong to the
        // text and stay.
        const string Plain = """[Singleton<Shop>] saved {"Gold":1}""";
        _play = options => options.Log.Write(LogLevel.Error, """<color=#ff0>[Singleton<Shop>]</color> <b>saved</b> {"Gold":1}""");

        Run(verbose ? ["--verbose"] : []);

        var lines = File.ReadAllLines(_folder.File("logs/quorvale.log"));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("INF Quorvale starts.", lines[0]);
        Assert.EndsWith(Plain, lines[1]);
        Assert.Equal(verbose, _output.ToString().Contains(Plain));
    }

    [Fact]
    public void TheLogStaysWithinItsSizeAndKeepsTheNewestLines()
    {
        // The log is closed before the files are read, so that nothing is left unwritten.
        using (var log = new FileLog(_folder.Path, console: null, fileSize: 1000))
        {
            for (var line = 1; line <= 500; line++) log.Write(LogLevel.Info, $"line {line}");
        }

        var files = Directory.GetFiles(_folder.Path).Select(File.ReadAllText).ToList();
        // The upper limit allows 1100 characters for each file rather than 1000, so a line may run
        // past the set size.
        Assert.InRange(files.Sum(text => text.Length), 1000, FileLog.Files * 1100);
        Assert.Contains(files, text => text.Contains("line 500"));
    }

    [Fact]
    public void WhatTheGameKeepsIsTheOwnersAloneEvenWhereAnotherProgramMadeItForAll()
    {
        // Octal 755, which lets everyone read and enter; without the owner's execute bit the files
        // get 655.
        const UnixFileMode ForAll = (UnixFileMode)0b111_101_101;
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_folder.File("logs"));
        // A log too full for more, which is rolled over, and a damaged file, which is set aside.
        File.WriteAllText(_folder.File("logs/quorvale.log"), new string('.', 2 << 20) + "\n");
        File.WriteAllText(_folder.File("local.db"), "An earlier game.");
        foreach (var file in (string[])["logs/quorvale.log", "local.db"])
            File.SetUnixFileMode(_folder.File(file), ForAll & ~UnixFileMode.UserExecute);
        foreach (var folder in (string[])[_folder.Path, _folder.File("logs")]) File.SetUnixFileMode(folder, ForAll);
        _play = options =>
        {
            using var game = TestGame.Start(options: new() { Folder = options.Folder, Log = options.Log, Durable = true });
            game.Run(11);
        };

        Assert.Equal(0, Run());

        var folders = Directory.GetDirectories(_folder.Path, "*", SearchOption.AllDirectories).Append(_folder.Path);
        var files = Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories);
        // The data folder itself was appended to folders, so it is left out here by its name.
        Assert.Equal(["analytics", "logs"], folders.Select(Path.GetFileName).Where(name => name != Path.GetFileName(_folder.Path)).Order());
        Assert.Contains(files, file => file.EndsWith("notifications.bin", StringComparison.Ordinal));
        Assert.Contains(files, file => file.EndsWith(".jsonl", StringComparison.Ordinal));
        // Shows that the log was rolled over and the damaged file set aside, so that the modes
        // below cover those files as well.
        foreach (var made in (string[])["logs/quorvale_001.log", "local.db.damaged-1", "local.db.good", "backend.db.good"])
            Assert.Contains(_folder.File(made), files);
        List<(string Path, UnixFileMode Mode)> seen = [];
        foreach (var path in folders.Concat(files)) seen.Add((path, File.GetUnixFileMode(path)));
        const UnixFileMode Own = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // Folders have to be 700, as they can't be entered without the execute bit, and files 600.
        Assert.Equal(seen.Select(entry => (entry.Path, Directory.Exists(entry.Path) ? Own | UnixFileMode.UserExecute : Own)), seen);
    }

    [Fact]
    public void HelpNamesTheSettingsAndStartsNothing()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains(nameof(AppSettings.BackendFile), _output.ToString());
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void OnWindowsTheGameOpensNoConsoleOfItsOwn()
    {
        // The program on Windows takes this field from the game's assembly.
        using var assembly = new PEReader(File.OpenRead(typeof(Launcher).Assembly.Location));
        // Windows opens no console for a program with this mark. It is read from the file, so the
        // test works on other systems too.
        Assert.Equal(Subsystem.WindowsGui, assembly.PEHeaders.PEHeader!.Subsystem);
    }

    [Theory]
    [InlineData("--frobnicate", false, true, false, "error")]
    [InlineData("--frobnicate", true, false, true, "error")]
    [InlineData("--frobnicate", false, false, true, "error")]
    [InlineData("--frobnicate", false, false, false, "box")]
    [InlineData("--help", false, true, true, "output")]
    [InlineData("--help", true, false, false, "output")]
    public void OnWindowsWhatABadStartOrTheHelpSaysGoesToItsFileOrTheConsoleItCameFromOrElseIntoABox(
        string option, bool outputRedirected, bool errorsRedirected, bool console, string seenIn)
    {
        var windows = new StandInWindows(outputRedirected, errorsRedirected, console);
        var (output, error, warnings) = StartupConsole.ForWindows(windows);

        var exitCode = new Launcher(this, output, error, warnings).Run("--data-dir", _folder.Path, option);

        var help = option == "--help";
        Assert.Equal(help ? 0 : Launcher.BadUsage, exitCode);
        string[] line = ["quorvale: Unrecognized command or argument '--frobnicate'. Try --help."];
        Assert.Equal(seenIn == "error" ? line : [], windows.Said.Error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(seenIn == "output", windows.Said.Output.ToString().Contains("--data-dir"));
        // Whoever sees the box has no console to type --help into.
        (string, MessageBoxKind)[] box =
            [("Unrecognized command or argument '--frobnicate'. Start the game from a command prompt with --help to see its options.",
                MessageBoxKind.Error)];
        Assert.Equal(seenIn == "box" ? box : [], windows.Boxes);
        // The console is joined only if there is one and the stream that is needed isn't
        // redirected: with only the output redirected, an error would still join it, while --help
        // would not.
        Assert.Equal(console && !(help ? outputRedirected : errorsRedirected), windows.Attached);
    }

    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    public void OnWindowsAGoodStartJoinsTheConsoleOnlyForTheLogOrAWarningAndAWarningBoxLetsTheGamePlay(
        bool verbose, bool console, bool settingsNotJson)
    {
        var windows = new StandInWindows(outputRedirected: false, errorsRedirected: false, console);
        var (output, error, warnings) = StartupConsole.ForWindows(windows);
        if (settingsNotJson) File.WriteAllText(_folder.File("settings.json"), "{ \"Drawing\": ");
        _play = options => options.Log.Write(LogLevel.Info, "Playing.");

        string[] args = ["--data-dir", _folder.Path, .. verbose ? ["--verbose"] : Array.Empty<string>()];
        Assert.Equal(0, new Launcher(this, output, error, warnings).Run(args));

        var warned = settingsNotJson && !verbose;
        // With neither a log to show nor a warning to give, the console is left alone even if
        // there is one.
        Assert.Equal((verbose || warned) && console, windows.Attached);
        Assert.Equal(verbose && console, windows.Said.Output.ToString().Contains("Playing."));
        Assert.Equal(warned && console, windows.Said.Error.ToString().Contains("settings.json is not valid JSON"));
        // Without a console the box is the only place left for a warning; the log of --verbose is
        // no reason for one.
        Assert.Equal(warned && !console ? [MessageBoxKind.Warning] : [], windows.Boxes.Select(box => box.Kind));
        Assert.All(windows.Boxes, box => Assert.StartsWith(_folder.File("settings.json"), box.Text));
    }

    /// <summary>
    /// Each call makes a new launcher, but the writers are shared, so their text adds up over the
    /// calls of a test.
    /// </summary>
    int Run(params string[] args) => new Launcher(this, _output, _error).Run(["--data-dir", _folder.Path, .. args]);

    void AssertRefused(int exitCode, string reason)
    {
        Assert.NotEqual(0, exitCode);
        // Single fails on a second line, so a test with several refusals has to clear _error
        // between them.
        Assert.Contains(reason, Assert.Single(_error.ToString().TrimEnd().Split('\n')));
        Assert.Empty(_output.ToString());
    }
}

/// <summary>Windows as a window program meets it: its standard streams lead nowhere until it joins a console.</summary>
sealed class StandInWindows(bool outputRedirected, bool errorsRedirected, bool parentHasConsole) : IWindowsConsole
{
    public bool Attached { get; private set; }
    public (StringWriter Output, StringWriter Error) Said { get; } = (new(), new());
    public List<(string Text, MessageBoxKind Kind)> Boxes { get; } = [];

    public bool OutputIsRedirected => outputRedirected;
    public bool ErrorsAreRedirected => errorsRedirected;
    /// <summary>
    /// Worked out at each read: a writer fetched before the console is joined stays the null one,
    /// so it has to be fetched after joining.
    /// </summary>
    public TextWriter Output => outputRedirected || Attached ? Said.Output : TextWriter.Null;
    public TextWriter Error => errorsRedirected || Attached ? Said.Error : TextWriter.Null;

    /// <summary>
    /// The assignment is also the answer: false, with nothing joined, if the parent has no console.
    /// </summary>
    public bool AttachToParentConsole() => Attached = parentHasConsole;

    public void ShowMessageBox(string text, MessageBoxKind kind) => Boxes.Add((text, kind));
}
