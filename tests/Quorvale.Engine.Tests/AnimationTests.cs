/*
 * Drives tweens and animators by running the headless host for set spans of time, then reads the
 * node, the current clip or a counter. The spans end clear of the events that are counted, so
 * frame rounding can't tip a result.
 */
namespace Quorvale.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    [Fact]
    public void StepsFollowEachOtherUnlessJoinedAndAReplayStartsOver()
    {
        var node = NewNode();
        var tween = Tween.Sequence(node).ScaleTo(0).Wait(1).MoveXTo(10, 1, Ease.Linear).With().RotateBy(90, 2, Ease.Linear);

        // The scale is set at once and the wait takes 1 s, so the move is half done (5 of 10) and
        // the joined turn a quarter done (22.5 of 90).
        Host.Run(1.5f);
        Assert.Equal((0, 5, 22.5), (node.Scale.X, Math.Round(node.Position.X, 2), Math.Round(node.Rotation, 2)));

        tween.Pause();
        Host.Run(1);
        Assert.Equal(5, node.Position.X, 2);

        tween.Replay();
        Host.Run(4);
        Assert.Equal((10, 90, false), (node.Position.X, node.Rotation, tween.IsPlaying));
    }

    [Fact]
    public void OnlyTheStepsAfterTheLoopMarkRepeatUntilTheOwnerIsDestroyed()
    {
        var (node, leadIns, passes) = (NewNode(), 0, 0);
        Tween.Sequence(node).Call(() => leadIns++).Wait(1).Loop().Wait(0.5f).Call(() => passes++);

        // The lead-in ends at 1 s and passes end at 1.5, 2, 2.5 and 3 s, which makes four.
        Host.Run(3.1f);
        node.Destroy();
        Host.Run(2);

        Assert.Equal((1, 4), (leadIns, passes));
    }

    [Theory]
    [InlineData(1, false, 3)]
    [InlineData(2, false, 6)]
    [InlineData(1, true, 3)]
    public void AClipFiresItsEventOncePerPassAtItsSpeedEvenOutOfSight(float speed, bool culled, int hits)
    {
        var (count, posed) = (0, false);
        var animator = NewNode().Attach(new Animator(
            new Clip("idle", 1, _ => { }),
            new Clip("load", 1, _ => posed = true) { Events = [(0.5f, () => count++)] })
        { Speed = speed, Culled = culled });

        // An event at 0.5 s of a 1 s clip comes at 0.5, 1.5 and 2.5 s, or six times at double
        // speed; culling leaves out only the pose.
        animator.SetBool("load", true);
        Host.Run(3);

        Assert.Equal((hits, !culled), (count, posed));
    }

    [Fact]
    public void AClipThatDoesNotLoopGivesWayToTheOneThatWasOn()
    {
        var animator = NewNode().Attach(new Animator(new("idle", 1, _ => { }), new("move", 1, _ => { }), new("hit", 0.5f, _ => { }) { Loops = false }));
        animator.SetBool("move", true);
        animator.SetBool("hit", true);

        Host.Run(0.3f);
        Assert.Equal("hit", animator.CurrentClip);
        Host.Run(0.3f);
        Assert.Equal("move", animator.CurrentClip);
    }
}
