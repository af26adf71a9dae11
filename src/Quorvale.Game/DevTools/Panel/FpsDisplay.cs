namespace Quorvale.Game.DevTools;

/// <summary>The frame rate, above a bar for the length of each of the last frames.</summary>
public sealed class FpsDisplay : View
{
    const int FramesKept = 60;

    readonly Queue<float> _milliseconds = [];
    readonly Label _rate = Ui.Amount(40);
    readonly Label _times = Ui.Amount(28);
    DateTimeOffset? _lastFrame;

    public FpsDisplay() => (AlignX, AlignY, Margin) = (Align.Center, Align.End, new Edges(Bottom: 184));

    protected override Widget Build() =>
        new Panel(Palette.Night, 20) { Outline = Palette.Ink, Padding = (20, 10) }
            .With(Ui.Row(Ui.Lines(_rate, _times).Wide(300), new Graph(_milliseconds).Sized(FramesKept * 5, 84)));

    protected override void OnEnable()
    {
        _milliseconds.Clear();
        _lastFrame = null;
        Every(0.25f, ShowNumbers);
    }

    protected override void OnFocus(bool hasFocus) => _lastFrame = null;

    // By the clock, since the frame's own length is capped, and long frames are what this is for.
    protected override void OnUpdate()
    {
        var now = Time.Device;
        if (now - _lastFrame is { Ticks: > 0 } length) _milliseconds.Enqueue((float)length.TotalMilliseconds);
        if (_milliseconds.Count > FramesKept) _milliseconds.Dequeue();
        _lastFrame = now;
    }

    void ShowNumbers()
    {
        if (_milliseconds.Count == 0) return;
        var average = _milliseconds.Average();
        _rate.Text = $"{1000 / average:0} FPS";
        _times.Text = $"{average:0.0} ms, worst {_milliseconds.Max():0}";
    }

    /// <summary>A frame of the intended length reaches half the height.</summary>
    sealed class Graph(Queue<float> milliseconds) : Widget
    {
        protected override void Draw(Painter painter)
        {
            var (intended, width) = (1000f / World.Current.TargetFrameRate, Size.X / FramesKept);
            foreach (var (index, frame) in milliseconds.Index())
            {
                var height = Size.Y * MathF.Min(1, frame / intended / 2);
                var tone = frame < intended * 1.25f ? Tone.Green : frame < intended * 2 ? Tone.Gold : Tone.Red;
                painter.Fill(new Rect(index * width, Size.Y - height, width, height), tone.Light);
            }
        }
    }
}
