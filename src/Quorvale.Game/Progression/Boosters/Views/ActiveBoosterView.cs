/*
 * Shows one booster in a running or a run-out state. Initialize sets the look and the time,
 * BoosterTile counts down, and OnRunOut switches the tile to grey.
 */
namespace Quorvale.Game.Progression;

/// <summary>A booster that gleams while it runs and goes grey when it has run out.</summary>
public sealed class ActiveBoosterView : BoosterTile
{
    readonly Shine _activeShine = new();

    public ActiveBoosterView() => Face.With(_activeShine, Ui.Tappable(Click));

    public BoosterDefinition? BoosterDefinition { get; private set; }
    public bool IsRunning => _activeShine.Active;

    public void Initialize(BoosterDefinition definition, int duration)
    {
        BoosterDefinition = definition;
        ShowKind(definition);
        // The extra second covers the last one, in which a booster still runs with 0 s left. An
        // infinite -1 passes unchanged.
        ShowTime(duration > 0 ? duration + 1 : duration, countDown: duration > 0);
        SetState(duration is > 0 or BoosterDefinition.Infinite);
    }

    public void SetState(bool active)
    {
        _activeShine.Active = active;
        Icon.Tint = Headline.Color = active ? Color.White : new Color(0.5f, 0.5f, 0.5f);
        if (active)
            return;

        // This also stops the count-down, and has to come before the caption, which it overwrites.
        ShowTime(0, countDown: false);
        Caption.Text = ScriptLocalization.boost.inactive;
    }

    public void Click()
    {
        Log.Info("Click on active booster");
        Log.Info("_active: " + IsRunning);
    }

    protected override void OnRunOut()
    {
        SetState(false);
        base.OnRunOut();
    }
}
