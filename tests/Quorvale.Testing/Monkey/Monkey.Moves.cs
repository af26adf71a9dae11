/*
 * Holds the monkey's moves and the weighted choice between them. PickMove returns a move without
 * running it; the caller runs it and keeps the returned text for the report. All chance comes from
 * the seeded random source, so adding, dropping or reordering a draw changes what a seed plays. An
 * outage started by one move lives on in a field, and backend calls consult it until its last
 * frame has passed.
 */
namespace Quorvale.Testing;

// Each move says what it did.
public sealed partial class Monkey
{
    /// <summary>
    /// Covers Turkish letters, markup, a placeholder, a character outside the basic plane, a blank,
    /// a decimal comma and a very long word.
    /// </summary>
    static readonly string[] Typings = ["Ada", "İıIi", "Größe", "<b>x", "{NAME}", "😀", " ", "1,5", new('w', 80)];

    static readonly TimeSpan[] Spans =
    [
        TimeSpan.Zero, TimeSpan.FromSeconds(4), TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(20), TimeSpan.FromHours(5),
        TimeSpan.FromDays(1), TimeSpan.FromDays(400),
    ];

    static readonly CallFault[] Faults = [CallFault.Fail(), CallFault.DropRequest, CallFault.DropAnswer, CallFault.Delay(45)];

    /// <summary>
    /// Counts taps by the description of what was hit, not by position, so a button keeps its count
    /// when it moves.
    /// </summary>
    readonly Dictionary<string, int> _taps = [];
    (CallFault Fault, double Share, long Until)? _outage;
    /// <summary>
    /// Set once an answer is lost and cleared at the next login. Until then the game may lag behind
    /// the backend, and the two are not compared.
    /// </summary>
    bool _answersLost;

    Input Input => _game.World.Input;

    /// <summary>
    /// The bounds are cumulative and the first match wins: below 300 is 30 %, from 300 to 519 is 22
    /// %, and a restart gets the last 3 in 1000. Changing one share moves the bounds after it.
    /// </summary>
    Func<string> PickMove() => _random.Next(1000) switch
    {
        < 300 => TapAButton,
        < 520 => GoDeeper,
        < 600 => DoubleTap,
        < 650 => TapTwoButtonsAtOnce,
        < 710 => FollowTheTutorial,
        < 750 => TapAWorker,
        < 810 => () => TapAt(AnyPoint()),
        < 870 => Drag,
        < 890 => TurnTheWheel,
        < 925 => () => Press(Pick(Key.Escape, Key.Escape, Key.Enter, Key.Backspace, Key.Space)),
        < 940 => Type,
        < 955 => Wait,
        < 965 => Windfall,
        < 977 => Leave,
        < 985 => SetTheClock,
        < 993 => StartAnOutage,
        < 997 => Draw,
        _ => Restart,
    };

    List<Button> ButtonsInReach() => _game.FindAll<Button>().FindAll(Input.IsInReach);

    /// <summary>
    /// Reaches up to 20 pixels past the edges, to try points outside the screen too.
    /// </summary>
    Vector2 AnyPoint() => new(_random.Next(-20, Screen.Width + 20), _random.Next(-20, Screen.Height + 20));

    Vector2 AnyButton() => ButtonsInReach() is { Count: > 0 } buttons ? Pick(buttons).ScreenBounds.Center : AnyPoint();

    // Back as well as forth, but more often forth, so that timers run out.
    TimeSpan AnySpan() => Pick(Spans) * Pick(1, 1, -1);

    string Describe(Vector2 point) => Input.HitTest(point) is { } hit
        ? $"{hit.Find<Label>()?.Term ?? hit.Name} in {hit.FindAbove<View>()?.Name}"
        : "nothing";

    string TapAt(Vector2 point)
    {
        // Described before the tap, which may close or change what was there.
        var target = Describe(point);
        _taps[target] = _taps.GetValueOrDefault(target) + 1;
        _game.Host.Tap(point);
        return $"tap {target}";
    }

    string TapAButton() => TapAt(AnyButton());

    // Left to chance alone, most dialogs are closed before anything in them is confirmed. This takes the least tried way on.
    string GoDeeper()
    {
        if (_game.FindAll<TextInput>().Exists(Input.IsInReach)) return $"{Type()}, {Press(Key.Enter)}";
        var leadingOn = ButtonsInReach().FindAll(button => !button.IsCancel);
        if (leadingOn.Count == 0) return TapAButton();

        var points = leadingOn.ConvertAll(button => button.ScreenBounds.Center);
        // The random part is below 1, so it settles ties without overruling the counts: with 2, 2
        // and 3 taps, one of the first two is chosen.
        var move = TapAt(points.MinBy(point => _taps.GetValueOrDefault(Describe(point)) + _random.NextDouble()));
        _game.Settle();
        return move;
    }

    string DoubleTap()
    {
        // Both taps use the same point, whatever lies there after up to three steps.
        var point = AnyButton();
        var first = TapAt(point);
        _game.Step(_random.Next(4));
        return $"{first}, again: {TapAt(point)}";
    }

    string TapTwoButtonsAtOnce()
    {
        // No step is run between the first press and the second tap, so the game cannot yet have
        // reacted to the first.
        var first = AnyButton();
        Input.PointerDown(first);
        Input.PointerUp(first);
        return $"tap {Describe(first)} and in the same frame {TapAt(Pick(first, AnyButton()))}";
    }

    string FollowTheTutorial() =>
        _game.FindAll<TutorialPointer>().FindLast(pointer => pointer.Tip is not null)?.Aim is { } aim ? TapAt(aim.Center) : TapAButton();

    string TapAWorker() => _game.FindAll<TapArea>() is { Count: > 0 } areas ? TapAt(Pick(areas).ScreenCenter) : TapAButton();

    string Drag()
    {
        var from = Pick(AnyPoint(), AnyButton());
        var target = Describe(from);
        _game.Host.Drag(from, AnyPoint(), _random.Next(1, 8));
        return $"drag {target}";
    }

    string TurnTheWheel()
    {
        Input.Wheel(AnyPoint(), _random.Next(-12, 13));
        return "wheel";
    }

    string Press(Key key)
    {
        Input.KeyDown(key);
        _game.Step();
        return $"press {key}";
    }

    string Type()
    {
        var text = Pick(Typings);
        _game.Type(text);
        return $"type {text}";
    }

    string Wait()
    {
        var seconds = _random.Next(1, 8);
        _game.Run(seconds);
        return $"wait {seconds} s";
    }

    // Without it, the monkey would be too poor for most buttons.
    string Windfall()
    {
        if (!_game.IsInTheMine) return Wait();
        // The added 1000 gets an empty purse going: 0 becomes 1000, then 11000.
        _game.Gold = _game.Gold * 10 + 1000;
        return "windfall";
    }

    string Leave()
    {
        var away = AnySpan();
        // One time in four the player leaves with the pointer still held down.
        if (_random.Next(4) == 0) Input.PointerDown(AnyButton());
        _game.Step().Leave(away);
        return $"leave for {away}";
    }

    string SetTheClock()
    {
        var jump = AnySpan();
        _game.Clock.Advance(jump);
        return $"move the clock by {jump}";
    }

    string StartAnOutage()
    {
        // Ends 30 to 399 frames from now and replaces an outage that is still on.
        _outage = (Pick(Faults), Pick(0.3, 1), _frames + _random.Next(30, 400));
        return $"outage {_outage}";
    }

    CallFault? Interfere(BackendCall call)
    {
        // A share of 1 hits each call, as the random number stays below 1; a share of 0.3 hits
        // about three in ten. Null lets the call through.
        if (_outage is not var (fault, share, until) || _frames > until || _random.NextDouble() > share) return null;
        _answersLost |= fault.LosesAnswer;
        return fault;
    }

    string Draw()
    {
        _game.Host.Renderer.ToPng(Screen.Width / 10, Screen.Height / 10);
        return "draw";
    }

    string Restart()
    {
        var (away, killed) = (AnySpan(), Pick(false, true));
        // Must come before the relaunch, which starts the game with these options.
        _game.Options = _game.Options with { Settings = new() { AdNoFill = Pick(false, false, true) } };
        _game.Relaunch(away, killed).Step();
        return $"{(killed ? "kill" : "quit")} and start after {away}";
    }
}
