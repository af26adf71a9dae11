namespace Quorvale.Game.Retention;

/// <summary>What a pointer must leave in sight around its target: words, the buttons in reach, and the figures in the mine.</summary>
static class TutorialObstacles
{
    /// <summary>A part of the screen to keep clear. Hiding what can be tapped is worse than hiding words.</summary>
    public readonly record struct Obstacle(Rect Area, int Weight);

    /// <summary>Every such thing on the screen other than the target itself and what lies in it.</summary>
    public static List<Obstacle> Around(Rect target)
    {
        var (scene, input) = (World.Current.Scene, World.Current.Input);
        var words = scene.Canvas.FindAll<Label>().Where(IsReadable).Select(label => label.TextBounds)
            .Concat(InMine(TutorialFigures.Writing(scene)));
        var buttons = scene.Canvas.FindAll<Button>().Where(button => button.FindAbove<TutorialPointer>() is null && input.IsInReach(button))
            .Select(button => button.ScreenBounds);
        // A worker on the move takes no taps, but is still looked at.
        var figures = scene.Root.FindAll<TapArea>().Select(area => area.ScreenBounds)
            .Concat(scene.Root.FindAll<UnitView>().Select(figure => figure.TapArea.ScreenBounds)).Distinct();
        // Nobody taps a monster, so hiding one is no worse than hiding words.
        var monsters = InMine(TutorialFigures.Monsters(scene));
        return
        [
            .. words.Concat(monsters).Select(area => new Obstacle(area, 1))
                .Concat(buttons.Concat(InMine(figures)).Select(area => new Obstacle(area, 3)))
                .Where(obstacle => !IsWithin(obstacle.Area, target)),
        ];
    }

    /// <summary>How much of it all a picture, and the words beside it, would hide.</summary>
    public static int Hidden(this List<Obstacle> obstacles, Rect picture, Rect? words) =>
        obstacles.Where(obstacle => obstacle.Area.Overlaps(picture) || words?.Overlaps(obstacle.Area) == true)
            .Sum(obstacle => obstacle.Weight);

    /// <summary>How far the target is from the nearest of it all that doesn't overlap it, for a ring that grows alike all round.</summary>
    public static float Clearance(this List<Obstacle> obstacles, Rect target) =>
        obstacles.Select(obstacle => obstacle.Area).Where(area => !area.Overlaps(target))
            .Select(area => MathF.Max(
                MathF.Max(area.X - target.Right, target.X - area.Right), MathF.Max(area.Y - target.Bottom, target.Y - area.Bottom)))
            .DefaultIfEmpty(float.MaxValue).Min();

    static IEnumerable<Rect> InMine(IEnumerable<Rect> areas) => areas.Where(area => TutorialPointer.InMine(area) is not null);

    static bool IsReadable(Label label)
    {
        if (label.Text == "" || label.FindAbove<TutorialPointer>() is not null || !IsSeen(label)) return false;
        // Words behind a dialog's backdrop, or under a bar, can't be read anyway.
        var input = World.Current.Input;
        return input.HitTest(label.TextBounds.Center) is not { } front || !IsInFront(front, label);
    }

    static bool IsSeen(Node node) => node.Alpha > 0 && (node.Parent is not { } parent || IsSeen(parent));

    // Whether one is drawn after the other and doesn't hold it. What lies over the scene is in front of it all.
    static bool IsInFront(Node node, Node other)
    {
        static List<Node> Chain(Node? of) => of is null ? [] : [.. Chain(of.Parent), of];
        var (mine, theirs) = (Chain(node), Chain(other));
        var shared = 0;
        while (shared < mine.Count && shared < theirs.Count && mine[shared] == theirs[shared]) shared++;
        if (shared == mine.Count) return false;
        if (shared == 0 || shared == theirs.Count) return true;
        return mine[shared - 1].Children.TakeWhile(sibling => sibling != mine[shared]).Contains(theirs[shared]);
    }

    static bool IsWithin(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.Right <= outer.Right + 1 && inner.Bottom <= outer.Bottom + 1;
}
