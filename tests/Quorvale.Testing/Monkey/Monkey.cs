using System.Globalization;

namespace Quorvale.Testing;

/// <summary>Does at random whatever a player and their computer can do to a game. The same seed does the same again.</summary>
public sealed partial class Monkey
{
    const int MovesBetweenEscapes = 150;

    static readonly Stage[] Stages = [Stage.New, Stage.Early, Stage.Late];
    static readonly string[] Cultures = ["en-US", "de-DE", "tr-TR"];

    readonly TestGame _game;
    readonly Random _random;
    readonly Queue<string> _lastMoves = [];
    long _frames;

    Monkey(Stage stage, int seed)
    {
        _random = new Random(seed);
        _game = TestGame.Launch(stage, new TestOptions { Seed = seed, Tutorial = true, OfferPopups = true, OnLaunch = Attach });
        _game.Log.Minimum = LogLevel.Error;
    }

    /// <summary>The views that were open after some move.</summary>
    public HashSet<Type> Seen { get; } = [];

    /// <summary>Nine seeds in a row meet every stage in every culture.</summary>
    public static (Stage Stage, string Culture) SettingOf(int seed) => (Stages[seed % 3], Cultures[seed / 3 % 3]);

    /// <exception cref="InvalidOperationException">The game broke a rule; the message tells the last moves.</exception>
    public static Monkey Play(int seed, int frames)
    {
        var (stage, culture) = SettingOf(seed);
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            var monkey = new Monkey(stage, seed);
            monkey.Play(frames);
            return monkey;
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    void Play(int frames)
    {
        using var game = _game;
        try
        {
            for (var moves = 1; _frames < frames; moves++)
            {
                Make(PickMove());
                if (moves % MovesBetweenEscapes == 0) FindTheWayOut();
            }
            FindTheWayOut();
        }
        catch (Exception fault)
        {
            var report = $"""
                At frame {_frames}: {fault.Message}
                Last moves: {string.Join(" | ", _lastMoves)}
                Last errors: {string.Join(" | ", game.Log.Errors.TakeLast(5))}
                On screen: {string.Join(" | ", game.Texts().TakeLast(30))}
                """;
            game.Log.Clear();
            throw new InvalidOperationException(report, fault);
        }
    }

    void Attach(TestGame game)
    {
        game.Host.BeforeFrame += () => _frames++;
        game.Api.Interference = Interfere;
        Helper_MenuEvents.OnLoginStart.Subscribe(() => _answersLost = false);
    }

    void Make(Func<string> move)
    {
        _lastMoves.Enqueue(move());
        if (_lastMoves.Count > 25) _lastMoves.Dequeue();
        // Mostly quicker than a dialog opens or the backend answers.
        _game.Step(_random.Next(4) == 0 ? _random.Next(20) : _random.Next(3));
        Seen.UnionWith(_game.FindAll<View>().Select(view => view.GetType()));
        CheckRules();
    }

    T Pick<T>(params IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
