/*
 * Plays its clip whenever it is enabled, or only through Play if PlayOnEnable is false.
 */
namespace Quorvale.Game.Core;

public sealed class SoundPlayer(AudioClip audioClip) : Component
{
    public bool PlayOnEnable { get; init; } = true;

    public void Play() => GameController.Instance.PlaySound(audioClip);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }
}
