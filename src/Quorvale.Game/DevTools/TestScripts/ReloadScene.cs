namespace Quorvale.Game.DevTools;

/// <summary>Loads the scene again when the space key goes down.</summary>
public sealed class ReloadScene : Component
{
    protected override void OnEnable() => Listen(World.Current.Input.KeyWentDown, key =>
    {
        if (key == Key.Space) World.Current.ReloadScene();
    });
}
