/*
 * Stacks the manager's picture, inset by 10, on a background chosen by rarity. Show can be called
 * again to reuse the same portrait for another manager, and returns the portrait so that calls can
 * be chained.
 */
namespace Quorvale.Game.Progression;

/// <summary>A manager's picture on the background of its rarity.</summary>
public sealed class ManagerPortrait : View
{
    readonly Image _background = new();
    readonly Image _portrait = new();

    public ManagerPortrait Show(int rarity, int gender, int skin)
    {
        // A rarity other than Rare or Epic gets the common background.
        _background.Show("rarity/" + rarity switch { Helper_Managers.Rare => "rare", Helper_Managers.Epic => "epic", _ => "common" });
        _portrait.Sprite = UnitSpriteManager.Instance.GetManagerPortrait(gender, skin);
        return this;
    }

    protected override Widget Build() => Ui.Stack(_background, _portrait.Spaced(10));
}
