/*
 * Lists the account screens for the gallery: login, name entry, account links and the notice of a
 * lost save. An exhibit pairs a name and a starting stage with the steps that bring its screen up
 * in a TestGame. The login screens are handed over before the first frame, while most others go
 * through Popup.
 */
namespace Quorvale.Testing;

sealed class AccountExhibits : IExhibits
{
    static readonly string[] LostFiles = ["local.db.damaged-1", "local.db.good.damaged-1"];

    // As long a folder as a player's is, but in the form of one on Windows: the words of a Linux path look like a term's key.
    const string LostFolder = @"C:\Users\Aldric Wainwright\AppData\Local\Quorvale";

    /// <summary>
    /// Read when an exhibit's steps run, not when the list is built, as the gallery collects its
    /// list before it opens a game.
    /// </summary>
    static SystemDialogsController Dialogs => SystemDialogsController.Instance;

    public IEnumerable<Exhibit> Exhibits =>
    [
        new("account-login", null, game => game.RunUntil(() => game.ShowsText("4/8"))) { BeforeLogin = true },
        new("account-login-developer", null, game => game.Run(1))
        {
            BeforeLogin = true,
            Options = new() { Settings = new() { EnableDevMode = true } },
        },
        new("account-login-outage", null, game => game.FailOnce("Login").RunUntil(game.Shows<ErrorPromptController>)) { BeforeLogin = true },
        Popup("name", Helper_PlayerData.RequestSetPlayerName, game => game.Type("Aldric")),
        Popup("name-refused", Helper_PlayerData.RequestSetPlayerName, game => game.Type("ALDRIC")),
        Popup("facebook", () => Dialogs.RequestFacebookConnect()),
        Popup("reminder", () => Dialogs.RequestLoginSaveReminder()),
        Popup("unlink", () => Dialogs.RequestUnlinkGoogle()),
        Popup("lost-save", () => LostSaveNotice.Show(LostFolder, LostFiles, newAccount: false)),
        Popup("lost-save-new-account", () => LostSaveNotice.Show(LostFolder, LostFiles, newAccount: true)),
        Popup("lost-save-missing", () => LostSaveNotice.Show(LostFolder, [], newAccount: false)),
        new("account-sign-in", Stage.Early, game =>
        {
            game.LinkGoogle("Aldric");
            Helper_LoginGoogle.LinkGoogle();
            game.Settle();
        }),
    ];

    /// <summary>
    /// Lets the game run on after showing the dialog, so that the typing in the last step meets one
    /// that is up.
    /// </summary>
    static Exhibit Popup(string name, Action show, Action<TestGame>? then = null) => new("account-" + name, Stage.Early, game =>
    {
        show();
        game.Run(0.6f);
        then?.Invoke(game);
    });
}
