namespace Quorvale.Testing;

public sealed partial class Stage
{
    public static Stage Early { get; } = new("early", _ => { });

    public static Stage Late { get; } = new("late", _ => { });
}
