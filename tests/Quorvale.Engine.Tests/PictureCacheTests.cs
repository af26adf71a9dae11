/*
 * Checks a cache that keeps drawn pictures on disk, so that a later run can draw them without
 * reading their source files. A run is played by a new cache over the same folder and clock: it
 * may read before or after Start, Finish completes its writing, and Prune clears old entries. The
 * Read helper hands the cache a reader that counts its calls and records a fixed picture, so an
 * unchanged count means that the picture came from a kept entry. Tests then compare pixels, the
 * files in the folder and the collected warnings.
 */
using Microsoft.Extensions.Time.Testing;
using Quorvale.Tests;
using SkiaSharp;

namespace Quorvale.Engine.Tests;

public sealed class PictureCacheTests : IDisposable
{
    readonly TempFolder _temp = new();
    /// <summary>
    /// Begins at the real time because the system stamps the files that the cache writes; from then
    /// on it moves only when a test advances it.
    /// </summary>
    readonly FakeTimeProvider _clock = new(DateTimeOffset.UtcNow);
    readonly List<string> _warnings = [];
    readonly string _svg, _moon;
    /// <summary>
    /// Calls of the reader that the Read helper passes, summed over the caches of one test.
    /// </summary>
    int _reads;

    public PictureCacheTests()
    {
        (_svg, _moon) = (_temp.File("sun.svg"), _temp.File("moon.svg"));
        // Neither has to be real art, as the tests' reader ignores the file. The texts differ, so
        // the two can't be taken for the same content.
        File.WriteAllText(_svg, "<svg/>");
        File.WriteAllText(_moon, "<svg><!-- moon --></svg>");
    }

    string Folder => _temp.File("cache");

    /// <summary>
    /// Finished entries only: drafts end in .tmp and what is set aside in .damaged-1 and so on, so
    /// neither matches the pattern.
    /// </summary>
    string[] Entries => Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.picture") : [];

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void APictureIsKeptOnlyOnceStartedAndTheNextRunDrawsTheSameWithoutReadingItsFile()
    {
        var first = NewCache();
        var read = Read(first);
        first.Finish();
        Assert.Empty(Entries);

        // The picture was read before this, so Start has to take up what was held back until now.
        first.Start(_warnings.Add);
        first.Finish();
        var entry = Assert.Single(Entries);
        // Unix file modes can't be read on Windows.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(Folder));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(entry));
        }

        // This cache is never started, which shows that kept pictures can be drawn before Start
        // too.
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
        // The value lists the libraries parted by a comma and a space, each as its name, a space
        // and its version.
        var readers = typeof(PictureCache).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false)
            .Cast<System.Reflection.AssemblyMetadataAttribute>().Single(entry => entry.Key == "ArtReaders").Value!.Split(", ");
        var names = readers.Select(reader => reader.Split(' ')[0]).ToList();
        Assert.Contains("Svg.Skia", names);
        Assert.Contains("Svg.Model", names);
        Assert.Contains("ExCSS", names);
        // Three numbers are required, and whatever follows them is let through.
        Assert.All(readers, reader => Assert.Matches(@"^\S+ \d+\.\d+\.\d+", reader));
    }

    [Fact]
    public void AChangedFileIsReadAgainAndKeptBesideTheOldOne()
    {
        var cache = NewCache();
        cache.Start(_warnings.Add);
        Read(cache);
        File.WriteAllText(_svg, "<svg><!-- changed --></svg>");
        // The path is the same as before, so Holds has to go by the file and not by its name
        // alone.
        Assert.False(cache.Holds(_svg));
        Read(cache);
        cache.Finish();

        Assert.Equal(2, _reads);
        Assert.Equal(2, Entries.Length);
    }

    /// <summary>
    /// An entry is a 32-byte digest followed by the serialized picture. Hence byte 3 lies in the
    /// digest, and the last case keeps 32 bytes and swaps what follows.
    /// </summary>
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
        // This run accounts for the first of the two reads counted below.
        var (_, entry, read) = KeepOne();
        var damaged = damage(File.ReadAllBytes(entry));
        File.WriteAllBytes(entry, damaged);

        // Met before the game is shown, which leaves the folder as it was until then.
        var next = NewCache();
        // The damage is found here and the source read instead, but nothing is moved or told until
        // Start.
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
        // A third run finds the fresh entry sound, so the count stays at two.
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
        // Mended between the read that found the damage and the Start that would set the entry
        // aside, so Start has to look at the file again before it moves anything.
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

        // Old enough to be pruned, so that its survival covers Prune as well as Start.
        File.SetLastWriteTimeUtc(entry, _clock.GetUtcNow().UtcDateTime.AddDays(-40));
        var next = NewCache();
        // The open handle shares nothing, so the cache's own attempt to open the entry fails. Its
        // three bytes are no valid entry, but the cache can't know that and may only warn that it
        // could not read it.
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
        var (first, early, _) = KeepOne();
        // The cache was finished once already; a further read and Finish must still put the second
        // entry on disk.
        Read(first, _moon);
        first.Finish();
        var late = Assert.Single(Entries.Except([early]));
        var (gone, young, damaged) = (Path.Combine(Folder, "gone.picture"), Path.Combine(Folder, "young.picture"), early + ".damaged-1");
        // The limit lies between 29 and 31 days. The entries of 40 days are spared because this
        // run reads them, and what was set as damaged is no entry, so 400 days don't matter to it.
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
        // Prune does nothing in a run that was not started.
        Assert.True(File.Exists(gone));
        next.Start(_warnings.Add);
        Read(next, _moon);
        next.Finish();
        next.Prune();
        Assert.Equal(((string[])[early, damaged, late, young]).Order(), Directory.GetFiles(Folder).Order());

        // The run that read them renewed their times.
        _clock.Advance(TimeSpan.FromDays(29));
        var later = NewCache();
        later.Start(_warnings.Add);
        later.Finish();
        later.Prune();
        // The young entry is now 58 days old and goes. The two that were read had their times
        // renewed, so they are 29 days old and stay, though this run reads neither.
        Assert.Equal(((string[])[early, damaged, late]).Order(), Directory.GetFiles(Folder).Order());
        Assert.Equal(2, _reads);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void AFolderThatCantBeWrittenCostsNothingButOneWarning()
    {
        // A file of that name keeps the folder from being made, so no write can succeed.
        File.WriteAllText(Folder, "a file where the folder should be");
        var cache = NewCache();
        cache.Start(_warnings.Add);
        Assert.NotNull(Read(cache));
        // Changed content gives the cache a second picture to keep, and that failure must not
        // bring a second warning.
        File.WriteAllText(_svg, "<svg><!-- another --></svg>");
        Assert.NotNull(Read(cache));
        cache.Finish();

        Assert.StartsWith($"Could not keep the art's pictures in {Folder}: ", Assert.Single(_warnings));
        Assert.Equal(2, _reads);
    }

    /// <summary>
    /// A draft stays only while the game named in it is running and the draft is recent: 1 minute
    /// old is kept, 61 minutes old is not.
    /// </summary>
    [Fact]
    public void ADraftIsClearedOnceNoRunningGameCanBeWritingIt()
    {
        using OtherGame live = new(), killed = new();
        killed.End();
        // By the game that wrote it, and how many minutes ago.
        (string Name, int Game, int Minutes, bool Kept)[] drafts =
        [
            ("a", killed.Id, 1, false),
            ("b", live.Id, 1, true),
            // No write takes an hour: the id is another program's by now.
            ("c", live.Id, 61, false),
        ];
        Directory.CreateDirectory(Folder);
        foreach (var (name, game, minutes, _) in drafts)
        {
            File.WriteAllText(Draft(name, game), "half");
            File.SetLastWriteTimeUtc(Draft(name, game), _clock.GetUtcNow().UtcDateTime.AddMinutes(-minutes));
        }

        var cache = NewCache();
        cache.Start(_warnings.Add);
        cache.Finish();

        Assert.Equal(drafts.Select(draft => (draft.Name, draft.Kept)),
            drafts.Select(draft => (draft.Name, File.Exists(Draft(draft.Name, draft.Game)))));
        Assert.Empty(_warnings);

        // The writer's process id is part of a draft's name, which is what ties the draft to a
        // running or an ended game.
        string Draft(string name, int game) => Path.Combine(Folder, $"{name}.picture.{game}.tmp");
    }

    // What a player's folder may hold at a picture's place, and what the warning calls it.
    static readonly Dictionary<string, (Action<string, string> Make, string Told)> Places = new()
    {
        // What it holds stays with it.
        ["a folder"] = ((entry, _) => File.WriteAllText(Path.Combine(Directory.CreateDirectory(entry).FullName, "note"), "mine"),
            "a folder, not a picture"),
        ["a link to a file of the player's"] = ((entry, theirs) => File.CreateSymbolicLink(entry, theirs), "a link, not a picture"),
        ["a link to a folder"] = ((entry, theirs) => Directory.CreateSymbolicLink(entry, Path.GetDirectoryName(theirs)!),
            "a link, not a picture"),
        ["a link to nothing"] = ((entry, theirs) => File.CreateSymbolicLink(entry, theirs + ".gone"), "a link, not a picture"),
        // Reading it would wait for a writer that never comes.
        ["a fifo"] = ((entry, _) => Run("mkfifo", entry), "damaged"),
    };

    public static TheoryData<string, bool> WrongKinds()
    {
        var kinds = new TheoryData<string, bool>();
        // Windows gets only the folder, as mkfifo is no part of it and making links there can need
        // a special right.
        foreach (var kind in OperatingSystem.IsWindows() ? ["a folder"] : (string[])[.. Places.Keys])
        {
            // Each kind is met once before Start and once after it, since the cache learns of it
            // at different moments.
            kinds.Add(kind, false);
            kinds.Add(kind, true);
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void WhatIsNoPictureFileIsSetAsideAndThePictureKeptInItsPlaceWhileTheOthersAreKeptAsEver(string kind, bool readOnceShown)
    {
        var (_, entry, read) = KeepOne();
        var theirs = _temp.File("theirs.txt");
        File.WriteAllText(theirs, "the player's");
        File.Delete(entry);
        Places[kind].Make(entry, theirs);
        // Described before the cache runs, to show later that the thing itself was moved: a link
        // still points where it did, and a folder holds what it held.
        var (aside, found) = (entry + ".damaged-1", Describe(entry));

        var next = NewCache();
        if (!readOnceShown) Read(next);
        next.Start(_warnings.Add);
        if (readOnceShown) Read(next);
        // A second picture in the same run must be kept normally in spite of the trouble with the
        // first.
        Read(next, _moon);
        next.Finish();

        Assert.Equal($"{entry} is {Places[kind].Told}; it is kept as {Path.GetFileName(aside)}, and its picture is read again.",
            Assert.Single(_warnings));
        Assert.Equal(found, Describe(aside));
        Assert.Equal("the player's", File.ReadAllText(theirs));
        var after = NewCache();
        Assert.Equal(Pixels(read), Pixels(Read(after)));
        Read(after, _moon);
        // One read by the first run and two by the second, for the sun and the moon; the last run
        // draws both from their entries.
        Assert.Equal(3, _reads);
        Assert.Single(_warnings);

        // The link case has to come first, or a link to a folder could be described as a folder.
        // The file is never opened, since opening a fifo would wait for a writer.
        static string Describe(string path) => new FileInfo(path) switch
        {
            { LinkTarget: { } target } => "a link to " + target,
            { Attributes: var attributes } when attributes.HasFlag(FileAttributes.Directory) =>
                "a folder of " + string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName)),
            var file => $"{file.Length} bytes",
        };
    }

    [Fact]
    public void ADamagedEntryIsSetAsideBesideWhatWasBeforeAndOfAllThatIsSetAsideTheNewestFewAreKept()
    {
        var (_, entry, read) = KeepOne();
        File.WriteAllBytes(entry, File.ReadAllBytes(entry)[..10]);
        var other = Path.Combine(Folder, "other.picture");
        // Set aside by earlier runs, with how many days ago: a folder among them, and one that holds something.
        var (full, empty) = (entry + ".damaged-1", other + ".damaged-3");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(full).FullName, "note"), "mine");
        Directory.CreateDirectory(empty);
        foreach (var (path, days) in (ReadOnlySpan<(string, int)>)[(full, 10), (entry + ".damaged-2", 5), (other + ".damaged-1", 1),
            (other + ".damaged-2", 20), (empty, 30)])
        {
            if (!Directory.Exists(path)) File.WriteAllText(path, "");
            // Set last, because putting the note into the folder renews its time.
            Directory.SetLastWriteTimeUtc(path, _clock.GetUtcNow().UtcDateTime.AddDays(-days));
        }

        var next = NewCache();
        Read(next);
        next.Start(_warnings.Add);
        next.Finish();

        // Numbers 1 and 2 are taken for this entry, so it gets 3. With the one of 1 day and the
        // one of 5 days it makes the newest three, counted over both pictures. The file of 20 days
        // and the empty folder of 30 are cleared.
        Assert.Equal($"{entry} is damaged; it is kept as {Path.GetFileName(entry)}.damaged-3, and its picture is read again.",
            Assert.Single(_warnings));
        // The newest three, and an older folder that is never emptied to be cleared.
        Assert.Equal(((string[])[entry, full, entry + ".damaged-2", entry + ".damaged-3", other + ".damaged-1"]).Order(),
            Directory.GetFileSystemEntries(Folder).Order());
        Assert.Equal("mine", File.ReadAllText(Path.Combine(full, "note")));
        Assert.Equal(Pixels(read), Pixels(Read(NewCache())));
        Assert.Equal(2, _reads);
    }

    [Fact]
    public void EverySpriteOfTheArtDrawsTheSameFromItsKeptPicture()
    {
        var sprites = Assets.Catalog.SelectMany(atlas => atlas.Sprites).ToList();
        var first = NewCache();
        first.Start(_warnings.Add);
        // Sprites are read in parallel, so this also calls one cache from several threads.
        // AsOrdered keeps the results in the catalog's order for the comparison below.
        var read = sprites.AsParallel().AsOrdered().Select(sprite => Small(first.Read(sprite.Path, Sprite.ReadSvg))).ToList();
        first.Finish();

        var next = NewCache();
        // A sprite without a usable entry would reach this reader, which fails and names it. The
        // query is lazy and runs only when the sequences are compared.
        var kept = sprites.AsParallel().AsOrdered()
            .Select(sprite => Small(next.Read(sprite.Path, _ => throw new InvalidOperationException($"{sprite.Key} was read again."))));
        Assert.True(read.SequenceEqual(kept, StructuralComparer));
        Assert.Empty(_warnings);

        // Small enough to compare quickly, yet every part shows.
        static byte[] Small(SKPicture? picture)
        {
            Assert.NotNull(picture);
            var bounds = picture.CullRect;
            // The height follows the picture's shape but is at least 1: a picture of 400 by 3
            // would come to 0.36, cut to 0.
            using var bitmap = new SKBitmap(48, Math.Max(1, (int)(48 * bounds.Height / bounds.Width)));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Scale(bitmap.Width / bounds.Width, bitmap.Height / bounds.Height);
                // Called after Scale but applied to the drawing before it, so the offset is in the
                // picture's own units and brings its top left corner to the origin.
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            return bitmap.Bytes;
        }
    }

    /// <summary>
    /// Arrays compare by reference by default. The length is enough as a hash, since equal arrays
    /// have equal lengths.
    /// </summary>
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
        // Works only in a folder without other entries, so a test calls this before it adds its
        // own.
        return (cache, Assert.Single(Entries), picture);
    }

    /// <summary>
    /// Both source files give the same drawing, so pixels can't tell their entries apart; the tests
    /// do that by file name and read count.
    /// </summary>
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
        // As large as the recorded area, so nothing is scaled or cut off. The canvas is disposed
        // of before the bytes are taken, which completes the drawing.
        using var bitmap = new SKBitmap(40, 20);
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    static byte[] AnotherPicture()
    {
        using var recorder = new SKPictureRecorder();
        // Plain black, so its pixels would differ from the expected ones if the cache ever drew
        // it.
        recorder.BeginRecording(new SKRect(0, 0, 40, 20)).Clear(SKColors.Black);
        using var picture = recorder.EndRecording();
        using var data = picture.Serialize();
        return data.ToArray();
    }

    static void Run(string program, params string[] args)
    {
        using var process = System.Diagnostics.Process.Start(program, args);
        process.WaitForExit();
        // A failed command stops the test here and not at some later, less telling check.
        Assert.Equal(0, process.ExitCode);
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a mask other than zero changes the byte whatever it was, and working on a copy
        // leaves the caller's array alone.
        copy[at] ^= 0x5a;
        return copy;
    }
}
