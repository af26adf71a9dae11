namespace Quorvale.Storage;

/// <summary>A database file cannot be used. The message is one line, fit to show to the player.</summary>
public sealed class StorageException(string message, Exception? cause = null) : Exception(message, cause);
