/*
 * Asks the player to confirm using an instant gold item and names the gold it would give. Open
 * keeps just the id and works out the amount for the text; SendRequest later consumes one item by
 * that id.
 */
namespace Quorvale.Game.Progression;

public sealed class ConfirmationUseInstagoldView : ConfirmationUseItemView
{
    readonly InstagoldTemplateView _instagoldTemplateView = new();
    readonly Label _description = Ui.Paragraph();
    int _id;

    protected override string FailureLabel => "OnConsumeFail Instagold - details: ";

    public void Open(int instagoldId)
    {
        _id = instagoldId;
        var definition = Helper_Instagold.FindDefinition(instagoldId);
        // A missing definition counts as 0 gold and so gets the same "nothing" text as an item
        // that yields none.
        var gold = definition == null ? 0 : Helper_Instagold.CalculateInstagold(definition);
        _instagoldTemplateView.Initialize(definition, 0);
        _description.Text = gold > 0
            ? Terms.Format("boost/use_instagold_ask", ("GOLD", gold.GetDisplayNumber()))
            : ScriptLocalization.shop.instant_gold_nothing;
        Ask();
    }

    protected override Widget Build() => Layout("shop/instant_gold", _instagoldTemplateView, _description);

    protected override bool SendRequest()
    {
        // The id is 0 until Open sets it, so a request without a chosen item is refused.
        if (_id > 0)
            return Helper_Instagold.ConsumeInstagold(_id, 1);

        Log.Error("Id is <=0...");
        return false;
    }
}
