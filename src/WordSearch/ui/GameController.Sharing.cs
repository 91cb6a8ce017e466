using System.Net;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch;

public partial class GameController
{
    public const string shareSubject = "You may like to play this word game!";

    /// <summary>The game's store page, which the share texts carry; set when the scene starts.</summary>
    public string active_storeURL = "";

    /// <summary>Where feedback mails go; set when the scene starts.</summary>
    public string feedbackAddress = "";

    /// <summary>The short notice on screen after a share or a feedback request; set with the layout.</summary>
    public NoticeScript notice = null!;

    /// <summary>The store page address and the feedback address, from the services' options.</summary>
    void setServiceAddresses()
    {
        var options = Application.services.Options;
        active_storeURL = AppServices.StorePageAddress(options.StoreHost);
        feedbackAddress = options.FeedbackAddress;
    }

    /// <summary>Puts the invitation and the store page on the clipboard and says whether that worked.</summary>
    public void shareApp() => showShareNotice(Application.services.Sharing.Share(shareSubject, active_storeURL));

    /// <summary>"Copied" or "could not copy", in the player's language.</summary>
    public void showShareNotice(bool copied)
    {
        var language = gameSettings.currentLanguage;
        notice.show(copied ? language.settings_copiedNotice : language.settings_copyFailedNotice);
    }

    /// <summary>Opens a mail to the feedback address in the player's mail program, the subject naming the game,
    /// its version and the platform, the body carrying the profile id. Without a mail program the notice gives
    /// the address instead, so the player can still write.</summary>
    public void sendFeedback()
    {
        string url = feedbackMailto(Application.preferences.GetString("unique_uid", ""));
        var app = Application.appServices;
        if (app.CanOpenMail() && app.OpenURL(url)) return;
        notice.show(gameSettings.currentLanguage.settings_feedbackNotice + " " + feedbackAddress);
    }

    /// <summary>The mailto address of a feedback mail from the profile <paramref name="id"/> (empty without one).</summary>
    public string feedbackMailto(string id)
    {
        string subject = "Feedback for " + AppServices.ProductName + " - " + AppServices.Version + " - " + AppServices.PlatformName;
        string body = "Hi, my feedback is below...[" + id + "]\r\n";
        return "mailto:" + escapeMailAddress(feedbackAddress) + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);
    }

    /// <summary>The name and the host are escaped each, the "@" between them kept: an escaped "@" leaves an
    /// address with no recipient, which the URL opener refuses and mail programs do not read.</summary>
    static string escapeMailAddress(string address) => string.Join("@", address.Split('@').Select(MyEscapeURL));

    /// <summary>Percent-encodes UTF-8 text for a URL query, with every space as "%20": form encoding writes a
    /// space as "+", which mail programs would show as a plus sign.</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");
}
