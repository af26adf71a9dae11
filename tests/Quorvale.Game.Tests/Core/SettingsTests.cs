/*
 * Checks the settings screen, the outgoing links and the safe area from the outside, by tapping
 * and then reading the audio, the opened links and the screen bounds. AppSettings are passed in
 * before the start; the switches are changed in play and must outlive a restart.
 */
namespace Quorvale.Game.Tests.Core;

public sealed class SettingsTests
{
    [Fact]
    public void TheSwitchesSilenceWhatTheyShouldAndAreRemembered()
    {
        using var game = TestGame.Start(Stage.Early).Tap("menu/more").Tap("menu/settings");
        Assert.Contains(Sounds.Click, game.Audio.Played);

        Switch(game, "sound", "off");
        // Cleared after the switch, so only later taps could add sounds. Music must still play,
        // since the sound switch does not touch it.
        game.Audio.Played.Clear();
        Assert.NotNull(game.Audio.Music);
        Switch(game, "music", "off");
        Assert.Null(game.Audio.Music);

        game.Restart().Tap("menu/more").Tap("menu/settings");
        Assert.Null(game.Audio.Music);
        Switch(game, "music", "on");
        Assert.Equal(Sounds.Music, game.Audio.Music);
        // The taps since the clearing, also those after the restart, made no click, so the sound
        // switch was remembered as well.
        Assert.Empty(game.Audio.Played);
    }

    [Fact]
    public void ALinkNeedsAnAddressAndOneThatNothingOpensGetsTheErrorPrompt()
    {
        var options = new TestOptions { Settings = new AppSettings { SupportAddress = "help@example.org" } };
        using var game = TestGame.Start(Stage.Early, options).Tap("menu/more");

        // No Discord address is configured, so the button is disabled instead of failing when
        // tapped.
        Assert.False(game.Button("links/discord").Interactable);
        game.Tap("links/mail");
        Assert.False(game.Shows<ErrorPromptController>());
        game.Links.Fails = true;
        game.Tap("links/rate");

        // The failed link is listed too, as Opened records attempts. The space in the subject must
        // be escaped as %20.
        Assert.Equal(["mailto:help@example.org?subject=Quorvale%20idea&body=", "market://details?id=com.tandrel.quorvale"], game.Links.Opened);
        Assert.True(game.Shows<ErrorPromptController>());
    }

    [Fact]
    public void ANotchMovesTheBarsClearOfIt()
    {
        using var game = TestGame.Start(Stage.Early, new TestOptions { Settings = new AppSettings { SafeAreaTop = 90, SafeAreaBottom = 60 } });

        Assert.True(game.Find<PlayerShieldView>().ScreenBounds.Y >= 90);
        // Y grows downwards, so the bar has to end exactly 60 above the screen's height.
        Assert.Equal(Screen.Height - 60, game.Find<BottomBarView>().ScreenBounds.Bottom);
    }

    /// <summary>
    /// Both rows have buttons named "settings/on" and "settings/off", so the tap is confined to the
    /// row of the setting.
    /// </summary>
    static void Switch(TestGame game, string setting, string state) =>
        game.Tap("settings/" + state, game.Find<Panel>(row => row.Name == "settings/" + setting));
}
