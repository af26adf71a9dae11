/*
 * Shows one owned stack of instant gold in the bag and, on a tap, asks for confirmation with the
 * definition id that Initialize stored.
 */
namespace Quorvale.Game.Progression;

public sealed class UseInstagoldView : UseItemView<InstagoldTemplateView>
{
    int _id = ConsumableItems.NoId;

    public void Initialize(ItemInstance item, double gold)
    {
        // Without a catalog entry the id is NoId, no definition matches, and the tile stays
        // unfilled.
        _id = Helper_Instagold.GetInstagoldId(item);
        Item.Initialize(Helper_Instagold.GetInstagoldDefinition(_id), gold);
        ShowCount(item.RemainingUses);
    }

    public override void Use()
    {
        Log.Info("Click on instagold use");
        MenuDialogsController.Instance.RequestUseInstagoldConfirmation(_id);
    }
}
