using static Quorvale.Game.Retention.TutorialStep;

namespace Quorvale.Game.Tests;

public sealed class TutorialPointerTests
{
    static readonly TutorialStep[] StepsWithPointers =
    [
        BuyShaft, ShaftOnly, AddElevator, AddWarehouse, UpgradeShaft, FirstIdle, FirstIdleManager, SecondIdle,
        BoosterInventoryFinger, ThessanButtonFinger,
    ];

    // What the words beside a pointer name: the figures or buttons that it may point at, and must leave in sight.
    static readonly Dictionary<string, Func<TestGame, List<Rect>>> Named = new()
    {
        ["tutorial/buy_shaft"] = game => [game.Find<NewShaftButton>().Find<Button>()!.ScreenBounds],
        ["tutorial/wake_shaft"] = game => [Figure(game.Shaft(0))],
        ["tutorial/wake_elevator"] = game => [Figure(game.Elevator)],
        ["tutorial/wake_warehouse"] = game => [Figure(game.Warehouse)],
        ["tutorial/first_gold"] = game => [LevelButton(game.Shaft(0))],
        // "Keep everyone busy, and raise the shaft to level 5."
        ["tutorial/goal_level"] = game => [LevelButton(game.Shaft(0)), .. Figures(game)],
        ["tutorial/goal_level_managed"] = game => [LevelButton(game.Shaft(0))],
        ["tutorial/goal_managers"] = game => [.. game.FindAll<EmptyManagerView>().Select(place => place.Node.Get<UnitClick>()!.ScreenBounds)],
        ["tutorial/goal_save_manager"] = Figures,
        ["tutorial/hint_boosters"] = game => [game.Find<BoosterCastleView>().Find<Button>()!.ScreenBounds],
        ["tutorial/hint_use_booster"] = game => [game.Find<BoostersView>().InventoryEntries.ElementAt(1).FindAll<Button>()[^1].ScreenBounds],
        ["tutorial/hint_thessan"] = game => [game.Find<ThessanButtonView>().Find<Button>()!.ScreenBounds],
    };

    // Drawn in a window of each shape, as a player would first meet it and then shrink it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    public void EveryPointerPointsFromBesideWhatItsWordsNameAndHidesNoneOfIt(int width, int height)
    {
        using var game = TestGame.StartTutorial();
        List<string> faults = [];
        HashSet<TutorialStep> pointed = [];
        HashSet<(TutorialStep, Vector2, Rect)> looked = [];

        game.FollowTheArrowsUntil(() =>
        {
            Look(game.Tutorial.CoreStep);
            return game.IsTutorialOver;
        });
        foreach (var level in (int[])[3, 4])
        {
            game.GiveItems("booster_20", "booster_10").ReachLevel(level).Run(2);
            for (Look(game.Tutorial.DynamicStep); game.PointedAt is not null; Look(game.Tutorial.DynamicStep)) game.FollowTheArrow();
            game.Press(Key.Escape).Press(Key.Escape);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        Assert.Equal(StepsWithPointers, pointed.Order());

        void Look(TutorialStep step)
        {
            foreach (var pointer in game.FindAll<TutorialPointer>())
            {
                // On its way from one target to the next it passes over anything.
                if (pointer is not { Tip: { } tip, Aim: { } target, Body: { } body } || Vector2.Distance(pointer.WorldPosition, tip) >= 1
                    || !looked.Add((step, tip, target))) continue;
                pointed.Add(step);
                game.Host.Renderer.ToPng(width, height);
                // A finger brings its own words. The guide's arrow points at what she names, or in a dialog at one of its buttons.
                var dialog = pointer.Find<Label>() is null ? game.FindAll<PopupBase>().LastOrDefault() : null;
                var words = pointer.Find<Label>()?.Term ?? dialog?.Name ?? GuideSays(game) ?? "";
                var named = dialog is not null ? [.. dialog.FindAll<Button>().Where(game.World.Input.IsInReach).Select(button => button.ScreenBounds)]
                    : Named.TryGetValue(words, out var name) ? name(game) : [];
                var aimedAt = named.Where(area => IsNear(area, target)).ToList();
                if (aimedAt.Count == 0) faults.Add($"{step}: beside \"{words}\" it points at {Show(target)}, not at any of {string.Join(", ", named.Select(Show))}");
                foreach (var covered in (aimedAt.Count > 0 ? aimedAt : named).Where(body.Overlaps)) faults.Add($"{step}: beside \"{words}\" it lies over {Show(covered)}");
                if (!IsWithin(body, Screen.Bounds)) faults.Add($"{step}: beside \"{words}\" it is partly off the screen at {Show(body)}");
                // The room that it keeps free is where it is drawn.
                if (!IsWithin(pointer.Find<Image>()!.ScreenBounds, body)) faults.Add($"{step}: drawn outside {Show(body)}");
            }
        }
    }

    static string? GuideSays(TestGame game) =>
        ((Widget?)game.FindAll<TutorialInfoBoxCoreView>().LastOrDefault() ?? game.FindAll<TutorialGoalView>().LastOrDefault())?.Find<Label>()?.Term;

    static Rect Figure(BuildingInstance building) => building.Units[0].UnitView!.TapArea.ScreenBounds;

    static List<Rect> Figures(TestGame game) => [.. game.Mine.Buildings.SelectMany(building => building.Units).Select(unit => unit.UnitView!.TapArea.ScreenBounds)];

    static Rect LevelButton(BuildingInstance building) => building.BuildingView!.UpgradeButton!.Find<Button>()!.ScreenBounds;

    static bool IsNear(Rect one, Rect other) =>
        Vector2.Distance(one.Position, other.Position) < 1 && Vector2.Distance(one.Size, other.Size) < 1;

    static string Show(Rect area) => $"{area.Width:0} × {area.Height:0} at {area.X:0}, {area.Y:0}";

    static bool IsWithin(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Right <= outer.Right + 1 && inner.Bottom <= outer.Bottom + 1;
}
