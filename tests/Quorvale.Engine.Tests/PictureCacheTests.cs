using Microsoft.Extensions.Time.Testing;
using Quorvale.Tests;
using SkiaSharp;

namespace Quorvale.Engine.Tests;

public sealed class PictureCacheTests : IDisposable
{
    readonly TempFolder _temp = new();
    readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    readonly List<string> _warnings = [];
    readonly string _svg;
    int _reads;

    public PictureCacheTests()
    {
        _svg = _temp.File("sun.svg");
        File.WriteAllText(_svg, "<svg/>");
    }

    string Folder => _temp.File("cache");

    string[] Entries => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.picture") : [];

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void APictureIsKeptOnlyOnceStartedAndTheNextRunDrawsTheSameWithoutReadingItsFile()
    {
        var first = NewCache();
        var read = Read(first);
        first.Finish();
        Assert.Empty(Entries);

        first.Start(_warnings.Add);
        first.Finish();
        var entry = Assert.Single(Entries);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(entry));
        }

        var next = NewCache();
        Assert.True(next.Holds(_svg));
        var kept = Read(next);
        Assert.Equal(1, _reads);
        Assert.Equal(Pixels(read), Pixels(kept));
        Assert.Empty(_warnings);
    }

    // The engine's identity is in every entry's name, and it holds the libraries' versions.
    [Fact]
    public void TheEngineNamesEveryLibraryThatReadsTheArtByItsVersion()
    {
        var readers = typeof(PictureCache).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(entry => entry.Key == "ArtReaders").Value!.Split(", ");
        var names = readers.Select(reader => reader.Split(' ')[0]).ToList();
        Assert.Contains("Svg.Skia", names);
        Assert.Contains("Svg.Model", names);
        Assert.Contains("ExCSS", names);
        Assert.All(readers, reader => Assert.Matches(@"^\S+ \d+\.\d+\.\d+", reader));
    }

    [Fact]
    public void AChangedFileIsReadAgainAndKeptBesideTheOldOne()
    {
        var cache = NewCache();
        cache.Start(_warnings.Add);
        Read(cache);
        File.WriteAllText(_svg, "<svg><!-- changed --></svg>");
        Assert.False(cache.Holds(_svg));
        Read(cache);
        cache.Finish();

        Assert.Equal(2, _reads);
        Assert.Equal(2, Entries.Length);
    }

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut in half", bytes => bytes[..(bytes.Length / 2)] },
        { "empty", _ => [] },
        { "a byte changed in the picture's end", bytes => Flip(bytes, bytes.Length - 10) },
        { "a byte changed in the digest", bytes => Flip(bytes, 3) },
        // Skia reads it, and only the digest tells.
        { "another picture under the digest", bytes => [.. bytes[..32], .. AnotherPicture()] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedEntryIsSetAsideAndToldOnceAndItsFileIsReadAgainAndKeptAfresh(string _, Func<byte[], byte[]> damage)
    {
        var (_, entry, read) = KeepOne();
        var damaged = damage(File.ReadAllBytes(entry));
        File.WriteAllBytes(entry, damaged);

        // Met before the game is shown, which leaves the folder as it was until then.
        var next = NewCache();
        var again = Read(next);
        next.Finish();
        Assert.Equal(2, _reads);
        Assert.Equal(Pixels(read), Pixels(again));
        Assert.Equal([entry], Directory.GetFiles(Folder));
        Assert.Equal(damaged, File.ReadAllBytes(entry));
        Assert.Empty(_warnings);

        next.Start(_warnings.Add);
        next.Finish();
        Assert.Equal($"{entry} is damaged; it is kept as {Path.GetFileName(entry)}.damaged-1, and its picture is read again.",
            Assert.Single(_warnings));
        Assert.Equal(damaged, File.ReadAllBytes(entry + ".damaged-1"));
        Read(NewCache());
        Assert.Equal(2, _reads);
    }

    [Fact]
    public void ADamagedEntryThatAnotherGameMendedMeanwhileIsLeftAsItIs()
    {
        var entry = KeepOne().Entry;
        var sound = File.ReadAllBytes(entry);
        File.WriteAllBytes(entry, sound[..10]);

        var next = NewCache();
        Read(next);
        File.WriteAllBytes(entry, sound);
        next.Start(_warnings.Add);
        next.Finish();

        Assert.Equal([entry], Directory.GetFiles(Folder));
        Assert.Equal(sound, File.ReadAllBytes(entry));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AnEntryThatCantBeReadIsNeitherJudgedNorReplaced()
    {
        var entry = KeepOne().Entry;
        File.WriteAllBytes(entry, [1, 2, 3]);

        File.SetLastWriteTimeUtc(entry, _clock.GetUtcNow().UtcDateTime.AddDays(-40));
        var next = NewCache();
        using (new FileStream(entry, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.NotNull(Read(next));
            next.Start(_warnings.Add);
            next.Finish();
            next.Prune();
        }

        Assert.Equal([1, 2, 3], File.ReadAllBytes(entry));
        Assert.Equal([entry], Directory.GetFiles(Folder));
        Assert.StartsWith($"Could not read the kept picture {entry}: ", Assert.Single(_warnings));
    }

    [Fact]
    public void WhatNoRunHasReadForAMonthIsClearedAsTheGameClosesAndWhatThisOneReadIsKept()
    {
        var moon = _temp.File("moon.svg");
        File.WriteAllText(moon, "<svg><!-- moon --></svg>");
        var (first, early, _) = KeepOne();
        Read(first, moon);
        first.Finish();
        var late = Assert.Single(Entries.Except([early]));
        var (gone, young, damaged) = (Path.Combine(Folder, "gone.picture"), Path.Combine(Folder, "young.picture"), early + ".damaged-1");
        foreach (var (file, days) in (ReadOnlySpan<(string, int)>)[(early, 40), (late, 40), (gone, 31), (young, 29), (damaged, 400)])
        {
            if (!File.Exists(file))
                File.WriteAllText(file, "");
            File.SetLastWriteTimeUtc(file, _clock.GetUtcNow().UtcDateTime.AddDays(-days));
        }

        // One read before the game is shown, one after.
        var next = NewCache();
        Read(next);
        next.Prune();
        Assert.True(File.Exists(gone));
        next.Start(_warnings.Add);
        Read(next, moon);
        next.Finish();
        next.Prune();
        Assert.Equal(((string[])[early, damaged, late, young]).Order(), Directory.GetFiles(Folder).Order());

        // The run that read them renewed their times.
        _clock.Advance(TimeSpan.FromDays(29));
        var later = NewCache();
        later.Start(_warnings.Add);
        later.Finish();
        later.Prune();
        Assert.Equal(((string[])[early, damaged, late]).Order(), Directory.GetFiles(Folder).Order());
        Assert.Equal(2, _reads);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AFolderThatCantBeWrittenCostsNothingButOneWarning()
    {
        File.WriteAllText(Folder, "a file where the folder should be");
        var cache = NewCache();
        cache.Start(_warnings.Add);
        Assert.NotNull(Read(cache));
        File.WriteAllText(_svg, "<svg><!-- another --></svg>");
        Assert.NotNull(Read(cache));
        cache.Finish();

        Assert.StartsWith($"Could not keep the art's pictures in {Folder}: ", Assert.Single(_warnings));
        Assert.Equal(2, _reads);
    }

    [Fact]
    public void ADraftThatAGameLeftAnHourAgoIsClearedAndAYoungerOneIsLeftToItsGame()
    {
        Directory.CreateDirectory(Folder);
        var (old, young) = (Path.Combine(Folder, "a.picture.1.tmp"), Path.Combine(Folder, "b.picture.2.tmp"));
        File.WriteAllText(old, "");
        File.WriteAllText(young, "");
        File.SetLastWriteTimeUtc(old, _clock.GetUtcNow().UtcDateTime.AddMinutes(-61));
        File.SetLastWriteTimeUtc(young, _clock.GetUtcNow().UtcDateTime.AddMinutes(-59));

        var cache = NewCache();
        cache.Start(_warnings.Add);
        cache.Finish();

        Assert.False(File.Exists(old));
        Assert.True(File.Exists(young));
    }

    [Fact]
    public void EverySpriteOfTheArtDrawsTheSameFromItsKeptPicture()
    {
        var sprites = Assets.Catalog.SelectMany(atlas => atlas.Sprites).ToList();
        var first = NewCache();
        first.Start(_warnings.Add);
        var read = sprites.AsParallel().AsOrdered().Select(sprite => Small(first.Read(sprite.Path, Sprite.ReadSvg))).ToList();
        first.Finish();

        var next = NewCache();
        var kept = sprites.AsParallel().AsOrdered()
            .Select(sprite => Small(next.Read(sprite.Path, _ => throw new InvalidOperationException($"{sprite.Key} was read again."))));
        Assert.True(read.SequenceEqual(kept, StructuralComparer));
        Assert.Empty(_warnings);

        // Small enough to compare quickly, yet every part shows.
        static byte[] Small(SKPicture? picture)
        {
            Assert.NotNull(picture);
            var bounds = picture.CullRect;
            using var bitmap = new SKBitmap(48, Math.Max(1, (int)(48 * bounds.Height / bounds.Width)));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Scale(bitmap.Width / bounds.Width, bitmap.Height / bounds.Height);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            return bitmap.Bytes;
        }
    }

    static readonly IEqualityComparer<byte[]> StructuralComparer =
        EqualityComparer<byte[]>.Create((a, b) => a!.AsSpan().SequenceEqual(b), bytes => bytes.Length);

    PictureCache NewCache() => new(Folder, _clock);

    /// <summary>A run that reads the picture and keeps it; gives the cache and the picture's entry.</summary>
    (PictureCache Cache, string Entry, SKPicture? Picture) KeepOne()
    {
        var cache = NewCache();
        cache.Start(_warnings.Add);
        var picture = Read(cache);
        cache.Finish();
        return (cache, Assert.Single(Entries), picture);
    }

    SKPicture? Read(PictureCache cache, string? svg = null) => cache.Read(svg ?? _svg, _ =>
    {
        _reads++;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, 40, 20));
        using var paint = new SKPaint { Color = SKColors.Gold, IsAntialias = true };
        canvas.DrawCircle(12, 10, 8, paint);
        paint.Shader = SKShader.CreateLinearGradient(new(20, 0), new(40, 20), [SKColors.Red, SKColors.Blue], SKShaderTileMode.Clamp);
        canvas.DrawRect(20, 2, 18, 16, paint);
        return recorder.EndRecording();
    });

    static byte[] Pixels(SKPicture? picture)
    {
        Assert.NotNull(picture);
        using var bitmap = new SKBitmap(40, 20);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    static byte[] AnotherPicture()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, 40, 20)).Clear(SKColors.Black);
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5a;
        return copy;
    }
}
