namespace Quorvale.Game.Retention;

/// <summary>The arrow over a sleeping worker. It stays where it was put.</summary>
public sealed class IdleUnitArrow : Widget
{
    readonly TutorialPointer _arrow = TutorialPointer.Arrow();
    Node? _targetPosition;

    public IdleUnitArrow() => Add(_arrow);

    public void Initialize(Node position)
    {
        _targetPosition = position;
        UpdatePosition();
        EnableArrow(false);
    }

    public void UpdatePosition()
    {
        if (_targetPosition is null) return;
        var point = World.Current.Scene.Camera.WorldToScreen(_targetPosition.WorldPosition);
        _arrow.Target = () => TutorialPointer.InMine(point);
    }

    public void EnableArrow(bool enable) => _arrow.Active = enable;
}
