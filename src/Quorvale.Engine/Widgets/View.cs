namespace Quorvale.Engine;

/// <summary>A widget that is written as a tree of other widgets.</summary>
public abstract class View : Widget
{
    /// <summary>Makes its content: once, on entering the scene, just before <see cref="BaseBehaviour.OnCreate"/>.</summary>
    protected abstract Widget Build();

    /// <summary>Lets a base class add to whatever its subclasses build.</summary>
    protected virtual void OnBuilt(Widget content) { }

    private protected sealed override void Prepare() => OnBuilt(Insert(0, Build()));
}
