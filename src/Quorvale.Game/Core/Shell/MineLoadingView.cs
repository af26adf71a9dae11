namespace Quorvale.Game.Core;

/// <summary>The curtain behind which one mine is swapped for another.</summary>
public sealed class MineLoadingView : View
{
    Tween? _fade;
    bool _isWanted;

    public MineLoadingView() => (Active, BlocksPointer) = (false, true);

    public float Duration { get; init; } = 0.25f;

    /// <summary>What is shown while the curtain covers the mine.</summary>
    public Widget Background { get; } = Ui.Stack(
        Ui.Rays(1500).At(0, -160).Set(rays => rays.Alpha = 0.16f),
        Ui.Column(Ui.Picture("pictures/quest_rare", 520), Ui.Title("prompt/travelling"), Ui.Spinner(110)).Centered()).Hidden();

    public void Open(Action? callback)
    {
        (_isWanted, Alpha, Active) = (true, 0, true);
        Fade(1, () =>
        {
            Background.Active = _isWanted;
            callback?.Invoke();
        });
    }

    public void Close(Action? callback)
    {
        (_isWanted, Background.Active) = (false, false);
        Fade(0, () =>
        {
            callback?.Invoke();
            // The curtain may have been drawn again for another mine meanwhile.
            Active = _isWanted;
        });
    }

    protected override Widget Build() => new Panel(Palette.Dusk) { Clips = true }.With(Background);

    void Fade(float alpha, Action done)
    {
        _fade?.Kill();
        _fade = Tween.Sequence(this).FadeTo(alpha, Duration, Ease.Linear);
        RoutineHandler.Instance.After(Duration, done);
    }
}
