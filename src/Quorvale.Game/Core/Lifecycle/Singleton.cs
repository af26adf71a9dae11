/*
 * Gives each controller type one shared instance, kept in the current world's state. The first
 * access looks in the scene, and creates a node with a new controller if none is there; later
 * accesses return the registered one until it is destroyed.
 */
namespace Quorvale.Game.Core;

/// <summary>
/// Without a type parameter, so Quitting can be read without naming a controller.
/// </summary>
public abstract class Singleton : Component
{
    public static bool Quitting => World.Current.IsQuitting;
}

/// <summary>A controller of which the scene has one, found or made at first use.</summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>, new()
{
    /// <summary>
    /// Nested in the generic class, so each T has a State type of its own.
    /// </summary>
    sealed class State { public T? Instance; }

    static string Name => typeof(T).Name;
    static string Tag => $"<color=magenta>[{nameof(Singleton)}<{Name}>]</color>";

    /// <summary>The controller. Null once the game is quitting, which only <c>OnQuit</c> callbacks can see.</summary>
    public static T Instance
    {
        get
        {
            if (Quitting)
            {
                Log.Warning($"{Tag} Instance will not be returned because the application is quitting.");
                return null!;
            }

            var state = World.Current.Get<State>();
            // A destroyed controller is not returned; the search starts again and its result is
            // registered.
            return state.Instance is { IsDestroyed: false } registered ? registered : state.Instance = Find() ?? Create();
        }
    }

    /// <summary>
    /// Keeps the first of several and destroys the rest. Null when there is none, which makes
    /// Instance create one.
    /// </summary>
    static T? Find()
    {
        var found = World.Current.Scene.FindAll<T>();
        if (found.Count > 1)
        {
            Log.Warning($"{Tag} There should never be more than one {nameof(Singleton)} of type {Name} in the scene, but {found.Count} "
                + "were found. The first instance found will be used, and all others will be destroyed.");
            found[1..].ForEach(extra => extra.Destroy());
        }
        return found.FirstOrDefault();
    }

    static T Create()
    {
        Log.Info($"{Tag} An instance is needed in the scene and no existing instances were found, so a new instance will be created.");
        return World.Current.Scene.Root.Add(new Node { Name = $"({nameof(Singleton)}){Name}" }).Attach(new T());
    }
}
