/*
 * Turns a unit's numbers into asset paths; a manager's atlas and portrait share one name from
 * ManagerName, so the two can't show different skins.
 */
namespace Quorvale.Game.Mine;

/// <summary>The looks of managers and monsters.</summary>
public sealed class UnitSpriteManager : Singleton<UnitSpriteManager>
{
    const int MaleSkins = 4, FemaleSkins = 3;

    public Atlas? GetManagerAsset(int gender, int skin) => Assets.Atlas("library/" + ManagerName(gender, skin));

    public Sprite? GetManagerPortrait(int gender, int skin) => Assets.Sprite("portraits/" + ManagerName(gender, skin));

    public void SetEnemySpriteLibraryAsset(int mineNumber, SpriteLibrary library) =>
        _ = new SpriteLibraryLoader($"library/enemy_{mineNumber}", library);

    static string ManagerName(int gender, int skin)
    {
        // Any gender but 0 counts as female, and a skin out of range falls back to 0: (1, 3) gives
        // "manager_female_0".
        var (name, count) = gender == 0 ? ("male", MaleSkins) : ("female", FemaleSkins);
        return $"manager_{name}_{(skin >= 0 && skin < count ? skin : 0)}";
    }
}
