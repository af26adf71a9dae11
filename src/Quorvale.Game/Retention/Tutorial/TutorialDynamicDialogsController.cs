/*
 * Keeps the two hints' fingers hidden on the tutorial layer until OfferHint requests one.
 * DynamicStep must be set before that, because a finger view checks it on being enabled.
 */
namespace Quorvale.Game.Retention;

public sealed class TutorialDynamicDialogsController : Singleton<TutorialDynamicDialogsController>
{
    public TutorialBoosterInvFinger BoosterInvFinger { get; } = new TutorialBoosterInvFinger().Hidden();
    public TutorialThessanButtonFinger ThessanButtonFinger { get; } = new TutorialThessanButtonFinger().Hidden();

    public void RequestBoosterInvFinger() => BoosterInvFinger.Active = true;
    public void RequestThessanButtonFinger() => ThessanButtonFinger.Active = true;

    protected override void OnCreate() => Layers.Current.Tutorial.With(BoosterInvFinger, ThessanButtonFinger);
}
