namespace Quorvale.Testing;

// A player who reads nothing, and taps wherever the tutorial points.
public sealed partial class TestGame
{
    public TutorialController Tutorial => Find<TutorialController>();

    /// <summary>The tip of the arrow or finger on the screen. Fails when there are several.</summary>
    public Vector2? PointedAt => FindAll<TutorialPointer>().SingleOrDefault(pointer => pointer.Tip is not null)?.Tip;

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

    public TestGame FollowTheArrow()
    {
        Host.Tap(PointedAt ?? throw Failure("Nothing is pointed at."));
        return Settle();
    }

    public TestGame FollowTheArrowsTo(TutorialStep step) => FollowTheArrowsUntil(() => Tutorial.CoreStep >= step);

    public TestGame FollowTheArrowsUntil(Func<bool> done, float seconds = 600)
    {
        for (var end = World.Scene.Time + seconds; !done();)
        {
            if (World.Scene.Time > end) throw Failure($"The arrows led no further than {Tutorial.CoreStep}.");
            if (PointedAt is null) Settle();
            else FollowTheArrow();
        }
        return this;
    }
}
