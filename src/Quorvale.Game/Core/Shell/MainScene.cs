namespace Quorvale.Game.Core;

/// <summary>Puts the game into the current world: its controllers, and the views that are always there.</summary>
public static class MainScene
{
    /// <summary>Starts reading the art of the login screen, and then that of every dialog, so that none stutters when first opened.</summary>
    /// <param name="pictures">Where the pictures are kept between runs, or null.</param>
    public static void PreloadArt(PictureCache? pictures = null) => Assets.Preload(pictures,
        "pictures/title", "app", "kit", "icons", "mine", "figures", "rarity", "portraits", "pictures", "atlas/shop_bundles", "atlas/shop_offers");

    public static void Create()
    {
        Assets.Initialize();
        Task.Run(static () => Log.Rehearse());
        Ui.UseControls(() => new AdvancedButton(), () => new AdvancedToggle());
        // A scene that is loaded again has lost its layers.
        World.Current.Forget<Layers>();
        var layers = Layers.Current;
        var scroller = new Scroller();

        // All are in the scene before the first is told, so that each finds the others.
        World.Current.Scene.Root.Add(new Node { Name = "Controllers" }.With(
            new GameController(),
            new SystemDialogsController(),
            new MenuDialogsController(),
            new MusicController(),
            new AnalyticsController(),
            new GameNotificationController(),
            new SavegameController(),
            new LostSaveNotice(),
            new LoginController(),
            new IAPController(),
            new ShopAssets(),
            new ShopDialogsController(),
            new MenuController { UpgradeButtonsContainer = scroller.Content },
            new AdController(),
            new RewardedAdsController(),
            new AdCastleBasementChestController(),
            new MineCameraController(),
            new MineLoadingController(),
            new MineSpawnerController(),
            new TutorialController(),
            new TutorialDynamicDialogsController(),
            new TopbarController()));
        World.Current.Scene.Root.Add(new Node { Name = AppsFlyerObjectScript.ObjectName }.With(new AppsFlyerObjectScript()));
        World.Current.Scene.Root.Add(new MineContainer());

        layers.Mine.With(scroller);
        scroller.Content.AddFrom(TutorialStep.SecondIdle, new BoosterCastleView());
        scroller.Content.AddFrom(TutorialStep.ShowNextShaft, new ThessanButtonView());
        layers.TopBar.With(new Widget().With(new GoldSpawnerController()));
        layers.Effects.With(new GemSpawnerController(), new ExpSpawnerController());
        layers.Hud.With(
            MineScrollButtonView.Pair(scroller),
            new ThessanButtonReminderView().Aligned(Align.Start, Align.End).Spaced(new Edges(Left: 4, Bottom: 462)),
            Ui.Row(new BoosterMultiplierView(), new EventContainerView().From(TutorialStep.ShowNextShaft))
                .Aligned(Align.End, Align.Start).Spaced(new Edges(Top: 156, Right: 18)),
            new TutorialStage(),
            // Over the elevator's shaft, where no button scrolls past.
            Ui.Column().With(new ShopOfferIconController()).Aligned(Align.Start, Align.Start).Spaced(new Edges(Left: 50, Top: 900)),
            new BottomBarView());
        layers.Login.With(new LoginView());
    }
}
