using SkiaSharp;
using static Quorvale.Game.Retention.TutorialStep;

namespace Quorvale.Game.Tests;

public sealed class TutorialPointerTests
{
    // On the canvas: so near a side that the tip plainly points there, as a finger's breadth is 88.
    const float NearSide = 24;
    // How far the picture may turn from straight at the side that it comes from.
    const float MostLean = 25;

    static readonly TutorialStep[] StepsWithPointers =
    [
        BuyShaft, ShaftOnly, AddElevator, AddWarehouse, UpgradeShaft, FirstIdle, FirstIdleManager, SecondIdle,
        BoosterInventoryFinger, ThessanButtonFinger,
    ];

    // What the words beside a pointer name in the mine: the figures or buttons that it may point at.
    static readonly Dictionary<string, Func<TestGame, List<Rect>>> Named = new()
    {
        ["tutorial/buy_shaft"] = game => [game.Find<NewShaftButton>().Find<Button>()!.ScreenBounds],
        ["tutorial/wake_shaft"] = game => [Figure(game.Shaft(0))],
        ["tutorial/wake_elevator"] = game => [Figure(game.Elevator)],
        ["tutorial/wake_warehouse"] = game => [Carter(game.Warehouse.Units[0].UnitView!)],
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

    // The canvas is fitted into any window whole, so that one shape stands for all.
    [Fact]
    public void EveryPointerPointsFromBesideWhatItsWordsNameAndHidesNothing()
    {
        List<string> faults = [];
        HashSet<TutorialStep> pointed = [];
        HashSet<(TestGame, TutorialStep, Vector2, Rect)> looked = [];

        using (var game = TestGame.StartTutorial())
        {
            game.FollowTheArrowsUntil(() =>
            {
                Look(game, game.Tutorial.CoreStep);
                return game.IsTutorialOver;
            });
            Hints(game);
        }
        // The hints also come to one who skipped the tutorial, and so has hired no managers: the mine looks otherwise.
        using (var game = TestGame.StartTutorial().SkipTheTutorial())
            Hints(game);

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        Assert.Equal(StepsWithPointers, pointed.Order());

        void Hints(TestGame game)
        {
            foreach (var level in (int[])[3, 4])
            {
                game.GiveItems("booster_20", "booster_10").ReachLevel(level).Run(2);
                for (Look(game, game.Tutorial.DynamicStep); game.PointedAt is not null; Look(game, game.Tutorial.DynamicStep)) game.FollowTheArrow();
                game.Press(Key.Escape).Press(Key.Escape);
            }
        }

        void Look(TestGame game, TutorialStep step)
        {
            foreach (var pointer in game.FindAll<TutorialPointer>())
            {
                // On its way from one target to the next it passes over anything.
                if (pointer is not { Tip: { } tip, Aim: { } target } || Vector2.Distance(pointer.WorldPosition, tip) >= 1
                    || !looked.Add((game, step, tip, target))) continue;
                pointed.Add(step);
                // A finger brings its own words. The guide's arrow points at what she names, or in a dialog at the button that she means.
                var dialog = game.FindAll<PopupBase>().LastOrDefault();
                var words = pointer.Find<Label>()?.Term ?? GuideSays(game) ?? "";
                var named = dialog is not null && pointer.Find<Label>() is null ? [InDialog(dialog, words)]
                    : Named.TryGetValue(words, out var name) ? name(game) : [];
                var said = $"{step}: beside \"{words}\"{(dialog is null ? "" : $" in {dialog.GetType().Name}")}";
                if (!named.Exists(area => IsWithin(target, area) && area.Contains(target.Center)))
                    faults.Add($"{said} it points at {Show(target)}, not at any of {string.Join(", ", named.Select(Show))}");
                faults.AddRange(Beside(pointer, tip, target).Concat(Hides(game, pointer, target)).Select(fault => $"{said} {fault}"));
            }
        }
    }

    // Its tip is just off the middle of a side, and the line from the middle of its picture through the tip leads into the target.
    static IEnumerable<string> Beside(TutorialPointer pointer, Vector2 tip, Rect target)
    {
        var side = Middle(target, pointer.From);
        if (Vector2.Distance(tip, side) > NearSide || target.Contains(tip))
            yield return $"its tip is at {tip:0}, {Vector2.Distance(tip, side):0} px from the middle of the {pointer.From} side of {Show(target)}";
        var (toward, inward) = (Vector2.Normalize(tip - pointer.Find<Image>()!.ScreenBounds.Center), Inward(pointer.From));
        var lean = MathF.Acos(Math.Clamp(Vector2.Dot(toward, inward), -1, 1)) * 180 / MathF.PI;
        var reached = tip + toward * ((Vector2.Dot(side - tip, inward) + 2) / MathF.Max(0.01f, Vector2.Dot(toward, inward)));
        if (lean > MostLean || !target.Contains(reached)) yield return $"points {lean:0}° off the way into {Show(target)} from the {pointer.From}";
    }

    // Nothing of it lies over its target, and neither its picture as it bobs, nor its words, nor its ring at its widest over anything else.
    static IEnumerable<string> Hides(TestGame game, TutorialPointer pointer, Rect target)
    {
        if (DrawnOver(game, pointer, target) is > 0 and var pixels) yield return $"has {pixels} pixels over {Show(target)}";
        var parts = new[] { ("its picture", pointer.Body), ("its words", pointer.Words), ("its ring", pointer.Ring) };
        foreach (var (part, room) in parts[..2])
        {
            if (room?.Overlaps(target) == true) yield return $"leaves {Show(target)} under {part} at {Show(room.Value)}";
            // A ring around what stands at the edge of the screen is cut off by it.
            if (room is { } seen && !IsWithin(seen, Screen.Bounds)) yield return $"{part} is partly off the screen at {Show(seen)}";
        }
        foreach (var (what, other) in Others(game, target))
        {
            foreach (var (part, room) in parts)
            {
                if (room?.Overlaps(other) == true) yield return $"leaves {what} at {Show(other)} under {part}";
            }
        }
        // The room that it keeps free is where it is drawn.
        var drawn = new[]
        {
            ("its picture", pointer.Find<Image>()?.ScreenBounds, pointer.Body),
            ("its words", pointer.Find<Label>()?.FindAbove<Panel>()?.ScreenBounds, pointer.Words),
            ("its ring", pointer.Find<TutorialRing>()?.ScreenBounds, pointer.Ring),
        };
        foreach (var (part, seen, room) in drawn)
        {
            if (seen is { } area && !(room is { } kept && IsWithin(area, kept))) yield return $"draws {part} at {Show(area)}, outside {room}";
        }
    }

    // Upgrade while a level can be paid for, or else close; hire while the guide asks for it, or else close.
    static Rect InDialog(PopupBase dialog, string words)
    {
        var button = dialog switch
        {
            BuildingUpgradeView upgrades when upgrades.BuildingInstance!.IsUpgradePossible(1) =>
                upgrades.UpgradeButton.Interactable ? upgrades.UpgradeButton : upgrades.Find<UpgradeAmountSelector>()!.Find<Button>(),
            ManagerView managers when words == "tutorial/goal_managers" => managers.Find<FreeManagerView>()?.AssignButton ?? managers.BuyButton,
            _ => dialog.Find<PopupFrame>()!.CloseButton,
        };
        return button!.ScreenBounds;
    }

    // The buttons that can be tapped, and the figures in the mine unless a dialog covers it, other than what is pointed at.
    static IEnumerable<(string, Rect)> Others(TestGame game, Rect target)
    {
        var buttons = game.FindAll<Button>().Where(button => button.FindAbove<TutorialPointer>() is null && game.World.Input.IsInReach(button))
            .Select(button => ($"a button in {button.Parent?.FindAbove<View>()?.GetType().Name}", button.ScreenBounds));
        // A worker on the way takes no taps, and may pass under anything.
        var figures = game.FindAll<PopupBase>().Count > 0 ? [] : game.World.Scene.Root.FindAll<TapArea>()
            .Select(area => (Describe(area), area.ScreenBounds))
            .Concat(TutorialFigures.Writing(game.World.Scene).Select(plate => ("a shaft's number", plate)));
        // What holds the target, or lies in it, is part of what the words ask for.
        return buttons.Concat(figures).Where(other => !other.Item2.Overlaps(target) && other.Item2.Overlaps(Screen.Bounds)).Distinct();
    }

    static string Describe(TapArea area) =>
        area.Node.FindAbove<UnitView>()?.GetType().Name ?? (area.Node.Get<EmptyManagerView>() is not null ? "a vacancy" : area.Node.GetType().Name);

    // The pixels in an area that change when the pointer isn't drawn. No time passes in between.
    static int DrawnOver(TestGame game, TutorialPointer pointer, Rect area)
    {
        using var with = Picture(game);
        pointer.Alpha = 0;
        game.World.Step(0);
        using var without = Picture(game);
        pointer.Alpha = 1;
        game.World.Step(0);
        var changed = 0;
        for (var y = (int)MathF.Max(0, area.Y); y < (int)MathF.Min(Screen.Height, area.Bottom); y++)
        {
            for (var x = (int)MathF.Max(0, area.X); x < (int)MathF.Min(Screen.Width, area.Right); x++)
                changed += with.GetPixel(x, y) == without.GetPixel(x, y) ? 0 : 1;
        }
        return changed;
    }

    static SKBitmap Picture(TestGame game) => SKBitmap.Decode(game.Host.Renderer.ToPng(Screen.Width, Screen.Height));

    static string? GuideSays(TestGame game) =>
        ((Widget?)game.FindAll<TutorialInfoBoxCoreView>().LastOrDefault() ?? game.FindAll<TutorialGoalView>().LastOrDefault())?.Find<Label>()?.Term;

    static Rect Figure(BuildingInstance building) => building.Units[0].UnitView!.TapArea.ScreenBounds;

    // The carter himself, without his barrow: the part of his tap area on his side of the middle between the two.
    static Rect Carter(UnitView carter)
    {
        var area = carter.TapArea.ScreenBounds;
        var (him, barrow) = (ScreenX(carter.Find<Humanoid>()!), ScreenX(carter.Find<UnitWarehouseView>()!));
        var between = (him + barrow) / 2;
        return him < barrow ? area with { Width = between - area.X } : area with { X = between, Width = area.Right - between };

        float ScreenX(Node node) => node.Scene!.Camera.WorldToScreen(node.WorldPosition).X;
    }

    static List<Rect> Figures(TestGame game) => [.. game.Mine.Buildings.SelectMany(building => building.Units).Select(unit => unit.UnitView!.TapArea.ScreenBounds)];

    static Rect LevelButton(BuildingInstance building) => building.BuildingView!.UpgradeButton!.Find<Button>()!.ScreenBounds;

    static Vector2 Middle(Rect area, TutorialPointer.Side side) => side switch
    {
        TutorialPointer.Side.Left => new Vector2(area.X, area.Center.Y),
        TutorialPointer.Side.Right => new Vector2(area.Right, area.Center.Y),
        TutorialPointer.Side.Above => new Vector2(area.Center.X, area.Y),
        _ => new Vector2(area.Center.X, area.Bottom),
    };

    static Vector2 Inward(TutorialPointer.Side side) => side switch
    {
        TutorialPointer.Side.Left => Vector2.UnitX,
        TutorialPointer.Side.Right => -Vector2.UnitX,
        TutorialPointer.Side.Above => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    static string Show(Rect area) => $"{area.Width:0} × {area.Height:0} at {area.X:0}, {area.Y:0}";

    static bool IsWithin(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Right <= outer.Right + 1 && inner.Bottom <= outer.Bottom + 1;
}
