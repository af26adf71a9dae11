/*
 * Plays the game from inside its own process and reports to the KillTool outside through lines of
 * JSON on standard output. Play starts the launcher with a Seat, which adds SitDown to the
 * creation of the scene; SitDown hooks Watch to the end of each frame and counts requests to the
 * backend. Watch updates the sighting, then taps a button every few frames. Everything goes
 * through Report, which holds the latest state in _last.
 */
using System.Diagnostics;
using System.Text.Json;
using Quorvale.Desktop;

namespace Quorvale.Tools.Kills;

/// <summary>The player of a game that is about to be killed. Taps upgrades and purchases, and prints every change at once.</summary>
sealed class Shopper(int seed)
{
    /// <summary>
    /// The prices and amounts in KillTool must be those of this bundle and the pack below.
    /// </summary>
    public const string Bundle = "bundle_hc_1";
    public const string Pack = "bundle_gacha_small";

    const int FramesBetweenTaps = 5;
    const int SecondsBeforeOnlineSave = 60;

    readonly Random _random = new(seed);
    Sighting _last = new("", 0, false, 0, 0, 0);

    static World World => World.Current;

    /// <summary>Runs the game as its own program does, with this player in it.</summary>
    public int Play(string folder) => new Launcher(new Seat(this), TextWriter.Null, Console.Error).Run("--data-dir", folder);

    void SitDown()
    {
        World.FrameEnded += Watch;
        // Counts a request when it is made, not when it succeeds, so PacksAsked is an upper limit
        // for the packs bought.
        Helper_Bridge.Api.Interference = call =>
        {
            if (call.Is(nameof(BackendApi.PurchaseItem))) Report(_last with { PacksAsked = _last.PacksAsked + 1 });
            if (call.Is(nameof(BackendApi.UpdateUserData))) Report(_last with { OnlineSaves = _last.OnlineSaves + 1 });
            return null;
        };
    }

    /// <summary>
    /// Reports on every frame once the mines are loaded, but taps only on every fifth and only
    /// during play.
    /// </summary>
    void Watch()
    {
        if (!Sighting.IsLoaded) return;
        var sheet = World.Overlay.Find<PurchaseSheet>();
        var now = _last with { Progress = Sighting.ProgressNow, Items = TestGame.LocalItems.Values.Sum() };
        // A sheet that has gone after the tap on buy means a payment taken: Paid 1 with IsPaying
        // becomes Paid 2 without it.
        Report(now.IsPaying && sheet is null ? now with { IsPaying = false, Paid = now.Paid + 1 } : now);
        if (World.Frame % FramesBetweenTaps != 0 || !GameController.IsPlaying) return;

        // As a new shaft or a collected level would.
        if (Time.Running > SecondsBeforeOnlineSave && _last.OnlineSaves == 0) SavegameController.Instance.ForceSave();

        if (sheet is not null)
        {
            // Must be printed before the tap. A kill just after the tap could otherwise leave a
            // receipt that KillTool has no reason to expect.
            Report(_last with { IsPaying = true });
            Tap(sheet.FindAll<Button>().First(button => Says(button, "billing/buy")));
            return;
        }
        var wanted = World.Scene.FindAll<Button>().FindAll(button => IsWanted(button) && World.Input.IsInReach(button));
        // Taps a random wanted button seven times in eight. Otherwise, or when none is in reach,
        // Escape leads out of wherever the player is.
        if (wanted.Count > 0 && _random.Next(8) > 0) Tap(wanted[_random.Next(wanted.Count)]);
        else World.Input.KeyDown(Key.Escape);
    }

    /// <summary>
    /// Decides by the view that the button sits in. Shop tabs count only while they are off, and
    /// upgrade buttons of buildings only for shaft 0; a button in no listed view goes by its name
    /// or label.
    /// </summary>
    static bool IsWanted(Button button) => button.FindAbove<View>() switch
    {
        HcPackView bundle => bundle.ItemId == Bundle,
        BoosterGachaPackView pack => pack.ItemId == Pack && button.Name == "buy",
        ConfirmationBoosterGachaPurchaseView => Says(button, "shop/buy"),
        ShopView => button is Toggle { IsOn: false } && (Says(button, "shop/tab_gems") || Says(button, "shop/tab_boosters")),
        BuildingUpgradeButton upgrade => upgrade.BuildingInstance is { BuildingType: BuildingType.Shaft, Number: 0 },
        _ => button.Name is "upgrade" or "next" || Says(button, "menu/shop"),
    };

    static bool Says(Button button, string term) => button.FindAll<Label>().Exists(label => label.Term == term);

    static void Tap(Button button)
    {
        World.Input.PointerDown(button.ScreenBounds.Center);
        World.Input.PointerUp(button.ScreenBounds.Center);
    }

    /// <summary>
    /// Prints only changes. The time is set on the printed copy alone: in _last it would make each
    /// sighting differ from the one before.
    /// </summary>
    void Report(Sighting sighting)
    {
        if (sighting != _last) Console.WriteLine(JsonSerializer.Serialize(sighting with { Time = Stopwatch.GetTimestamp() }));
        _last = sighting;
    }

    sealed class Seat(Shopper shopper) : IWindowSystem
    {
        readonly SdlWindowSystem _windows = new();

        public void RequireDisplay() => _windows.RequireDisplay();

        /// <summary>
        /// Delegates run in the order they were added, so SitDown comes after the scene's own
        /// creation, when World.Current can be used.
        /// </summary>
        public void Play(SessionOptions options) => _windows.Play(options with { CreateScene = options.CreateScene + shopper.SitDown });
    }
}
