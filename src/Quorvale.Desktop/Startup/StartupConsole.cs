using System.Text;

namespace Quorvale.Desktop;

/// <summary>Where the launcher's lines go.</summary>
static class StartupConsole
{
    public static (TextWriter Output, TextWriter Error) ForThisSystem() =>
        OperatingSystem.IsWindows() ? ForWindows(new Win32Console()) : (Console.Out, Console.Error);

    /// <summary>
    /// The console that the game was started from, or a file it was given; else its errors are shown in a message box, and
    /// the rest, the help and the log of <c>--verbose</c>, goes nowhere. Nothing is decided until there is something to
    /// say, since a program that has joined a console is ended when that console is closed.
    /// </summary>
    public static (TextWriter Output, TextWriter Error) ForWindows(IWindowsConsole system)
    {
        var console = new Lazy<bool>(() => system.ErrorsAreRedirected || system.AttachToParentConsole());
        return (
            TextWriter.Synchronized(new LateWriter(() => console.Value ? system.Output : TextWriter.Null)),
            TextWriter.Synchronized(new LateWriter(() => console.Value ? system.Error : new MessageBoxWriter(system))));
    }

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

    /// <summary>A box for each line.</summary>
    sealed class MessageBoxWriter(IWindowsConsole system) : TextWriter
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
            if (_line.Length > 0) system.ShowMessageBox(_line.ToString());
            _line.Clear();
        }
    }
}
