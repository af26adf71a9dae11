/*
 * Plays a sound on each click, reading ClickClip then, so later changes count.
 */
namespace Quorvale.Game.Core;

/// <summary>A button that clicks.</summary>
public class AdvancedButton : Button
{
    public AdvancedButton() => Clicked += () => GameController.Instance.PlaySound(ClickClip);

    public AudioClip ClickClip { get; set; } = Sounds.Click;
}
