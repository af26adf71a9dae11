namespace Quorvale.Game.Core;

/// <summary>A toggle that clicks, and can show different things while off and on.</summary>
public class AdvancedToggle : Toggle
{
    public AdvancedToggle() => Clicked += PlayAudio;

    public Widget? Normal { get; init; }
    public Widget? Pressed { get; init; }
    public AudioClip ClickClip { get; set; } = Sounds.Click;
    public bool CanUntoggleItself { get; init; }

    /// <summary>Whether dragging the pointer onto it counts as a tap.</summary>
    public bool AllowDragEnter { get; init; }

    public void PlayAudio() => GameController.Instance.PlaySound(ClickClip);

    protected override void OnEnable() => ShowState(IsOn);

    protected override void ShowState(bool isOn)
    {
        Normal?.Active = !isOn;
        Pressed?.Active = isOn;
        if (!CanUntoggleItself)
            Interactable = !isOn;
    }

    protected override void OnHover(bool isOver)
    {
        base.OnHover(isOver);
        if (isOver && AllowDragEnter && TakesInput && World.Current.Input.IsPressed)
            OnClick(ScreenBounds.Center);
    }
}
