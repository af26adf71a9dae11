/*
 * Asks the player to confirm using a booster from the inventory, then spends it. Open stores the
 * booster and fills the widgets before it calls Ask; SendRequest consumes one unit of that stored
 * booster, and OnConsumed reports its ids to analytics.
 */
namespace Quorvale.Game.Progression;

public sealed class ConfirmationUseBoosterView : ConfirmationUseItemView
{
    readonly BoosterTemplateView _boosterTemplateView = new();
    readonly Label _description = Ui.Paragraph();
    BoosterInventoryInstance? _boosterInstance;

    public void Open(BoosterInventoryInstance boosterInstance)
    {
        _boosterInstance = boosterInstance;
        var kind = boosterInstance.BoosterDefinition;
        // Looked up by BaseId, not Id; a hit selects the wording for a booster that has to queue.
        var queues = Helper_Boosters.GetActiveBooster(kind.BaseId, Helper_Boosters.GetAllActiveBoosters()) != null;
        _boosterTemplateView.Initialize(kind, 0);
        _description.Term = queues ? "boost/use_ask_queued" : "boost/use_ask";
        Ask();
        TutorialController.Instance.RaiseTutorialDynamicSubStepEvent();
    }

    protected override Widget Build() => Layout("boost/use_title", _boosterTemplateView, _description);

    protected override bool SendRequest()
    {
        if (_boosterInstance != null)
            return Helper_Boosters.ConsumeBooster(_boosterInstance.Id, 1);

        Log.Error("BoosterInstance is null...");
        return false;
    }

    protected override void OnConsumed()
    {
        if (_boosterInstance?.BoosterDefinition is { } kind)
            Helper_Analytics.SendBoosterUsed(kind.BaseId, kind.Id);
    }
}
