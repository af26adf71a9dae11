namespace Quorvale.Testing;

// A player who reads nothing, and taps wherever the tutorial points.
public sealed partial class TestGame
{
    public TutorialController Tutorial => Find<TutorialController>();

    /// <summary>The middle of what the arrow or finger on the screen points at. Fails when there are several.</summary>
    public Vector2? PointedAt => FindAll<TutorialPointer>().SingleOrDefault(pointer => pointer.Tip is not null)?.Aim?.Center;

    public bool IsTutorialOver => Tutorial.CoreStep == TutorialStep.None && !Shows<TutorialGuideView>();

    public static TestGame StartTutorial(Stage? stage = null) => Start(stage, new TestOptions { Tutorial = true }).Settle();

    /// <summary>Ends the tutorial the short way, with two shafts.</summary>
    public TestGame SkipTheTutorial()
    {
        Gold = 2000;
        for (var shafts = MineController.Instance.BuildingShaftsList.Count; shafts < 2; shafts++)
            MineController.Instance.BuyNextShaftBuilding();
        return RunUntil(() => IsTutorialOver);
    }

    /// <summary>Where the tutorial asks for a tap: the tip of the arrow or finger, or else the button by the guide's words.</summary>
    public Vector2? NextTap => PointedAt ?? FindAll<TutorialInfoBoxCoreView>().Select(box => box.CloseButton).LastOrDefault(World.Input.IsInReach)?.ScreenBounds.Center;

    public TestGame FollowTheArrow()
    {
        Host.Tap(NextTap ?? throw Failure("Nothing is pointed at."));
        return Settle();
    }

    public TestGame FollowTheArrowsTo(TutorialStep step) => FollowTheArrowsUntil(() => Tutorial.CoreStep >= step);

    public TestGame FollowTheArrowsUntil(Func<bool> done, float seconds = 600)
    {
        for (var end = World.Scene.Time + seconds; !done();)
        {
            if (World.Scene.Time > end) throw Failure($"The arrows led no further than {Tutorial.CoreStep}.");
            if (NextTap is null) Settle();
            else FollowTheArrow();
        }
        return this;
    }
}
