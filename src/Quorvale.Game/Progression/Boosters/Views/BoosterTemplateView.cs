namespace Quorvale.Game.Progression;

public sealed class BoosterTemplateView : BoosterTile
{
    /// <summary>Shows a kind with its whole duration, or with a count-down from an override that is above 0.</summary>
    public void Initialize(BoosterDefinition? definition, int overrideDuration)
    {
        if (!Helper_Boosters.CheckDefinition(definition))
            return;

        ShowKind(definition);
        ShowTime(overrideDuration > 0 ? overrideDuration : definition.Duration, countDown: overrideDuration > 0);
    }
}
