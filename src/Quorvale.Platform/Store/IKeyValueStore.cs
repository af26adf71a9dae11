namespace Quorvale.Platform;

/// <summary>
/// The phone's local store. Reads and writes are in memory and cheap; changes reach the disk by themselves. A key holds one
/// value, and reading it as another kind gives the fallback; but a number that reads as no number is damage, as a text that
/// fails its check is.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int fallback = 0);
    string GetString(string key, string fallback = "");

    /// <summary>Empty when nothing is stored.</summary>
    string[] GetStringArray(string key);

    /// <summary>
    /// The stored text, or an empty one. A text that fails the check is kept under "KEY.Unreadable", and the one from the
    /// last-good copy takes its place if that passes.
    /// </summary>
    string GetChecked(string key, Func<string, bool> isSound);

    /// <summary>
    /// Says that the game's state was read from sound texts, or from what took the place of damaged ones, and has been written
    /// back. Until then, and again after any text fails its check, the last-good copy is left as it was. A value that nothing
    /// has read is checked as the kind of value that it is, and a text that nothing has read keeps what the copy holds.
    /// </summary>
    void ConfirmSound();

    void SetInt(string key, int value);
    void SetString(string key, string value);
    void SetStringArray(string key, IEnumerable<string> values);
    void DeleteKey(string key);

    /// <summary>Waits until every change is on the disk. False when the disk refused; the changes are kept and tried again.</summary>
    bool Flush();

    /// <summary>Stands for every change made until now; see <see cref="IsOnDisk"/>.</summary>
    long Mark();

    /// <summary>Whether every change made before the mark was taken is on the disk. Cheap: it never waits for the disk.</summary>
    bool IsOnDisk(long mark);
}
