namespace Quorvale.Engine;

/// <summary>A scene object: a place in a tree, with a transformation, children and components.</summary>
public class Node : BaseBehaviour
{
    readonly List<Node> _children = [];
    List<Component>? _components;
    bool _active = true;

    /// <summary>A name to find this by; the class's name unless set.</summary>
    public string Name
    {
        get => field ?? GetType().Name;
        set;
    }

    /// <summary>The scene that this is in, if any.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The node above.</summary>
    public Node? Parent { get; private set; }

    /// <summary>The nodes below, from back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>Where this is, relative to its parent. For a widget: how far it is moved from its place in the layout.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How much this is stretched; a negative value mirrors.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>How far this is turned, in degrees counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The opacity of this and everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>This node's own switch. An inactive node and all below it are disabled, unseen and take no room.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Parent?.OnChildrenChanged();
            RefreshEnabled();
        }
    }

    /// <summary>Where this is in the world; for a widget, where its pivot is on the canvas.</summary>
    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Origin + Position, ParentMatrix);
        set => Position = (Matrix3x2.Invert(ParentMatrix, out var inverse) ? Vector2.Transform(value, inverse) : value) - Origin;
    }

    /// <summary>From this node's own coordinates to the world's, or for a widget to the canvas's.</summary>
    public Matrix3x2 WorldMatrix => LocalMatrix * ParentMatrix;

    internal virtual Matrix3x2 LocalMatrix => Compose(Rotation);
    internal sealed override Node Host => this;
    private protected virtual Vector2 Origin => default;
    Matrix3x2 ParentMatrix => Parent?.WorldMatrix ?? Matrix3x2.Identity;

    /// <summary>Puts a node in front of this one's other children, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : Node => Insert(int.MaxValue, child);

    /// <summary>Puts a node among this one's children, taking it from its former parent.</summary>
    public T Insert<T>(int index, T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        child.LeaveParent();
        child.Parent = this;
        _children.Insert(Math.Min(index, _children.Count), child);
        OnChildrenChanged();
        if (Scene is not null)
            child.Enter(Scene);
        child.RefreshEnabled();
        return child;
    }

    /// <summary>Attaches a component.</summary>
    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        (_components ??= []).Add(component);
        if (Scene is not null)
            component.NotifyCreate();
        component.NotifyEnabled(IsEnabled);
        return component;
    }

    /// <summary>The first attached component of a type.</summary>
    public T? Get<T>() where T : class => _components?.OfType<T>().FirstOrDefault();

    /// <summary>The first node or component of a type, at or below this node.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Every node and component of a type, at or below this node, in the order of their callbacks.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest node or component of a type, at or above this node.</summary>
    public T? FindAbove<T>() where T : class => this as T ?? Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>Moves this in front of its siblings.</summary>
    public void BringToFront() => Parent?.Add(this);

    /// <summary>Destroys every child.</summary>
    public void Clear()
    {
        foreach (var child in Snapshot(_children))
            child.Destroy();
    }

    /// <inheritdoc/>
    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        Active = false;
        NotifyDestroy();
        foreach (var component in Snapshot(_components))
            component.Destroy();
        Clear();
        LeaveParent();
        Scene = null;
    }

    internal void Detach(Component component) => _components?.Remove(component);

    internal void BecomeRootOf(Scene scene)
    {
        Enter(scene);
        RefreshEnabled();
    }

    internal virtual void OnChildrenChanged() { }

    private protected Matrix3x2 Compose(float degrees)
    {
        var (sin, cos) = degrees == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(degrees));
        var at = Origin + Position;
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, at.X, at.Y);
    }

    // Callbacks may add and remove siblings, so whoever calls them walks a copy.
    static T[] Snapshot<T>(List<T>? items) => items is { Count: > 0 } ? [.. items] : [];

    void LeaveParent()
    {
        Parent?._children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }

    void Enter(Scene scene)
    {
        if (Scene == scene || IsDestroyed)
            return;
        Scene = scene;
        NotifyCreate();
        foreach (var component in Snapshot(_components))
            component.NotifyCreate();
        foreach (var child in Snapshot(_children))
            child.Enter(scene);
    }

    void RefreshEnabled()
    {
        var enabled = _active && Scene is not null && (Parent?.IsEnabled ?? true);
        if (enabled == IsEnabled)
            return;
        NotifyEnabled(enabled);
        foreach (var component in Snapshot(_components))
            component.NotifyEnabled(IsEnabled);
        foreach (var child in Snapshot(_children))
            child.RefreshEnabled();
    }

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!_active && !includeInactive)
            return;
        if (this is T self)
            found.Add(self);
        if (_components is not null)
            found.AddRange(_components.OfType<T>());
        foreach (var child in _children)
            child.Collect(found, includeInactive);
    }
}
