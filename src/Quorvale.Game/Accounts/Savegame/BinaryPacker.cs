using System.Text;

namespace Quorvale.Game.Accounts;

/// <summary>Turns a record into bytes and back. The reader names the type, so the bytes never decide what is constructed.</summary>
public static class BinaryPacker
{
    sealed record Packet<T>(string? Type, T? Value);

    public static byte[] Pack<T>(T value) => Encoding.UTF8.GetBytes(Json.Write(new Packet<T>(typeof(T).ToString(), value)));

    public static T Unpack<T>(byte[] bytes) =>
        Json.Read<Packet<T>>(Encoding.UTF8.GetString(bytes)) is { Value: { } value } packet && packet.Type == typeof(T).ToString()
            ? value
            : throw new InvalidDataException($"The bytes hold no {typeof(T).Name}.");
}
