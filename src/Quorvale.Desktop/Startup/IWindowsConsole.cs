namespace Quorvale.Desktop;

/// <summary>What Windows offers a window program, which has no console of its own, for telling a person something.</summary>
interface IWindowsConsole
{
    /// <summary>Whether the program was given a file or a pipe for its output, as by <c>&gt; file</c>.</summary>
    bool OutputIsRedirected { get; }

    /// <summary>Whether the program was given a file or a pipe for its errors, as by <c>2&gt; file</c>.</summary>
    bool ErrorsAreRedirected { get; }

    /// <summary>Joins the console of the program that started this one. False when that has none.</summary>
    bool AttachToParentConsole();

    /// <summary>The standard streams, as they are after any joining.</summary>
    TextWriter Output { get; }

    TextWriter Error { get; }

    /// <summary>Shows a box with the text and the icon of its kind, and waits until it is closed.</summary>
    void ShowMessageBox(string text, MessageBoxKind kind);
}

enum MessageBoxKind
{
    Error,
    Warning,
}
