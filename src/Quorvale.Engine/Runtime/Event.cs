namespace Quorvale.Engine;

/// <summary>An event that can be handed around, so that listening to it is written once.</summary>
/// <remarks>Raise it with <c>Handlers?.Invoke(...)</c>: that calls the list as it stood when the raise began.</remarks>
public sealed class Event<THandler> where THandler : Delegate
{
    THandler? _handlers;

    /// <summary>The subscribers in the order of subscription, or null without any.</summary>
    public THandler? Handlers => _handlers;

    /// <summary>Appends a handler. One that is subscribed twice is called twice.</summary>
    public void Subscribe(THandler handler) => Swap(handler, Delegate.Combine);

    /// <summary>Removes the last subscription of an equal handler, if there is one.</summary>
    public void Unsubscribe(THandler handler) => Swap(handler, Delegate.Remove);

    void Swap(THandler handler, Func<Delegate?, Delegate, Delegate?> change)
    {
        THandler? seen;
        do
            seen = _handlers;
        while (!ReferenceEquals(Interlocked.CompareExchange(ref _handlers, (THandler?)change(seen, handler), seen), seen));
    }
}
