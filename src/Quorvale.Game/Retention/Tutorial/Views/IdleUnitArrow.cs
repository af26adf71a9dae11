/*
 * Points an arrow at one worker, given by Initialize, which leaves the arrow hidden until
 * EnableArrow shows it.
 */
namespace Quorvale.Game.Retention;

/// <summary>The arrow beside a sleeping worker. It stays where it was put.</summary>
public sealed class IdleUnitArrow : Widget
{
    readonly TutorialPointer _arrow = TutorialPointer.Arrow();
    UnitView? _figure;

    public IdleUnitArrow() => Add(_arrow);

    public void Initialize(UnitView figure)
    {
        _figure = figure;
        UpdatePosition();
        EnableArrow(false);
    }

    public void UpdatePosition()
    {
        if (_figure is null) return;
        var area = TutorialFigures.Person(_figure);
        // The area is measured outside the lambda, so the arrow follows a worker who has moved
        // only at the next call.
        _arrow.Target = () => TutorialPointer.InMine(area);
    }

    public void EnableArrow(bool enable) => _arrow.Active = enable;
}
