using System.Text.RegularExpressions;

namespace Quorvale.Desktop.Tests;

public sealed partial class FileLogTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // More than a buffer's worth of lines while the disk is full; in small files also new files that it refuses, once when as
    // many files as are kept are there already; and a game that quits before the disk has room again, and starts once it has.
    [SmallDiskTheory]
    [InlineData(1 << 20, 10, false)]
    [InlineData(2000, 10, false)]
    [InlineData(1000, 40, false)]
    [InlineData(1 << 20, 10, true)]
    public void ALineReachesAFullDiskWholeOrNotAtAll(int fileSize, int linesBefore, bool quitsWhileFull)
    {
        using var disk = new SmallDisk(megabytes: 1);
        var logs = Path.Combine(disk.Path, "logs");

        using (var log = new FileLog(logs, console: null, fileSize))
        {
            Write(log, "before", linesBefore);
            disk.Fill();
            Write(log, "full", 150);
            if (!quitsWhileFull) disk.Free();
            Write(log, "free", 10);
        }
        disk.Free();
        using (var log = new FileLog(logs, console: null, fileSize)) Write(log, "again", 10);

        var lines = Directory.GetFiles(logs).Order().SelectMany(File.ReadAllLines).ToList();
        Assert.All(lines, line => Assert.Matches(WholeLine(), line));
        Assert.Contains(lines, line => line.Contains("full "));
        Assert.Contains(lines, line => line.Contains("again 9 "));

        // Also right after a new file that the disk refused: the oldest must not outstay its turn.
        void Write(FileLog log, string name, int count)
        {
            for (var line = 0; line < count; line++)
            {
                log.Write(line % 2 == 0 ? LogLevel.Info : LogLevel.Warning, $"{name} {line} {new string('.', 37 + line * 7 % 50)}");
                Assert.InRange(Directory.GetFiles(logs).Length, 1, FileLog.Files);
            }
        }
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} (INF|WRN) (Quorvale starts\.|(before|full|free|again) \d+ \.+)$")]
    private static partial Regex WholeLine();
}
