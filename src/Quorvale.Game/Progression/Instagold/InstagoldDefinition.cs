namespace Quorvale.Game.Progression;

public sealed class InstagoldDefinition
{
    public int Id { get; set; }

    /// <summary>The seconds of production that one item pays.</summary>
    public int Time { get; set; }
}
