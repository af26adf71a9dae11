/*
 * Shows a booster stack with its count and, on use, asks for confirmation through
 * MenuDialogsController; nothing is consumed here.
 */
namespace Quorvale.Game.Progression;

public sealed class UseBoosterView : UseItemView<BoosterTemplateView>
{
    BoosterInventoryInstance? _boosterInstance;

    public void Initialize(BoosterInventoryInstance boosterInstance)
    {
        _boosterInstance = boosterInstance;
        Item.Initialize(boosterInstance.BoosterDefinition, 0);
        ShowCount(boosterInstance.Count);
    }

    public override void Use()
    {
        // Without a prior Initialize there is no booster to ask about, so the click does nothing.
        if (_boosterInstance != null)
            AskToUse(_boosterInstance);
    }

    internal static void AskToUse(BoosterInventoryInstance booster)
    {
        Log.Info("Click on booster use");
        MenuDialogsController.Instance.RequestUseBoosterConfirmation(booster);
    }
}
