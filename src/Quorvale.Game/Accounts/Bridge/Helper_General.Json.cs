using System.Diagnostics.CodeAnalysis;
using ErrorEventArgs = Newtonsoft.Json.Serialization.ErrorEventArgs;

namespace Quorvale.Game.Core;

public static partial class Helper_General
{
    /// <summary>Whether a text holds a record at all. It may still be malformed.</summary>
    public static bool CheckJson([NotNullWhen(true)] string? json) =>
        !string.IsNullOrEmpty(json) && !json.Equals("null", StringComparison.OrdinalIgnoreCase);

    public static void HandleDeserializationError(object? sender, ErrorEventArgs args)
    {
        args.ErrorContext.Handled = true;
        Log.Error(args.ErrorContext.Error.Message);
    }
}
