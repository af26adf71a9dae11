namespace Quorvale.Game.Retention;

public static class TutorialReveals
{
    /// <summary>Adds a part of the menu that is kept back until the tutorial reaches a step.</summary>
    public static Widget AddFrom(this Widget parent, TutorialStep step, Widget widget) =>
        parent.With(widget).With(new TutorialShowMenuHigher(widget, step) { PopsIn = true });

    public static Widget From(this Widget widget, TutorialStep step) => Ui.Stack().AddFrom(step, widget);

    /// <summary>For a button of the bottom bar, whose empty socket shows that more is to come.</summary>
    public static Widget LockedUntil(this Widget button, TutorialStep step) =>
        button.From(step).Set(place => place.Insert(0,
            new Panel(Palette.Ink.Fade(0.25f), 24).Spaced(6).With(Ui.Icon("lock", 56).Set(padlock => padlock.Alpha = 0.45f))));
}
