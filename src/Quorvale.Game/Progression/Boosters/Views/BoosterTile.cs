/*
 * Gives booster tiles their icon, multiplier and time. ShowTime starts or stops a count-down,
 * OnUpdate runs it, and OnRunOut is called once at its end.
 */
namespace Quorvale.Game.Progression;

/// <summary>A booster's potion, multiplier and time, which may count down.</summary>
public abstract class BoosterTile : ItemTile
{
    /// <summary>
    /// Null means that no count-down is running.
    /// </summary>
    float? _secondsLeft;

    /// <summary>The text of a booster's time, which never runs out when negative.</summary>
    internal static string TimeText(long seconds) =>
        seconds < 0 ? ScriptLocalization.boost.infinite : Helper_General.SecondsToTime(seconds).TrimEnd();

    protected void ShowKind(BoosterDefinition kind)
    {
        SpriteManagerMenu.Instance.SetImageBooster(kind.BaseId, Icon);
        Headline.Text = kind.Multiplier.ToMultiplierText();
    }

    protected void ShowTime(long seconds, bool countDown)
    {
        _secondsLeft = countDown ? seconds : null;
        Caption.Text = TimeText(seconds);
    }

    protected virtual void OnRunOut() => Helper_MenuEvents.RaiseBoostersUpdatedEvent();

    protected override void OnUpdate()
    {
        if (_secondsLeft > 0)
        {
            _secondsLeft -= Time.Delta;
            // Without the lower bound, a long frame could take 0.5 to -1.5, which is cut to -1 and
            // would read as infinite.
            Caption.Text = TimeText((long)Math.Max(0, _secondsLeft.Value));
        }
        else if (_secondsLeft != null)
        {
            // Cleared before the call, so that a count-down started in response to it isn't wiped.
            _secondsLeft = null;
            OnRunOut();
        }
    }
}
