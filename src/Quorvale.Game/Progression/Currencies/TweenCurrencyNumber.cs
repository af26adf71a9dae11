namespace Quorvale.Game.Progression;

/// <summary>Counts a label from the number that it shows to a new one.</summary>
public sealed class TweenCurrencyNumber : Component
{
    Tween? _count;

    public void StartAnimation(int newValue, Label target)
    {
        var start = float.TryParse(target.Text, out var shown) ? shown : 0;
        _count?.Kill();
        _count = Tween.Sequence(this)
            .Animate(t => target.Text = float.Lerp(start, newValue, t).ToText(), 1, Ease.Linear)
            .Call(() => target.Text = $"{newValue}");
    }
}
