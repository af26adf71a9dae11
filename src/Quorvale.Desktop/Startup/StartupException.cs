namespace Quorvale.Desktop;

/// <summary>The game cannot start, for a reason that the player can mend. The message is all that they are shown.</summary>
sealed class StartupException(string message) : Exception(message);
