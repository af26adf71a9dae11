using System.Text;

namespace Quorvale.Desktop;

/// <summary>Where the launcher's lines go.</summary>
static class StartupConsole
{
    public static (TextWriter Output, TextWriter Error, TextWriter Warnings) ForThisSystem() =>
        OperatingSystem.IsWindows() ? ForWindows(new Win32Console()) : (Console.Out, Console.Error, Console.Error);

    /// <summary>
    /// Each stream goes to the file it was given, or else to the console that the game was started from; without one the
    /// errors and warnings are shown in a message box, and the rest, the help and the log of <c>--verbose</c>, goes nowhere.
    /// Nothing is decided until there is something to say, since a program that has joined a console is ended when that
    /// console is closed.
    /// </summary>
    public static (TextWriter Output, TextWriter Error, TextWriter Warnings) ForWindows(IWindowsConsole system)
    {
        var console = new Lazy<bool>(system.AttachToParentConsole);
        var error = Late(() => system.ErrorsAreRedirected || console.Value ? system.Error : new MessageBoxWriter(system, MessageBoxKind.Error));
        var warnings = Late(() =>
            system.ErrorsAreRedirected || console.Value ? error : new MessageBoxWriter(system, MessageBoxKind.Warning));
        return (Late(() => system.OutputIsRedirected || console.Value ? system.Output : TextWriter.Null), error, warnings);
    }

    static TextWriter Late(Func<TextWriter> open) => TextWriter.Synchronized(new LateWriter(open));

    sealed class LateWriter(Func<TextWriter> open) : TextWriter
    {
        readonly Lazy<TextWriter> _target = new(open);

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => _target.Value.Write(value);

        public override void Write(string? value) => _target.Value.Write(value);

        public override void Flush()
        {
            if (_target.IsValueCreated) _target.Value.Flush();
        }
    }

    /// <summary>A box for each line, worded for a person who has no console.</summary>
    sealed class MessageBoxWriter(IWindowsConsole system, MessageBoxKind kind) : TextWriter
    {
        readonly StringBuilder _line = new();

        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value)
        {
            if (value == '\n') Flush();
            else if (value != '\r') _line.Append(value);
        }

        public override void Flush()
        {
            if (_line.Length == 0) return;
            var text = _line.ToString();
            _line.Clear();
            // The box has the game's name as its title.
            if (text.StartsWith(Launcher.LineStart, StringComparison.Ordinal)) text = text[Launcher.LineStart.Length..];
            if (text.EndsWith(Launcher.TryHelp, StringComparison.Ordinal))
                text = text[..^Launcher.TryHelp.Length] + "Start the game from a command prompt with --help to see its options.";
            system.ShowMessageBox(text, kind);
        }
    }
}
