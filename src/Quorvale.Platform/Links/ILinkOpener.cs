namespace Quorvale.Platform;

/// <summary>Hands outside links to the browser, the mail program or the store.</summary>
public interface ILinkOpener
{
    /// <summary>
    /// Opens an http, https, mailto or market link; a mail link has one recipient, a subject and a body. For any other, or
    /// when nothing handles it, failed runs on a later frame.
    /// </summary>
    void Open(string link, Action failed);
}
