/*
 * Passes each call on to Helper_General unchanged, so missing terms, labels and targets are
 * handled there and a change of behaviour belongs there.
 */
namespace Vintrop;

/// <summary>The translated texts of <see cref="Helper_General"/>, for code that wants nothing else of it.</summary>
public static class Helper_Localization
{
    public static string GetLocalization(string scriptTerm) => Helper_General.GetLocalization(scriptTerm);
    public static bool LocalizationExists(string scriptTerm) => Helper_General.LocalizationExists(scriptTerm);
    /// <summary>
    /// A missing term leaves its key on the label behind a red mark; a null label is only logged.
    /// </summary>
    public static void Localize(Label? label, string scriptTerm) => Helper_General.Localize(label, scriptTerm);
    public static void LocalizeParameter(Node? target, string name, string value) =>
        Helper_General.LocalizeParameter(target, name, value);
    public static void LocaParameter(Node? target, string name, string value) => Helper_General.LocaParameter(target, name, value);
    /// <summary>
    /// The number is turned into text by Helper_General before it reaches the labels, as with the
    /// float below.
    /// </summary>
    public static void LocaParameter(Node? target, string name, int value) => Helper_General.LocaParameter(target, name, value);
    public static void LocaParameter(Node? target, string name, float value) => Helper_General.LocaParameter(target, name, value);
#pragma warning disable IDE1006 // Named as RegionInfo names the code that it is matched against.
    /// <summary>
    /// The result may be null, so callers need a text to fall back on.
    /// </summary>
    public static string? GetCurrencySymbol(string ISOCurrencySymbol) => Helper_General.GetCurrencySymbol(ISOCurrencySymbol);
#pragma warning restore IDE1006
}
