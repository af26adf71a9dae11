namespace Quorvale.Game.Progression;

/// <summary>A square that is drawn at one size and shown at any, and takes just the room that it shows.</summary>
public abstract class Tile : Widget
{
    public const float Side = 200;

    protected Tile()
    {
        Face = Add(Ui.Stack(Setup).Sized(Side));
        Width = Height = Side;
    }

    public RewardSetup Setup { get; } = new();

    public float Zoom
    {
        get => Face.Scale.X;
        set
        {
            Face.Scale = new Vector2(value);
            Width = Height = Side * value;
            ShowWordsAt(value);
        }
    }

    protected Widget Face { get; }

    /// <summary>Keeps its words readable while its face is drawn at a scale: its own zoom times that of a tile it stands on.</summary>
    protected internal virtual void ShowWordsAt(float scale) { }

    /// <summary>For a tile that stands on another.</summary>
    internal Tile WithoutGround() => this.Set(tile => tile.Setup.SetBackground(RewardSetup.Background.None));
}
