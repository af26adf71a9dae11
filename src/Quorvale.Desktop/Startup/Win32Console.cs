/*
 * Tells whether output and errors already lead to a file or pipe, joins the parent process's
 * console on request, and can show a line in an SDL message box instead.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Quorvale.Desktop;

[SupportedOSPlatform("windows")]
sealed partial class Win32Console : IWindowsConsole
{
    const int StandardOutput = -11, StandardError = -12;
    const uint ParentProcess = uint.MaxValue;
    const uint DiskFile = 1, Pipe = 3;
    const uint ErrorBox = 0x10, WarningBox = 0x20;

    /// <summary>
    /// Holds the result of the last attempt to join, and so decides which writers the two
    /// properties below hand out.
    /// </summary>
    bool _attached;
    TextWriter? _output, _error;

    public bool OutputIsRedirected => IsRedirected(StandardOutput);

    public bool ErrorsAreRedirected => IsRedirected(StandardError);

    /// <summary>
    /// False when the parent has no console, and also when this process already has one, as Windows
    /// allows only one.
    /// </summary>
    public bool AttachToParentConsole() => _attached = AttachConsole(ParentProcess);

    // The runtime's own writers may have been made before the joining, over handles that led nowhere.
    public TextWriter Output => _attached ? _output ??= Writer(Console.OpenStandardOutput()) : Console.Out;

    public TextWriter Error => _attached ? _error ??= Writer(Console.OpenStandardError()) : Console.Error;

    public void ShowMessageBox(string text, MessageBoxKind kind) =>
        Sdl.SDL_ShowSimpleMessageBox(kind == MessageBoxKind.Warning ? WarningBox : ErrorBox, "Quorvale", text, 0);

    /// <summary>
    /// A console counts as a character device, so it gives false, as does a missing handle.
    /// </summary>
    static bool IsRedirected(int stream) => GetFileType(GetStdHandle(stream)) is DiskFile or Pipe;

    /// <summary>
    /// Flushed at each write, since nothing here disposes the writer and buffered text would be
    /// lost at exit.
    /// </summary>
    static StreamWriter Writer(Stream stream) => new(stream, Console.OutputEncoding) { AutoFlush = true };

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")] private static partial nint GetStdHandle(int which);
    [LibraryImport("kernel32.dll")] private static partial uint GetFileType(nint file);
}
