/*
 * Saves a list of notifications in a binary file and reads it back. Serialize writes a signature,
 * a count and then the fields of each notification; ReadAll and Read take them in the same order,
 * so both sides must change together. Deserialize turns the expected read failures into a logged
 * warning and null, and moves a damaged file out of the way through SetAside.
 */
using Quorvale.Engine;
using Quorvale.Storage;

namespace Quorvale.Platform;

/// <summary>A list of notifications on the disk, without their icons. Nothing depends on it, so no fault of it gets out.</summary>
public sealed class NotificationFile(string path)
{
    /// <summary>
    /// Written first and compared first, so that a file of another kind is refused before its bytes
    /// are taken for a count.
    /// </summary>
    const int Signature = 0x314E5651;

    public void Serialize(IReadOnlyCollection<LocalNotification> notifications)
    {
        try
        {
            using var writer = new BinaryWriter(OwnerOnly.Open(path, FileMode.Create));
            writer.Write(Signature);
            writer.Write(notifications.Count);
            foreach (var notification in notifications)
            {
                WriteOptional(writer, notification.Id);
                writer.Write(notification.Title);
                writer.Write(notification.Body);
                writer.Write(notification.Subtitle);
                writer.Write(notification.Group);
                WriteOptional(writer, notification.BadgeNumber);
                // Only the instant is kept, not the offset: 14:00 +02:00 comes back as 12:00
                // +00:00.
                WriteOptional(writer, notification.DeliveryTime?.UtcTicks);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} can't be written: {e.Message}");
        }
    }

    /// <summary>Null when the file is missing or unreadable. A damaged file is set aside, so that the next list doesn't overwrite it.</summary>
    public List<LocalNotification>? Deserialize()
    {
        if (!File.Exists(path)) return null;
        try
        {
            return ReadAll();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentException)
        {
            Log.Warning($"{Path.GetFileName(path)} can't be read: {e.Message}");
            // EndOfStreamException is an IOException too, but means that the file is cut short.
            // Other input errors, such as a locked file, say nothing about the content, so the
            // file stays where it is. ReadAll has closed its reader by now, which leaves the file
            // free to be moved.
            if (e is EndOfStreamException or FormatException or ArgumentException) SetAside();
            return null;
        }
    }

    List<LocalNotification> ReadAll()
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != Signature) throw new FormatException("It is not a list of notifications.");
        List<LocalNotification> notifications = [];
        for (var left = reader.ReadInt32(); left > 0; left--) notifications.Add(Read(reader));
        return notifications;
    }

    void SetAside()
    {
        // Takes the first free number: with "damaged-1" present, the file becomes "damaged-2", and
        // earlier ones are kept.
        var aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
        try
        {
            File.Move(path, aside);
            Log.Warning($"It is kept as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} can't be set aside: {e.Message}");
        }
    }

    /// <summary>
    /// Initializers run from top to bottom, so their order is the file's order and must match
    /// Serialize.
    /// </summary>
    static LocalNotification Read(BinaryReader reader) => new()
    {
        Id = (int?)ReadOptional(reader),
        Title = reader.ReadString(),
        Body = reader.ReadString(),
        Subtitle = reader.ReadString(),
        Group = reader.ReadString(),
        BadgeNumber = (int?)ReadOptional(reader),
        DeliveryTime = ReadOptional(reader) is { } ticks ? new DateTimeOffset(ticks, TimeSpan.Zero) : null,
    };

    /// <summary>
    /// A flag byte comes first, and the eight bytes of the number follow only if there is one.
    /// </summary>
    static void WriteOptional(BinaryWriter writer, long? value)
    {
        writer.Write(value.HasValue);
        if (value.HasValue) writer.Write(value.Value);
    }

    static long? ReadOptional(BinaryReader reader) => reader.ReadBoolean() ? reader.ReadInt64() : null;
}
