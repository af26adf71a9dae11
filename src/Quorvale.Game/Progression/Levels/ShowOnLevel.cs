namespace Quorvale.Game.Progression;

/// <summary>Keeps something from a player who is below a level or, reversed, above it. Goes on a node that stays active.</summary>
public sealed class ShowOnLevel(Node objectToShow, int level, bool reverse = false) : Component
{
    // Recorded once: at a later enable the object may be inactive only because this hid it.
    readonly bool _originalState = objectToShow.Active;

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, Apply);
        Listen(Helper_MenuEvents.OnPlayerLevelUp, _ => Apply());
        Apply();
    }

    void Apply()
    {
        if (!GameController.IsPlaying) return;
        var hidden = reverse ? Helper_PlayerLevel.GetLevel() > level : Helper_PlayerLevel.GetLevel() < level;
        hidden &= TutorialController.Instance.TutorialEnabled;
        objectToShow.Active = _originalState && !hidden;
    }
}
