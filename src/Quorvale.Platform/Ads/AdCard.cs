using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>The stand-in's ad: a picture and a hint. The game's frames stand still behind it, as behind a phone's video.</summary>
public sealed class AdCard : View
{
    public const float Seconds = 5;

    static readonly (string Picture, string Hint)[] Posters =
    [
        ("guide", "hint_0"), ("continent_0", "hint_1"), ("offline", "hint_2"), ("chest_open", "hint_3"),
        ("level_up", "hint_5"), ("prestige", "hint_6"), ("continent_2", "hint_7"),
    ];

    readonly CountdownRing _countdown = new(132);
    readonly bool _testMode;
    readonly Action<AdOutcome> _ended;
    float _elapsed;
    bool _skipped;

    AdCard(bool testMode, Action<AdOutcome> ended) => (_testMode, _ended) = (testMode, ended);

    internal static void Show(bool testMode, Action<AdOutcome> ended) => World.Current.Overlay.Canvas.Add(new AdCard(testMode, ended));

    protected override Widget Build()
    {
        var (picture, hint) = Posters[Chance.Range(0, Posters.Length)];
        return Ui.Poster("pictures/" + picture, Ui.Title("adcard/title"), Ui.Paragraph("hints/" + hint),
            Ui.Column(_countdown, Ui.SmallButton(Tone.Red, "adcard/skip", () => _skipped = true)).Set(foot => foot.Gap = 36),
            Ui.Lettering(_testMode ? "adcard/test_mode" : "adcard/stand_in"));
    }

    protected override void OnCreate() => World.Current.Scene.Paused = true;

    // It ends only here, after the game's turn, so that no frame counts for both the game and the ad.
    protected override void OnUpdate()
    {
        _countdown.Show(_elapsed += Time.Delta, Seconds);
        if (_elapsed < Seconds && !_skipped) return;
        Destroy();
        World.Current.Scene.Paused = false;
        _ended(_elapsed < Seconds ? AdOutcome.Skipped : AdOutcome.Finished);
    }
}
