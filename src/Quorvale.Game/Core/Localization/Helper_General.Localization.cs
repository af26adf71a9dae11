namespace Quorvale.Game.Core;

/// <summary>Small services that every area uses. This file has the translated texts whose keys are made at run time.</summary>
public static partial class Helper_General
{
    /// <summary>A term's text. A missing one is logged and shown behind a red mark.</summary>
    public static string GetLocalization(string scriptTerm) => Terms.Format(scriptTerm);

    public static bool LocalizationExists(string scriptTerm) => Terms.Get(scriptTerm) != null;

    /// <summary>Binds a label to a term.</summary>
    public static void Localize(Label? label, string scriptTerm)
    {
        if (label == null)
        {
            Log.Error("Can't localize, text object doesn't exist!");
        }
        else if (LocalizationExists(scriptTerm))
        {
            label.Term = scriptTerm;
        }
        else
        {
            Log.Error(scriptTerm == "" ? "Can't localize, the term is empty!" : $"Localization ({scriptTerm}) not found: ");
            label.Text = "<color=red>¡</color>" + (scriptTerm == "" ? "Empty term" : scriptTerm);
        }
    }

    /// <summary>Sets a parameter of a label, or of every label below a node.</summary>
    public static void LocalizeParameter(Node? target, string parameterName, string value)
    {
        var labels = target?.FindAll<Label>(includeInactive: true) ?? [];
        if (labels.Count == 0)
            Log.Error($"Can't set the parameter {parameterName}, " + (target == null ? "the object is missing!" : "there is no text!"));
        labels.ForEach(label => label.SetParameter(parameterName, value));
    }

    public static void LocaParameter(Node? target, string parameterName, string value) =>
        LocalizeParameter(target, parameterName, value);

    public static void LocaParameter(Node? target, string parameterName, int value) =>
        LocalizeParameter(target, parameterName, $"{value}");

    public static void LocaParameter(Node? target, string parameterName, float value) =>
        LocalizeParameter(target, parameterName, value.ToText());
}
