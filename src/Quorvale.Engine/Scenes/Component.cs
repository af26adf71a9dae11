namespace Quorvale.Engine;

/// <summary>Behaviour that is attached to a node, and is enabled and destroyed with it.</summary>
public abstract class Component : BaseBehaviour
{
    Node? _node;

    /// <summary>The node that this is attached to.</summary>
    public Node Node
    {
        get => _node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => _node = value;
    }

    internal sealed override Node Host => Node;

    /// <inheritdoc/>
    public sealed override void Destroy()
    {
        NotifyEnabled(false);
        NotifyDestroy();
        _node?.Detach(this);
    }
}
