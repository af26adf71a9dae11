namespace Quorvale.Game.DevTools;

/// <summary>The way to the developer view. It hugs the screen's edge, where it hides no dialog's content.</summary>
public sealed class DevButton : View
{
    public DevButton() => (AlignX, AlignY, Position, Active) = (Align.Start, Align.Start, new Vector2(4, 320), false);

    public void Click() => SystemDialogsController.Instance.RequestDevView();

    protected override Widget Build() => Ui.RoundButton(Tone.Red, "dev", Click, 92);
}
