using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Lets the player pick or name a local profile. The game stands still behind it, as behind a phone's own sheet.</summary>
public sealed class ProfileSheet : View
{
    const int ProfilesOffered = 3;

    readonly TextInput _name = new() { MaxLength = 24 };
    readonly Button _continue;
    readonly string _terms;
    readonly Label _heading;
    readonly string[] _profiles;
    readonly Action<string?> _answer;

    ProfileSheet(string terms, Label heading, string[] profiles, Action<string?> answer)
    {
        (_terms, _heading, _profiles, _answer) = (terms, heading, profiles, answer);
        _name.Placeholder = $"{terms}/new_profile";
        _continue = Ui.Button(Tone.Green, $"{terms}/continue", ContinueAsTyped);
    }

    string TypedName => _name.Text.Trim();

    /// <summary>Answers with the profile's name, or with none when the player cancels.</summary>
    /// <param name="terms">The group of terms that says what the profile is picked for.</param>
    internal static void Show(string terms, Label heading, string[] profiles, Action<string?> answer) =>
        World.Current.Overlay.Canvas.Add(new ProfileSheet(terms, heading, profiles, answer));

    protected override Widget Build() =>
        Ui.Popup($"{_terms}/title", () => Finish(null),
            Ui.Well(Ui.Lines(_heading, Ui.Caption($"{_terms}/stand_in").Wrapping())),
            Ui.Column(_profiles.Take(ProfilesOffered).Select(ProfileButton)).Set(list => list.Active = _profiles.Length > 0),
            Ui.Paragraph(_profiles.Length > 0 ? $"{_terms}/or_name_one" : $"{_terms}/name_one"),
            _name,
            _continue).Set(frame => frame.Ribbon.Tone = Tone.Grey);

    protected override void OnCreate()
    {
        World.Current.Scene.Paused = true;
        _continue.Interactable = false;
        _name.Changed += _ => _continue.Interactable = TypedName.Length > 0;
        _name.Submitted += ContinueAsTyped;
    }

    Button ProfileButton(string profile) =>
        Ui.SmallButton(Tone.Blue, () => Finish(profile), Ui.Lettering().Literally().Showing(profile)).Aligned(Align.Fill).Named(profile);

    void ContinueAsTyped()
    {
        if (TypedName.Length > 0) Finish(TypedName);
    }

    void Finish(string? profile)
    {
        Destroy();
        World.Current.Scene.Paused = false;
        _answer(profile);
    }
}
