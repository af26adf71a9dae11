/*
 * Checks a display name on each change and lets it be accepted only while nothing speaks against
 * it. Show stores the callbacks, fills in the default and opens the prompt; after that either
 * Accept passes on the name or Cancel passes on null. The accept button's Interactable flag holds
 * the latest verdict, and Accept relies on it instead of checking the name again.
 */
namespace Quorvale.Game.Accounts;

/// <summary>Asks for a display name, and says while it is typed what is wrong with it.</summary>
public sealed class PlayerNamePromptController : PopupBase
{
    /// <summary>
    /// Both limits are allowed: names of 4 and of 12 characters pass.
    /// </summary>
    const int MinLength = 4;
    const int MaxLength = 12;

    static readonly Color Refused = new(1, 0, 0);
    static readonly Color Available = new(0, 1, 0);

    readonly TextInput _input = new() { Placeholder = "name_prompt/placeholder" };
    readonly Label _status = Ui.Lettering().InSize(40).Literally();
    readonly Panel _statusGround = new(Palette.Ink, Panel.Round) { Height = 72, Padding = (32, 0) };
    readonly Button _accept;
    Action<string>? _acceptCallback;
    Action<string?>? _cancelCallback;

    public PlayerNamePromptController()
    {
        _accept = Ui.Button(Tone.Green, "name_prompt/accept", Accept);
        _input.Changed += OnInputChanged;
        // Submitting from the keyboard takes the same path as the button.
        _input.Submitted += Accept;
    }

    public void Show(Action<string>? acceptCallback, Action<string?>? cancelCallback, string? defaultValue)
    {
        (_acceptCallback, _cancelCallback) = (acceptCallback, cancelCallback);
        _input.Text = defaultValue ?? "";
        // Called directly so that button and status fit the default text before the prompt opens,
        // even if the text is the same as last time.
        OnInputChanged(_input.Text);
        Open();
    }

    public void Accept()
    {
        // Needed for the keyboard, which can submit while the button is disabled.
        if (!_accept.Interactable) return;
        // Closed before the callback runs, so a callback that opens this prompt again doesn't have
        // it closed under it.
        Close();
        _acceptCallback?.Invoke(_input.Text);
    }

    public void Cancel()
    {
        Close();
        // Null tells the caller that no name was chosen; closing through the popup's frame ends
        // here too.
        _cancelCallback?.Invoke(null);
    }

    /// <summary>Why a name can't be taken, or nothing when it can.</summary>
    internal static string? Objection(string name) => name switch
    {
        { Length: < MinLength } => ScriptLocalization.player.name_tooshort,
        { Length: > MaxLength } => ScriptLocalization.player.name_toolong,
        _ when name.Any(char.IsWhiteSpace) => ScriptLocalization.player.name_nospaces,
        // The backend refuses these too, but only after the prompt would have called the name fine.
        _ when name.Any(char.IsControl) => ScriptLocalization.player.name_invisible,
        _ when ProfanityFilter.ContainsBadWords(name) =>
            $"{ScriptLocalization.player.name_bad}: {string.Join(' ', ProfanityFilter.GetAllMatches(name))}",
        _ when ProfanityFilter.HasOffendingCapitalization(name) => ScriptLocalization.player.name_capitalization,
        _ when ProfanityFilter.ContainsDomain(name) => ScriptLocalization.player.name_domain,
        _ => null,
    };

    protected override Widget Build() =>
        Ui.Popup("name_prompt/title", Cancel,
            Ui.Paragraph("name_prompt/ask"),
            _input,
            _statusGround.With(_status).Aligned(Align.Center),
            _accept);

    void OnInputChanged(string value)
    {
        // Only the first objection is shown, in the order of the checks: "a b" is called too
        // short, not told about its space, because the length is tested first.
        var objection = Objection(value);
        _accept.Interactable = objection is null;
        // An empty field shows no complaint, yet the button stays disabled, since a length of 0 is
        // below the minimum.
        _statusGround.Alpha = value.Length == 0 ? 0 : 1;
        _status.Text = value.Length == 0 ? "" : objection ?? ScriptLocalization.player.name_available;
        _status.Color = objection is null ? Available : Refused;
    }
}
