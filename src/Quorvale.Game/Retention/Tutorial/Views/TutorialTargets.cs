namespace Quorvale.Game.Retention;

/// <summary>Finds the place on the screen where the coach's advice is followed.</summary>
static class TutorialTargets
{
    /// <summary>In a dialog: its useful button, or else the way out. In one that has no part in the tutorial, nothing.</summary>
    public static Rect? Find(TutorialCoach coach, TutorialInfoBoxCoreView? box) =>
        Layers.Current.Dialogs.Children.LastOrDefault(dialog => dialog.Active) switch
        {
            // The guide's own button beckons by itself; an arrow at the foot of the screen would hide the menu.
            null => box is { DisableButton: false } ? null : InTheMine(coach),
            BuildingUpgradeView dialog => TutorialPointer.On(coach.ShouldUpgrade(dialog.BuildingInstance) ? Upgrade(dialog) : Exit(dialog)),
            ManagerView dialog => TutorialPointer.On(coach.ShouldStaff(dialog.BuildingInstance) ? Staff(dialog) : Exit(dialog)),
            _ => null,
        };

    static Rect? InTheMine(TutorialCoach coach)
    {
        if (coach.Shaft is not { } shaft) return TutorialPointer.On(Layers.Current.Mine.Find<NewShaftButton>()?.Find<Button>());
        if (coach.ShouldUpgrade(shaft)) return TutorialPointer.On(shaft.BuildingView?.UpgradeButton?.Find<Button>());
        if (coach.Buildings.Find(coach.ShouldStaff)?.BuildingView?.EmptyManagerPlace is { } place) return TutorialPointer.InMine(place);
        return coach.WorkerToWake?.UnitView is { Scene: not null } figure ? TutorialPointer.InMine(TutorialFigures.Person(figure)) : null;
    }

    // One level can be paid for, so a button that is out of use means that too many are chosen.
    static Button? Upgrade(BuildingUpgradeView dialog) =>
        dialog.UpgradeButton.Interactable ? dialog.UpgradeButton : dialog.Find<UpgradeAmountSelector>()?.Find<Button>();

    static Button? Staff(ManagerView dialog) => dialog.Find<FreeManagerView>()?.AssignButton ?? dialog.BuyButton;

    static Button? Exit(PopupBase dialog) => dialog.Find<PopupFrame>()?.CloseButton;
}
