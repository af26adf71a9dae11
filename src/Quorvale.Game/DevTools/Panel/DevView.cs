/*
 * Builds a popup in which tabs switch between panels of buttons, each wired to a method of this
 * class. Build fills _panels through AddPanel and makes the tabs from that dictionary's keys, so a
 * panel must be added before the frame is created to get a tab. OpenPanel activates one panel and
 * deactivates the others. Open and Close show and hide the finished view, and neither chooses a
 * panel.
 */
namespace Quorvale.Game.DevTools;

/// <summary>Test and account actions for developers, on five panels.</summary>
public sealed partial class DevView : View
{
    readonly Panel _background = Ui.Well().Padded(new Edges(14, 14, 14, 6));
    readonly TextInput _errorText = new() { Placeholder = "dev/error_hint" };
    readonly Dictionary<DevPanel, Widget> _panels = [];
    /// <summary>
    /// Set by Build and read by Open, which therefore can't run before the view is built.
    /// </summary>
    PopupFrame _frame = null!;

    /// <summary>
    /// Build opens default, the value 0, so whichever name stands first here is the panel shown
    /// first.
    /// </summary>
    public enum DevPanel { General, UI, Login, Graphics, Misc }

    static SystemDialogsController Dialogs => SystemDialogsController.Instance;

    /// <summary>
    /// Restores the scale and both alphas, because Close ends with the window faded out and the
    /// view would come back invisible.
    /// </summary>
    public void Open()
    {
        BringToFront();
        (_frame.Window.Scale, _frame.Window.Alpha, _frame.Backdrop.Alpha) = (Vector2.One, 1, 1);
        (Interactable, Active) = (true, true);
    }

    public void Close()
    {
        // Clicks are cut off at once, but the view goes inactive only in the callback, after the
        // motion has played. The motion is the one that Build attaches to the window; without it
        // the lookup gives null and this throws.
        Interactable = false;
        Find<MotionStandardClose>(includeInactive: true)!.StartSequence(() => Active = false);
    }

    public void OpenPanel(DevPanel panel)
    {
        foreach (var (each, content) in _panels) content.Active = each == panel;
    }

    protected override Widget Build()
    {
        AddPanel(DevPanel.General,
            Section("cheats", 2,
                Action("add_gold", () => AddGold(10)), Action("remove_gold", GoldRemove),
                Action("next_mine", NextMine), Action("grant_all", GrantAll)),
            Section("wipe", 2,
                Danger("wipe_progress", WipeProgress), Danger("wipe_local", WipeNew),
                Danger("wipe_quests", WipeQuests), Danger("wipe_tutorial", WipeTutorial)),
            Section("button", 1, Action("hide", HideDev)));
        // The error text is read inside the lambda, at the click, so the button sends what has
        // been typed by then.
        AddPanel(DevPanel.UI,
            Section("error", 1, _errorText, Action("fake_error", () => FakeError(_errorText.Text))),
            Section("switched_off", 2,
                Off("fake_confirm", FakeConfirm), Off("fake_input", FakeTextInput),
                Off("set_name", SetPlayerName), Off("relog", LoginForceRelog)));
        // The force_code button is put together by hand because its face shows ForceAuthCodeText
        // beside the caption, which Action has no room for.
        AddPanel(DevPanel.Login,
            Ui.Card(Ui.Lines(LoginMethodText, GPGStatusText, SocialStatusText, GPGLoginText, DeviceLoginText)),
            Section("log_in", 3, Action("device", LoginDevice), Action("google", LoginGoogle), Action("facebook", LoginFacebook)),
            Section("identities", 2,
                Action("link_google", LoginLinkGoogle), Danger("unlink_google", LoginUnlinkGoogle),
                Action("link_facebook", LoginLinkFacebook), Danger("unlink_facebook", LoginUnlinkFacebook),
                Ui.SmallButton(Tone.Blue, LoginToggleForceAuthCode,
                    Ui.Row(Caption("force_code"), ForceAuthCodeText)).Aligned(Align.Fill),
                Danger("log_out", LoginLogOutOfEverything)),
            Section("method", 3,
                Action("method_device", LoginSetMethodDevice), Action("method_google", LoginSetMethodGoogle),
                Action("method_facebook", LoginSetMethodFacebook), Action("method_create", LoginSetMethodDeviceCreate),
                Action("method_undefined", LoginSetMethodUndefined)));
        AddPanel(DevPanel.Graphics, Section("frames", 1, Action("fps", ToggleFps), Action("fixed_time", ToggleFixedTime)));
        // notify_5 and notify_60 pass their number, but notify_15 passes false, so its 15 is not
        // set here.
        AddPanel(DevPanel.Misc,
            Section("notifications", 2,
                Action("notify_5", () => TestNotification(5)), Action("notify_60", () => TestNotification(60)),
                Action("notify_15", () => TestNotification(false)), Action("notify_reschedule", () => TestNotification(true)),
                Action("foreground", NotificationOnForeground), Action("background", NotificationOnBackgrounding),
                Danger("cancel_all", NotificationCancelAll), Danger("dismiss_all", NotificationDismissAll),
                Action("generate", NotificationGenerate)),
            Section("other", 2, Action("logging", ToggleLogging), Action("ad", GetAd)));
        // Comes after the last AddPanel, since OpenPanel hides only what is already in _panels.
        OpenPanel(default);

        var tabs = new ToggleGroup();
        _frame = Ui.Popup("dev/title", Close,
            Ui.Grid(_panels.Count, _panels.Keys.Select(panel => new DevToggleView(this, panel, tabs))).Set(grid => grid.Gap = 8),
            _background);
        // Hung from the top, so that the tabs stay where they are whatever the panel's height.
        _frame.Window.AlignY = Align.Start;
        _frame.Window.With(new MotionStandardClose { FadeOut = true, OverlayTint = _frame.Backdrop });
        return _frame;
    }

    protected override void OnStart() => _background.Color = Color.Hex(0x808080);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnAccountStatusUpdated, ShowStatus);
        Listen(Helper_MenuEvents.OnMainMenuStart, ShowStatus);
        // Also run directly, because the events report only later changes.
        ShowStatus();
    }

    static Label Caption(string name) => Ui.Lettering("dev/" + name).InSize(34);

    static Button Action(string name, Action click) => Ui.SmallButton(Tone.Blue, click, Caption(name)).Aligned(Align.Fill);

    static Button Danger(string name, Action click) => Action(name, click).Set(button => button.Tone = Tone.Red);

    static Button Off(string name, Action click) => Action(name, click).Set(button => button.Interactable = false);

    static Panel Section(string name, int columns, params Widget[] controls) =>
        Ui.Card(Ui.Column(Ui.Text("dev/" + name).Left(), Ui.Grid(columns, controls)).Set(column => column.Gap = 8)).Padded(18);

    /// <summary>
    /// Adding the same panel twice would replace the entry but leave the first content in
    /// _background, where OpenPanel no longer reaches it.
    /// </summary>
    void AddPanel(DevPanel panel, params Widget[] sections) => _panels[panel] = _background.Add(Ui.Scroll(Ui.Column(sections)));
}
