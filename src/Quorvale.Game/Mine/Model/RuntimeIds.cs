namespace Quorvale.Game.Mine;

/// <summary>Ids by which events name mines, buildings and units. They only grow while the game runs, and are never saved.</summary>
public static class RuntimeIds
{
    sealed class State { public int Last; }

    public static int Next() => ++World.Current.Get<State>().Last;
}
