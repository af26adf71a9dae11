using SkiaSharp;

namespace Quorvale.Desktop;

/// <summary>A bitmap that several cores draw at once, each taking the next free band of rows.</summary>
sealed class BandedBitmap : IThreadPoolWorkItem, IDisposable
{
    const int MostThreads = 4, Bands = 8;

    static readonly int Helpers = Math.Min(Environment.ProcessorCount, MostThreads) - 1;

    readonly SKCanvas[] _bands;
    readonly AutoResetEvent _finished = new(false);
    SKPicture? _picture;
    int _taken = Bands, _drawn;

    public BandedBitmap(int width, int height)
    {
        Pixels = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        _bands = [.. Enumerable.Range(0, Bands).Select(band =>
        {
            var canvas = new SKCanvas(Pixels);
            canvas.ClipRect(new SKRect(0, height * band / Bands, width, height * (band + 1) / Bands));
            return canvas;
        })];
    }

    public SKBitmap Pixels { get; }

    public void Draw(SKPicture picture)
    {
        (_picture, _drawn) = (picture, 0);
        Volatile.Write(ref _taken, 0);
        for (var i = 0; i < Helpers; i++) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        // With the pool busy, this thread draws every band itself. A helper that comes too late finds none left.
        Execute();
        _finished.WaitOne();
    }

    public void Execute()
    {
        for (int band; (band = Interlocked.Increment(ref _taken) - 1) < Bands;)
        {
            _bands[band].DrawPicture(_picture);
            if (Interlocked.Increment(ref _drawn) == Bands) _finished.Set();
        }
    }

    public void Dispose()
    {
        Array.ForEach(_bands, band => band.Dispose());
        Pixels.Dispose();
        _finished.Dispose();
    }
}
