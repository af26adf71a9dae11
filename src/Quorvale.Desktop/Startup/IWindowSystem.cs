namespace Quorvale.Desktop;

interface IWindowSystem
{
    /// <exception cref="StartupException">There is nowhere to show a window.</exception>
    void RequireDisplay();

    /// <summary>Runs the game in a window until it is closed.</summary>
    void Play(SessionOptions options);
}
