namespace Quorvale.Game.Accounts;

/// <summary>
/// Tells the player that the saved game could not be read, in words for what was there: the save and its last-good copy each
/// damaged or missing. It says where the damaged files are kept, or where the game is saved when there were none. It is owed
/// until the player closes it, so a game that ends sooner tells it at its next start, and after that never again.
/// </summary>
public sealed class LostSaveNotice : Singleton<LostSaveNotice>
{
    const string OwedKey = "LostSaveNotice";

    sealed class Owed
    {
        /// <summary>The names under which the damaged files are kept; none when both were missing.</summary>
        public List<string> Files { get; set; } = [];

        /// <summary>Unknown until the first login after the loss, which either found the device's account or made a new one.</summary>
        public bool? NewAccount { get; set; }
    }

    // A scene that is loaded again must not owe the notice once more.
    sealed class State { public bool Taken; }

    static IKeyValueStore Store => Phone.Store;

    /// <summary>Shows the notice for files kept under these names in the folder: a name of each that was there but damaged.</summary>
    public static void Show(string folder, IReadOnlyList<string> files, bool newAccount, Action? closed = null)
    {
        var (save, copy) = (files.Any(file => !LostSave.WasTheCopy(file)), files.Any(LostSave.WasTheCopy));
        var what = (save, copy) switch
        {
            (true, true) => "save/lost_damaged",
            (true, false) => "save/lost_damaged_no_copy",
            (false, true) => "save/lost_missing_copy_damaged",
            _ => "save/lost_missing",
        };
        var (names, place) = (("FILES", RichText.Escape(string.Join(", ", files))), ("FOLDER", RichText.Escape(folder)));
        var where = files.Count switch
        {
            0 => Terms.Format("save/lost_where", place),
            1 => Terms.Format("save/lost_kept_one", names, place),
            _ => Terms.Format("save/lost_kept", names, place),
        };
        var text = $"{Terms.Format(what)} {Terms.Format(newAccount ? "save/lost_new" : "save/lost_found")}<br><br>{where}";
        SystemDialogsController.Instance.RequestInfo(Terms.Format("save/lost_title"), text, closed);
    }

    protected override void OnStart()
    {
        if (!World.Current.Get<State>().Taken && Phone.LostSave is { Lost: true, KeptAside: var kept })
        {
            World.Current.Get<State>().Taken = true;
            Log.Warning("Neither the saved game nor its last-good copy could be read; the player is told after the login.");
            // Two losses before the player heard of the first are told together.
            var owed = Read() ?? new Owed();
            owed.Files = [.. owed.Files.Union(kept.Select(Path.GetFileName).OfType<string>())];
            owed.NewAccount = null;
            Write(owed);
            // A game that ends before the login would otherwise never tell it.
            Store.Flush();
        }
        ListenUntilDestroyed(Helper_Login.OnLoginSuccess, (result, _, _, _) => LearnAccount(result));
        ListenUntilDestroyed(Helper_MenuEvents.OnMainMenuStart, ShowWhenOwed);
    }

    static void LearnAccount(LoginResult? result)
    {
        if (result is null || Read() is not { NewAccount: null } owed) return;
        owed.NewAccount = result.NewlyCreated;
        Write(owed);
    }

    // After the login, whose screen would cover it, and above whatever the mine opens with.
    static void ShowWhenOwed()
    {
        if (Read() is not { } owed) return;
        Log.Info("The player is told that the saved game could not be read.");
        Show(Phone.DataFolder, owed.Files, owed.NewAccount == true, () => Store.DeleteKey(OwedKey));
    }

    static Owed? Read() => Json.Read<Owed>(Json.Stored<Owed>(OwedKey));

    static void Write(Owed owed) => Store.SetString(OwedKey, Json.Write(owed));
}
