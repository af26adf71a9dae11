using System.Text.RegularExpressions;

namespace Quorvale.Game.Tests;

public sealed class GalleryTests
{
    // Most buttons are on many screens. Each is tried on the first that shows it.
    static readonly HashSet<string> TriedButtons = [];

    // The buttons are tried in turn on one screen, and an earlier one, bringing the game to the foreground, has already
    // taken every notification off the desktop.
    static readonly string[] IdleHere = ["dev/dismiss_all"];

    static readonly Regex MissingAsset = new("^(Can't find term|Missing sprite|No sprite in atlas|Can't load the sprite library)");

    // The mark of a missing term, a parameter or tag that was left in, a term's key, an item's id, a sum that went wrong.
    static readonly Regex Unfinished = new(@"¡|[{}]|</?[a-z]+[=>]|\b[a-z]{2,}/[a-z]{2,}|\b[a-z]+_[a-z0-9]|\bNaN\b|Infinity");

    public static TheoryData<string> Screens => [.. Exhibit.All.Select(exhibit => exhibit.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreenHasAllItsWordsAndPicturesItsTextsFitAndItsButtonsWork(string name)
    {
        var exhibit = Exhibit.All.Single(exhibit => exhibit.Name == name);
        using var game = exhibit.Open();

        Assert.DoesNotContain(game.Log.Errors, error => MissingAsset.IsMatch(error));
        Assert.DoesNotContain(game.Texts(), text => Unfinished.IsMatch(text));
        Assert.Empty(game.FindAll<Label>().Where(label => label.Overflows).Select(label => $"\"{label.Text}\" {label.ShownSize:0.0} px in {label.FindAbove<View>()?.Name}"));
        Assert.Empty((List<string>)[.. GalleryChecks.CutOff(game), .. GalleryChecks.Covered(game), .. GalleryChecks.OutOfReach(game), .. GalleryChecks.NotLookingDisabled(game)]);
        Assert.Empty(game.FindAll<Image>().Where(image => image.Sprite is null).Select(image => image.FindAbove<View>()?.Name));
        // Every sprite that ships has pixels (the engine tests see to that), so a blank one is one that was never found.
        Assert.Empty(game.FindAll<SpriteNode>().Where(node => node is { Sprite: null, Optional: false }).Select(node => $"{node.Parent?.Name}/{node.Name}"));
        Assert.Empty(DeadButtons(exhibit, game));
    }

    static List<string> DeadButtons(Exhibit exhibit, TestGame game)
    {
        List<string> dead = [];
        var untried = ButtonsInReach(game).Select(Describe).Where(TriedButtons.Add).ToList();
        TryThoseInReach(game);
        while (untried.Count > 0)
        {
            using var reopened = exhibit.Open();
            Assert.NotEqual(0, TryThoseInReach(reopened));
        }
        return dead;

        int TryThoseInReach(TestGame game)
        {
            var before = untried.Count;
            while (ButtonsInReach(game).Find(button => untried.Contains(Describe(button))) is { } next)
            {
                var description = Describe(next);
                untried.Remove(description);
                if (!DoesSomething(game, next))
                    dead.Add(description);
            }
            return before - untried.Count;
        }
    }

    static List<Button> ButtonsInReach(TestGame game) =>
        game.FindAll<Button>().FindAll(button => game.World.Input.IsInReach(button)
            && button is not Toggle { IsOn: true, Group: not null } && !IdleHere.Contains(button.Find<Label>()?.Term));

    static string Describe(Button button) =>
        $"{button.FindAbove<WindowBase>()?.Name} {button.FindAbove<View>()?.Name} {button.Name} {button.Find<Label>()?.Term}";

    // Time all but stands still, so that whatever changes is the button's doing and not the mine's.
    static bool DoesSomething(TestGame game, Button button)
    {
        var before = Observe(game);
        game.World.Input.PointerDown(button.ScreenBounds.Center);
        game.World.Input.PointerUp(button.ScreenBounds.Center);
        return !Observe(game).SequenceEqual(before);
    }

    static List<object> Observe(TestGame game)
    {
        for (var frame = 0; frame < 3; frame++)
            game.World.Step(0.0001f);
        return
        [
            game.Api.HasPendingRequests, game.Links.Opened.Count, game.Log.Lines.Count,
            game.Session.Notifications.Scheduled.Count, game.Notifications.Shown.Count,
            .. game.Texts(),
            .. GameNotificationController.Instance.PendingNotifications,
            .. game.FindAll<Widget>().Select(widget => (widget, widget.Interactable, (widget as ScrollView)?.Offset)),
        ];
    }
}
