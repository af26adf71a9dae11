namespace Quorvale.Engine;

/// <summary>Chainable steps, so that a tree of nodes can be written in the shape in which it appears.</summary>
public static class NodeExtensions
{
    extension<T>(T node) where T : Node
    {
        /// <summary>Adds children.</summary>
        public T With(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.Add(child);
            return node;
        }

        /// <summary>Attaches components.</summary>
        public T With(params IEnumerable<Component> components)
        {
            foreach (var component in components)
                node.Attach(component);
            return node;
        }

        /// <summary>Sets the position; for a widget, the offset from its place in the layout.</summary>
        public T At(float x, float y) => node.Set(node => node.Position = new Vector2(x, y));

        /// <summary>Sets the scale.</summary>
        public T Scaled(float scale) => node.Set(node => node.Scale = new Vector2(scale));

        /// <summary>Sets the name.</summary>
        public T Named(string name) => node.Set(node => node.Name = name);

        /// <summary>Makes it inactive until code shows it.</summary>
        public T Hidden() => node.Set(node => node.Active = false);

        /// <summary>Changes anything else about it.</summary>
        public T Set(Action<T> change)
        {
            change(node);
            return node;
        }
    }
}
