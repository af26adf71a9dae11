/*
 * Opens the game's outside pages, its store entry and a feedback mail, and builds the row of
 * buttons for them. Each request makes a link and gives it to Open, which shows an error prompt
 * with the link if the phone can't open it.
 */
using System.Net;

namespace Quorvale.Game.Core;

/// <summary>The game's pages and its feedback mail, as the settings and the misc menu both offer them.</summary>
public static class OutsideLinks
{
    const string MarketUrl = "market://details?id=";

    public static void RequestFacebookPage() => Open(Phone.Settings.FacebookUrl);

    public static void RequestInstagramPage() => Open(Phone.Settings.InstagramUrl);

    public static void RequestDiscord() => Open(Phone.Settings.DiscordUrl);

    public static void RequestGoogleFeedback() => Open(MarketUrl + Phone.Device.PackageId);

    /// <summary>
    /// The subject is escaped to "Quorvale%20idea".
    /// </summary>
    public static void RequestEmail() => Open($"mailto:{Phone.Settings.SupportAddress}?subject={MyEscapeURL("Quorvale idea")}&body=");

    public static Widget Buttons() =>
        Ui.Grid(5,
            Button("friends", "links/facebook", RequestFacebookPage, Phone.Settings.FacebookUrl),
            Button("camera", "links/instagram", RequestInstagramPage, Phone.Settings.InstagramUrl),
            Button("chat", "links/discord", RequestDiscord, Phone.Settings.DiscordUrl),
            Button("mail", "links/mail", RequestEmail, Phone.Settings.SupportAddress),
            Button("rate", "links/rate", RequestGoogleFeedback, Phone.Device.PackageId));

    /// <summary>
    /// Tests the bare address, since a link with "mailto:" in front is never empty. Without an
    /// address the button is shown but can't be pressed.
    /// </summary>
    static Button Button(string icon, string term, Action open, string address) =>
        Ui.MenuButton(Tone.Purple, icon, term, open).Set(button => button.Interactable = address != "");

    /// <summary>
    /// UrlEncode writes a space as "+", which a mail subject would show as a plus. A real plus is
    /// already "%2B" by then and is not touched.
    /// </summary>
    static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);

    static void Open(string link) =>
        Phone.Links.Open(link, () => SystemDialogsController.Instance.RequestError(Terms.Format("links/failed"), RichText.Escape(link)));
}
