/*
 * Tests the event journal against real files: its size bound, a folder that can't be written, and
 * a disk that runs full. Events go in through Write and are sure to be in the files only after
 * Flush or Dispose, so the tests call one of these before they read. Each line of a file is one
 * JSON object, which the tests parse to find lost or torn events.
 */
using Newtonsoft.Json.Linq;

namespace Quorvale.Platform.Tests;

public sealed class EventJournalTests : IDisposable
{
    readonly TempFolder _folder = new();
    readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheNewestEventsAreKeptInOrderWithinTheBoundAndNoneIsLostAtTheEnd()
    {
        // The inner block disposes the journal, which writes out what is still pending, before the
        // files are read.
        using (var journal = new EventJournal(_folder.Path, TimeProvider.System, _log, fileSize: 1000))
        {
            for (var i = 0; i < 200; i++) journal.Write("service", "two\nlines", [("number", i)]);
        }

        string[] files = [_folder.File("service.old.jsonl"), _folder.File("service.jsonl")];
        Assert.Equivalent(files, Directory.GetFiles(_folder.Path), strict: true);
        Assert.All(files, file => Assert.InRange(new FileInfo(file).Length, 1, 1000));
        var kept = files.SelectMany(File.ReadLines).Select(line => (int)JObject.Parse(line)["parameters"]!["number"]!).ToList();
        // The old file is read first, so the numbers must run unbroken up to 199; with 12 events
        // kept they would be 188 to 199.
        Assert.Equal(Enumerable.Range(200 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsOneWarningAndIsTriedAgain()
    {
        // A plain file where the journal needs its folder makes writing fail until it is deleted.
        File.WriteAllText(_folder.File("blocked"), "");
        using var journal = new EventJournal(_folder.File("blocked"), TimeProvider.System, _log);
        journal.Write("service", "lost", []);
        journal.Write("service", "lost", []);
        journal.Flush();
        File.Delete(_folder.File("blocked"));
        journal.Write("service", "kept", []);
        journal.Flush();

        Assert.Equal(LogLevel.Warning, Assert.Single(_log.Lines).Level);
        Assert.Contains("kept", Assert.Single(File.ReadLines(journal.PathOf("service"))));
    }

    [SmallDiskFact]
    public void AnEventReachesAFullDiskWholeOrNotAtAll()
    {
        using var disk = new SmallDisk(megabytes: 1);
        using var journal = new EventJournal(disk.Path, TimeProvider.System, _log);
        Write("before", 10);
        disk.Fill();
        Write("full", 100);
        disk.Free();
        Write("free", 10);

        var lines = File.ReadAllLines(journal.PathOf("service"));
        // A line cut off by the full disk would not parse.
        Assert.All(lines, line => JObject.Parse(line));
        Assert.Contains(lines, line => line.Contains("\"full\""));
        Assert.Contains("\"free\"", lines[^1]);

        void Write(string name, int count)
        {
            // The padding runs from 30 to 79 characters, for example 36 at i = 8 (56 % 50 = 6), so
            // the space can run out at different points of a line.
            for (var i = 0; i < count; i++) journal.Write("service", name, [("padding", new string('.', 30 + i * 7 % 50))]);
            journal.Flush();
        }
    }
}
