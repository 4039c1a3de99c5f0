using Blackline.Game.Ads;

namespace Blackline.Content.Tables;

/// <summary>
/// The addresses behind the privacy, rate and more-games links. The remote configuration may name others; by
/// default the privacy link opens the page shipped with the game, and the other two the platform store's pages.
/// </summary>
public static class WebLinks
{
    public const string ApplicationId = "game.blackline.desktop";
    public const string StorePage = "market://details?id=" + ApplicationId;
    public const string PublisherPage = "market://search?q=pub:Blackline";

    public static string PrivacyPolicy => RemoteConfigLinks.Config.GetString(RemoteKeys.PrivacyPolicyUrl, ShippedPage("privacy.html"));

    public static string RateUs => RemoteConfigLinks.Config.GetString(RemoteKeys.RateUsUrl, StorePage);

    public static string MoreGames => RemoteConfigLinks.Config.GetString(RemoteKeys.MoreGamesUrl, PublisherPage);

    private static string ShippedPage(string name) => new Uri(Path.Combine(AppContext.BaseDirectory, "assets", name)).AbsoluteUri;
}
