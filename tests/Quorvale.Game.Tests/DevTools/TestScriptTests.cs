/*
 * Runs small test components in a scene that is loaded empty and checks the lines they log, along
 * with number formatting, taps on clear pixels, push registration and reloading the scene. Each
 * test that needs a game starts its own, acts on it and reads its log or its widgets. The log is
 * cleared first where only new lines may count.
 */
namespace Quorvale.Game.Tests.DevTools;

public sealed class TestScriptTests
{
    [Fact]
    public void TheNumberScriptsLogWhenPlacedInAScene()
    {
        using var game = TestGame.Launch();
        game.World.LoadScene(() => { });

        Assert.Equal(["1", "2", "3", "4", "5", "7", "8", "9"], Run(new Test1()));
        Assert.Equal(["_jsonA: 1000000", "_jsonB: 1000000", "_jsonC: 10000000", """{"Number":1.0003000050031234E+63}"""],
            Run(new TestNumbers()));
        Assert.Equal(41, Run(new TestDouble()).Count);
        Assert.Contains("fromInternal 903145792771643190182", Run(new BigNumberTest()));
        Assert.Equal(["<color=magenta></color>"], Run(new TestBuildingNumbers()));
        Assert.Equal(400, new TestBuildingNumbers().Check().BuildingDefinition.CostBase);

        List<string> Run(Component script)
        {
            // Clearing the log leaves just what this step writes. The scripts stay attached, so
            // one that logged on each frame would show up in the next one's list.
            game.Log.Clear();
            game.World.Scene.Root.Attach(script);
            return [.. game.Step().Log.Lines.Select(line => line.Message)];
        }
    }

    /// <summary>
    /// The number is start followed by the zeros. From 10^18 on, each group of three has a letter
    /// suffix: 10^96 is 26 groups further, past z, and gives aa. 10^405 is 129 groups further: 26
    /// for the single letters, then 103 = 3 × 26 + 25, which is dz.
    /// </summary>
    [Theory]
    [InlineData("9999", 0, "9999")]
    [InlineData("999999", 12, "999.999Q")]
    [InlineData("1", 18, "1.000a")]
    [InlineData("1", 96, "1.000aa")]
    [InlineData("1234", 327, "1.234da")]
    [InlineData("1", 405, "1.000dz")]
    public void TheFormatTableCountsGroupsOfThree(string start, int zeros, string text) =>
        Assert.Contains((start + new string('0', zeros), text), BigNumberTest.DpNumbersAndNumericalFormat());

    [Fact]
    public void ATapOnAPicturesClearCornerGoesThroughToTheWorld()
    {
        using var game = TestGame.Launch();
        game.World.LoadScene(() => { });
        var coin = game.World.Scene.Canvas.Add(new TestClickerCanvas(Assets.Sprite("icons/gold_standard")!).Sized(180).Centered());
        var behind = game.World.Scene.Camera.ScreenToWorld(Screen.Bounds.Center);
        var clicker = game.World.Scene.Root.Add(new Node { Position = behind }).Attach(new TestClicker());
        game.Step().Log.Clear();
        // Eight pixels inside the coin's box, where its picture is clear: a test of the box alone
        // would count this as a hit.
        var corner = coin.ScreenBounds.Position + new Vector2(8);

        Assert.Same(coin, game.World.Input.HitTest(clicker.ScreenCenter));
        Assert.Null(game.World.Input.HitTest(corner));
        game.Host.Tap(clicker.ScreenCenter);
        game.Host.Tap(corner);
        Assert.Equal(["CLICK", "CLICK"], game.Log.Lines.Select(line => line.Message));
    }

    [Fact]
    public void PushRegistrationWorksWithoutShowingItsToken()
    {
        using var game = TestGame.Start();
        var catcher = game.World.Scene.Canvas.Add(new TestMsgCatcher { pushToken = "hush" });
        catcher.LoginToPlayFab();
        PushNotificationController.Instance.RegisterForPush();
        game.Settle();
        Assert.True(game.Log.Contains("PlayFab: Push Registration Successful"));
        // Differs from the text above in its capital letters, and is logged only once the
        // controller has been given a token below.
        Assert.False(game.Log.Contains("Push registration successful"));

        PushNotificationController.Instance.pushToken = "hush";
        PushNotificationController.Instance.RegisterForPush();
        Assert.True(game.Settle().Log.Contains("Push registration successful"));
        Assert.False(game.Log.Contains("hush") || game.ShowsText("hush"));
    }

    [Fact]
    public void SpaceLoadsTheSceneAgainAndTheGameComesBack()
    {
        using var game = TestGame.Start(Stage.Early).Tap("menu/more").Press(Key.Space);
        var controller = GameController.Instance;
        // Space alone leaves the view open; it takes ReloadScene in the scene to load everything
        // again.
        Assert.True(game.Shows<MiscView>());
        game.World.Scene.Root.Add(new Node().With(new ReloadScene()));

        game.Press(Key.Space).WaitForTheMine().Run(11).Tap("menu/more");

        Assert.NotSame(controller, Assert.Single(game.FindAll<GameController>()));
        Assert.Equal(5, Helper_Mines.CountShaftBuildings(game.Mine));
        Assert.Empty(game.Log.Errors);
    }
}
