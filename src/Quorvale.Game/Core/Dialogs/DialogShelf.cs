namespace Quorvale.Game.Core;

/// <summary>Keeps one window of each kind in a layer, and builds each when it is first needed.</summary>
sealed class DialogShelf(Widget layer)
{
    readonly Dictionary<Type, Widget> _windows = [];

    public T Get<T>() where T : Widget, new()
    {
        if (!_windows.TryGetValue(typeof(T), out var window))
            layer.Add(_windows[typeof(T)] = window = new T { Active = false });
        return (T)window;
    }
}
