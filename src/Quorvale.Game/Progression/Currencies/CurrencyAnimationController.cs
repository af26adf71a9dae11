namespace Quorvale.Game.Progression;

/// <summary>Celebrates gold or gems that arrive in one lump.</summary>
public sealed class CurrencyAnimationController : Singleton<CurrencyAnimationController>
{
    public enum Mode { Gold, Gems, Exp }

    const float BurstSeconds = 1.5f;

    CurrencyBurst? _clone;

    public void Spawn(Mode mode)
    {
        _clone?.Destroy();
        var scene = World.Current.Scene;
        CurrencyView? counter = mode switch
        {
            Mode.Gold => scene.Find<CurrencyGoldView>(includeInactive: true),
            Mode.Gems => scene.Find<CurrencyGemsView>(includeInactive: true),
            _ => null,
        };
        if (counter is null) return;
        if (mode == Mode.Gems) PlayGemsSound();
        else PlayGoldSound();
        _clone = Layers.Current.Effects.Add(new CurrencyBurst(counter.Icon));
        // Outlives this controller, and takes whichever burst is shown by then, so a quick second burst ends early.
        RoutineHandler.Instance.After(BurstSeconds, () => _clone?.Destroy());
    }

    public void PlayGoldSound() => GameController.Instance.PlaySound(Sounds.Coins);

    public void PlayGemsSound() => GameController.Instance.PlaySound(Sounds.Gems);

    public void PlayExpSound() => GameController.Instance.PlaySound(Sounds.Experience);
}
