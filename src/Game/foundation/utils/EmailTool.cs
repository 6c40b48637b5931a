using System.Globalization;
using System.Text;
using ThiefTown.Game.Foundation.Langue;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Utils;

/// <summary>
/// Composes a support mail with the device's details and hands it to the system's mail program.
/// Every part of the address is escaped, so no text can add recipients or fields, and the link goes
/// to the URL opener, never through a shell.
/// </summary>
public static class EmailTool
{
    public static void SendEmailCross(string email, string subject, string body)
    {
        string url = "mailto:" + EscapeAddress(email ?? "") + "?subject=" + EscapeURL(subject ?? "") + "&body=" + EscapeURL(body ?? "");
        Application.OpenURL(url);
    }

    public static string EmailSubject() => Application.productName + " V" + Application.version + " " + SystemInfo.deviceModel;

    public static string EmailBody()
    {
        var body = new StringBuilder(GameText.COMMON_15);
        body.Append('\n').Append("App version=").Append(Application.version);
        body.Append('\n').Append("Device type=").Append(SystemInfo.deviceType);
        body.Append('\n').Append("Device model=").Append(SystemInfo.deviceModel);
        body.Append('\n').Append("Device os=").Append(SystemInfo.operatingSystem);
        body.Append('\n').Append("Device id=").Append(SystemInfo.deviceUniqueIdentifier);
        body.Append('\n').Append("Screen=").Append(Screen.width.ToString(CultureInfo.InvariantCulture))
            .Append('*').Append(Screen.height.ToString(CultureInfo.InvariantCulture));
        body.Append('\n').Append("Lauguage=").Append(LanguageName(Application.systemCulture));
        body.Append('\n');
        return body.ToString();
    }

    /// <summary>The language of a culture without its region: "English" for en-US, "Chinese (Simplified)" for zh-CN.</summary>
    private static string LanguageName(CultureInfo culture)
    {
        var language = culture;
        while (!language.IsNeutralCulture && !language.Parent.Equals(CultureInfo.InvariantCulture)) language = language.Parent;
        return language.EnglishName;
    }

    /// <summary>Percent-escapes the text; spaces become "%20", never "+".</summary>
    private static string EscapeURL(string url) => Uri.EscapeDataString(url).Replace("+", "%20");

    /// <summary>The mailbox and the domain escaped apart, keeping the "@" between them.</summary>
    private static string EscapeAddress(string email)
    {
        int at = email.LastIndexOf('@');
        return at < 0 ? EscapeURL(email) : EscapeURL(email[..at]) + "@" + EscapeURL(email[(at + 1)..]);
    }
}
