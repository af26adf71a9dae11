namespace Quorvale.Game.Core;

static class WorldEvents
{
    /// <summary>The running game's one event of a handler type. Every event has a handler type of its own, which is its key.</summary>
    public static Event<THandler> Of<THandler>() where THandler : Delegate => World.Current.Get<Event<THandler>>();
}
