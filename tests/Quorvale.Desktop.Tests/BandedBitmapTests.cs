/*
 * Draws a picture that adds one shade of red to a bitmap again and again, and checks after each
 * frame that all pixels have the same count.
 */
using SkiaSharp;

namespace Quorvale.Desktop.Tests;

public sealed class BandedBitmapTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(101)]
    public void EachFrameCoversEveryRowExactlyOnceBeforeItIsShown(int height)
    {
        using var bitmap = new BandedBitmap(64, height);
        bitmap.Pixels.Erase(SKColors.Black);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(64, height)).DrawColor(new SKColor(1, 0, 0), SKBlendMode.Plus);
        using var oneShadeRedder = recorder.EndRecording();

        // A row missed or drawn twice would be a shade off; below 200 no channel saturates at 255.
        for (byte frames = 1; frames < 200; frames++)
        {
            bitmap.Draw(oneShadeRedder);
            Assert.Equal([new SKColor(frames, 0, 0)], bitmap.Pixels.Pixels.Distinct());
        }
    }
}
