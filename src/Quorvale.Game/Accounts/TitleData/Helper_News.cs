/*
 * Requests the title news and logs only whether that worked; the news itself is not kept.
 */
namespace Quorvale.Game.Accounts;

public static class Helper_News
{
    public static void ReadTitleNews() =>
        Helper_Bridge.Api.GetTitleNews(new(), _ => Log.Info("Got latest news!"), error => Log.Error(error.GenerateErrorReport()));
}
