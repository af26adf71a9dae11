/*
 * Renders the exhibits whose names start with a prefix to PNG files, then lays those files out on
 * one contact sheet. Run picks the exhibits and lets Photograph work on them in parallel; each
 * call opens its own game and gives back a path, or null on failure. WriteContactSheet starts only
 * when all pictures are on disk, because it reads them back from their paths.
 */
using SkiaSharp;

namespace Quorvale.Tools;

static class GalleryTool
{
    const int Columns = 10;
    const int CellWidth = 270;
    const int CellHeight = 480;
    const int CaptionHeight = 28;

    public static int Run(string folder, string prefix)
    {
        Directory.CreateDirectory(folder);
        var exhibits = Exhibit.All.Where(exhibit => exhibit.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        // AsOrdered keeps the exhibits' order on the sheet whichever finishes first, and OfType
        // drops the nulls of those that failed.
        var pictures = exhibits.AsParallel().AsOrdered().Select(exhibit => Photograph(exhibit, folder)).OfType<string>().ToList();
        if (pictures.Count > 0)
            WriteContactSheet(pictures, Path.Combine(folder, "contact-sheet.png"));
        Console.WriteLine($"{pictures.Count} of {exhibits.Count} pictures written to {folder}");
        // One failed picture is enough for exit code 1, though the others and the sheet are still
        // written.
        return pictures.Count == exhibits.Count ? 0 : 1;
    }

    /// <summary>
    /// Runs on several threads at once, so exhibits need distinct names or they would write to the
    /// same file. Only an InvalidOperationException counts as a failed picture; others end the run.
    /// </summary>
    static string? Photograph(Exhibit exhibit, string folder)
    {
        try
        {
            var path = Path.Combine(folder, exhibit.Name + ".png");
            using var game = exhibit.Open();
            // An exhibit with a window size is rendered at that size; one without is saved by the
            // game itself.
            if (exhibit.Window is var (width, height))
                File.WriteAllBytes(path, game.Host.Renderer.ToPng(width, height));
            else
                game.SavePng(path);
            return path;
        }
        catch (InvalidOperationException exception)
        {
            Console.Error.WriteLine($"{exhibit.Name}: {exception}");
            return null;
        }
    }

    /// <summary>
    /// Needs at least one picture, as the sheet's size is worked out from their number.
    /// </summary>
    static void WriteContactSheet(List<string> pictures, string path)
    {
        // Rounds up: 23 pictures give (23 + 9) / 10 = 3 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Math.Min(Columns, pictures.Count) * CellWidth, rows * (CellHeight + CaptionHeight)));
        using var typeface = SKTypeface.FromFile(AssetFolder.PathOf("fonts", "Fredoka-SemiBold.ttf"));
        using var font = new SKFont(typeface, 16);
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Black);
        foreach (var (index, picture) in pictures.Index())
        {
            // Picture 23 goes to column 3 of row 2, so its cell starts at x = 3 * 270 = 810 and y
            // = 2 * 508 = 1016.
            var cell = SKRect.Create(index % Columns * CellWidth, index / Columns * (CellHeight + CaptionHeight), CellWidth, CellHeight);
            using var image = SKImage.FromEncodedData(picture);
            // The smaller ratio fits the whole picture without distortion: 960 x 540 gives
            // min(0.28, 0.89), so it fills the width and is centred in the height.
            var scale = Math.Min(cell.Width / image.Width, cell.Height / image.Height);
            var fitted = SKRect.Create(cell.MidX - image.Width * scale / 2, cell.MidY - image.Height * scale / 2, image.Width * scale, image.Height * scale);
            surface.Canvas.DrawImage(image, fitted, new SKSamplingOptions(SKFilterMode.Linear));
            // The baseline lies 19 below the cell, within the 28 kept for the caption.
            surface.Canvas.DrawText(Path.GetFileNameWithoutExtension(picture), cell.MidX, cell.Bottom + 19, SKTextAlign.Center, font, white);
        }
        using var sheet = surface.Snapshot();
        using var png = sheet.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
