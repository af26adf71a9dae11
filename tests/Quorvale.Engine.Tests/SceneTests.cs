/*
 * Checks in what order components, routines, tweens and event listeners are called while nodes are
 * added, switched off and on, paused and destroyed. The tests attach `Probe` components, which
 * write their name and the callback into a list, then drive `Host` by frames or seconds and
 * compare the list with the expected order. xUnit makes a new instance for each test, so `_calls`
 * starts out empty.
 */
namespace Quorvale.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    readonly List<string> _calls = [];

    /// <summary>
    /// Each expected word stands for two entries, "a" before "b", so the parent comes first even at
    /// disable and destroy. Switching back on brings a second enable but no second start, and the
    /// frame spent inactive brings no update.
    /// </summary>
    [Fact]
    public void CallbacksComeInOrderAndParentsBeforeChildren()
    {
        var parent = new Node().With(new Probe("a", _calls)).With(new Node().With(new Probe("b", _calls)));

        NewNode().Add(parent);
        Host.Step(2);
        Host.World.SetFocus(true);
        parent.Active = false;
        Host.Step();
        parent.Active = true;
        Host.Step();
        parent.Destroy();
        Host.Step();

        string[] expected = ["create", "enable", "start", "update", "update", "focus", "disable", "enable", "update", "disable", "destroy"];
        Assert.Equal(expected.SelectMany(call => new[] { "a " + call, "b " + call }), _calls);
    }

    /// <summary>
    /// Each failing callback is placed before a good one, so a failure that broke off the round
    /// would lose the good entry. The last three entries also fix the order within a frame:
    /// updates, routines, tweens. The bad probe throws at several callbacks, hence `Distinct`.
    /// </summary>
    [Fact]
    public void AFailingCallbackRoutineOrTweenIsLoggedAndTheOthersGoOn()
    {
        var node = NewNode().With(new Probe("bad", _calls) { Throws = true }, new Probe("good", _calls));
        node.After(0, () => throw new InvalidOperationException("routine"));
        node.After(0, () => _calls.Add("routine"));
        Tween.Sequence(node).Call(() => throw new InvalidOperationException("tween"));
        Tween.Sequence(node).Call(() => _calls.Add("tween"));

        Host.Step();

        Assert.Equal(["good update", "routine", "tween"], _calls[^3..]);
        Assert.Equal(["bad", "routine", "tween"], Lines.Errors.Distinct());
    }

    /// <summary>
    /// The first probe writes to a list of its own, so `_calls` holds only what "b" heard. No frame
    /// passes, which is why there is no start, and the disable and destroy come without waiting for
    /// one.
    /// </summary>
    [Fact]
    public void WhatAnEarlierCallbackDestroyedHearsNoMore()
    {
        var (first, second) = (NewNode(), NewNode());
        first.Attach(new Probe("a", []) { Focused = second.Destroy });
        second.Attach(new Probe("b", _calls));

        Host.World.SetFocus(true);

        Assert.Equal(["b create", "b enable", "b disable", "b destroy"], _calls);
    }

    [Fact]
    public void ListeningEndsWithTheBehaviour()
    {
        var bell = new Event<Action>();
        var node = NewNode().With(new Probe("a", _calls) { Bell = bell });

        // The bell rings after each change: heard while enabled, not while inactive, once after
        // the return, not after the end. A handler left over from the first enable would ring
        // twice in the third round.
        foreach (var change in new Action[] { () => { }, () => node.Active = false, () => node.Active = true, node.Destroy })
        {
            change();
            bell.Handlers?.Invoke();
        }

        Assert.Equal(2, _calls.Count(call => call == "a heard"));
        Assert.Null(bell.Handlers);
    }

    [Fact]
    public void ARoutineRunsAtOnceToItsFirstWaitAndThenWaitsFramesAndSeconds()
    {
        List<long> frames = [];
        NewNode().StartRoutine(Steps());
        Host.Run(1);

        // The frame is noted before each wait: at the start, after no wait at all, two frames on,
        // and six frames on for the 0.2 seconds. The last wait is there only so that the end of
        // the third is noted.
        Assert.Equal([0, 0, 2, 8], frames);

        IEnumerable<WaitFor> Steps()
        {
            foreach (var wait in new[] { WaitFor.Frames(0), WaitFor.Frames(2), WaitFor.Seconds(0.2f), WaitFor.Seconds(9) })
            {
                frames.Add(Host.World.Frame);
                yield return wait;
            }
        }
    }

    [Fact]
    public void ARoutineCanReplaceItselfAndEndsWhenItsOwnerIsDisabled()
    {
        var node = NewNode();
        Routine? current = null;
        current = node.StartRoutine(Steps(1));
        Host.Step(3);
        node.Active = false;
        node.Active = true;
        Host.Step(3);

        Assert.Equal(["1", "2", "3"], _calls);

        IEnumerable<WaitFor> Steps(int number)
        {
            // `StartRoutine` runs up to this wait before it returns, so without it `current` would
            // still be null at the first `Stop`.
            yield return WaitFor.NextFrame;
            _calls.Add($"{number}");
            current!.Stop();
            current = node.StartRoutine(Steps(number + 1));
            yield return WaitFor.NextFrame;
            _calls.Add("a stopped routine went on");
        }
    }

    /// <summary>
    /// Unpaused, the game's call at 0.1 seconds would come before the overlay's at 0.5.
    /// </summary>
    [Fact]
    public void APausedSceneStandsStillWhileTheOverlayRuns()
    {
        NewNode().After(0.1f, () => _calls.Add("game"));
        Host.World.Overlay.Root.After(0.5f, () => _calls.Add("overlay"));

        Scene.Paused = true;
        Host.Run(1);
        Scene.Paused = false;
        Host.Run(0.1f);

        Assert.Equal(["overlay", "game"], _calls);
    }

    sealed class Probe(string name, List<string> calls) : Component
    {
        public bool Throws { get; init; }
        public Event<Action>? Bell { get; init; }
        public Action? Focused { get; init; }

        protected override void OnCreate() => Note("create");
        protected override void OnStart() => Note("start");
        protected override void OnUpdate() => Note("update");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        protected override void OnEnable()
        {
            Note("enable");
            if (Bell is not null)
                Listen(Bell, () => Note("heard"));
        }

        protected override void OnFocus(bool hasFocus)
        {
            Note("focus");
            Focused?.Invoke();
        }

        /// <summary>
        /// The throw comes while the argument is worked out, before `Add`, so a throwing probe
        /// leaves no entry, only its name as the error's message.
        /// </summary>
        void Note(string call) => calls.Add(Throws ? throw new InvalidOperationException(name) : $"{name} {call}");
    }
}
