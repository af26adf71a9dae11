using Quorvale.Engine;

namespace Quorvale.Platform;

/// <summary>Lets the player pick or name a local profile. The game stands still behind it, as behind a phone's own sheet.</summary>
public sealed class ProfileSheet : View
{
    const int ProfilesOffered = 3;

    readonly TextInput _name = new() { Placeholder = "signin/new_profile", MaxLength = 24 };
    readonly Button _continue;
    readonly string _provider;
    readonly string[] _profiles;
    readonly Action<string?> _answer;

    ProfileSheet(string provider, string[] profiles, Action<string?> answer)
    {
        (_provider, _profiles, _answer) = (provider, profiles, answer);
        _continue = Ui.Button(Tone.Green, "signin/continue", ContinueAsTyped);
    }

    string TypedName => _name.Text.Trim();

    /// <summary>Answers with the profile's name, or with none when the player cancels.</summary>
    internal static void Show(string provider, string[] profiles, Action<string?> answer) =>
        World.Current.Overlay.Canvas.Add(new ProfileSheet(provider, profiles, answer));

    protected override Widget Build() =>
        Ui.Popup("signin/title", () => Finish(null),
            Ui.Well(Ui.Lines(Ui.Heading($"signin/{_provider}"), Ui.Caption("signin/stand_in").Wrapping())),
            Ui.Column(_profiles.Take(ProfilesOffered).Select(ProfileButton)).Set(list => list.Active = _profiles.Length > 0),
            Ui.Paragraph(_profiles.Length > 0 ? "signin/or_name_one" : "signin/name_one"),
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
