namespace Quorvale.Platform;

/// <summary>Reports exceptions, each with the keys and the user that were set before it.</summary>
public interface ICrashReporter
{
    void SetCustomKey(string key, string value);

    void SetUserId(string id);
}
