namespace Quorvale.Game.DevTools;

/// <summary>An example of the order in which a component's members are written. It has no part in the game.</summary>
public sealed class ExampleLayout : Component
{
    public const float MyPublicConst = 0.5f;

    public float MyPublicFloat = 1, MyNextPublicFloat = 1;
    public bool MyPublicBool, MyHiddenBool;

    readonly List<Node> _myList = [];

    public bool MyGetSet { get; set; }
    public int Counter { get; private set; }
    public bool MyGetCheck => MyPublicBool == MyHiddenBool;

    public void MyFirstFunction(int number)
    {
        MySecondFunction(number, false);
        MySecondFunction(number, false);
    }

    public IEnumerable<WaitFor> MyRoutine()
    {
        yield return WaitFor.NextFrame;
        Counter = 1;
        yield return WaitFor.Seconds(1);
    }

    void MySecondFunction(int number, bool condition) => _myList.ForEach(node => Log.Info(node.Name));
}
