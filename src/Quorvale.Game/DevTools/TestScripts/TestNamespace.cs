namespace Vintrop;

/// <summary>Shows that code outside the game's namespaces can reach the engine.</summary>
public static class TestNamespace
{
    public static void TestFunction() => Log.Info("TestFunction executed");
}
