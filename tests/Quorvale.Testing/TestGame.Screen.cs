namespace Quorvale.Testing;

// Looking and tapping. Every tap goes through hit testing, and fails when something covers its target or it is disabled.
public sealed partial class TestGame
{
    /// <summary>Every enabled node and component of a type, from back to front.</summary>
    public List<T> FindAll<T>() where T : class
    {
        World.MakeCurrent();
        return [.. World.Scene.FindAll<T>(), .. World.Overlay.FindAll<T>()];
    }

    public T Find<T>(Func<T, bool>? which = null) where T : class =>
        FindAll<T>().FirstOrDefault(which ?? (_ => true)) ?? throw Failure($"No such {typeof(T).Name} is shown.");

    public bool Shows<T>() where T : class => FindAll<T>().Count > 0;

    /// <summary>The texts of the enabled labels, without their tags: all, or those within a widget.</summary>
    public List<string> Texts(Node? within = null) =>
        [.. (within?.FindAll<Label>() ?? FindAll<Label>()).Select(label => label.Literal ? label.Text : RichText.Strip(label.Text)).Where(text => text != "")];

    public bool ShowsText(string part) => Texts().Exists(text => text.Contains(part, StringComparison.Ordinal));

    /// <summary>The front-most button that carries a term or a text, or has a name (an icon button has its icon's).</summary>
    public Button Button(string label, Node? within = null) =>
        (within?.FindAll<Button>() ?? FindAll<Button>()).LastOrDefault(button =>
            button.Name == label || button.FindAll<Label>().Exists(text => text.Term == label || text.Text == label))
        ?? throw Failure($"No button \"{label}\" is shown.");

    /// <summary>Taps a <see cref="Button(string, Node?)"/>, and settles.</summary>
    public TestGame Tap(string label, Node? within = null) => Tap(Button(label, within));

    /// <summary>Switches on a tab or a choice of a group, unless it is on already: then it takes no taps.</summary>
    public TestGame Choose(string label, Node? within = null) =>
        Button(label, within) is Toggle { IsOn: true } ? this : Tap(label, within);

    /// <summary>Taps the first shown view or figure of a type, and settles.</summary>
    public TestGame Tap<T>(Func<T, bool>? which = null) where T : BaseBehaviour => Tap(Find(which));

    /// <summary>Taps a button, or the first button or tap area in a view or figure, and settles.</summary>
    public TestGame Tap(BaseBehaviour target) => Click(target).Settle();

    /// <summary>Taps, and runs only the frame of the tap. A target in a list or deep in the mine is scrolled to first.</summary>
    public TestGame Click(BaseBehaviour target)
    {
        World.MakeCurrent();
        var node = target as Node ?? ((Component)target).Node;
        Host.Tap(node is Widget widget ? Reach(widget.Find<Button>() ?? widget) : Reach(target as TapArea ?? node.Find<TapArea>()));
        return this;
    }

    public TestGame Press(Key key)
    {
        World.Input.KeyDown(key);
        return Settle();
    }

    public TestGame Type(string text)
    {
        World.Input.Type(text);
        return Step();
    }

    public void SavePng(string path, float scale = 0.5f) => Host.SavePng(path, scale);

    Vector2 Reach(Widget widget)
    {
        if (!widget.TakesInput)
            throw Failure($"{Describe(widget)} is disabled.");
        if (!World.Input.IsInReach(widget) && widget.Parent?.FindAbove<ScrollView>() is { } list)
        {
            list.ScrollToCenter(widget);
            Step();
        }
        var point = widget.ScreenBounds.Center;
        var hit = World.Input.HitTest(point);
        return hit == widget ? point : throw Failure($"{Describe(widget)} is covered by {Describe(hit)}.");
    }

    Vector2 Reach(TapArea? area)
    {
        if (area is null)
            throw Failure("That has no tap area.");
        var mine = Layers.Current.Mine.Find<ScrollView>()!;
        if (World.Input.HitTest(area.ScreenCenter) != mine)
        {
            mine.Offset += area.ScreenCenter - Screen.Bounds.Center;
            Step();
        }
        var hit = World.Input.HitTest(area.ScreenCenter);
        return hit == mine ? area.ScreenCenter : throw Failure($"{area.Node.Name} is covered by {Describe(hit)}.");
    }

    static string Describe(Widget? widget) => widget is null ? "the screen's edge" : $"{widget.Name} in {widget.FindAbove<View>()?.Name}";
}
