namespace Quorvale.Game.Progression;

/// <summary>A manager's picture on the background of its rarity.</summary>
public sealed class ManagerPortrait : View
{
    readonly Image _background = new();
    readonly Image _portrait = new();

    public void Show(UnitInstance manager)
    {
        _background.Show(manager.Rarity switch { Helper_Managers.Rare => "rarity/rare", Helper_Managers.Epic => "rarity/epic", _ => "rarity/common" });
        _portrait.Sprite = UnitSpriteManager.Instance.GetManagerPortrait(manager.Gender, manager.Skin);
    }

    protected override Widget Build() => Ui.Stack(_background, _portrait.Spaced(10));
}
