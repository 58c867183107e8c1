using System.Net.Mail;
using System.Runtime.InteropServices;

namespace Ruvo;

/// <summary>The draft of a mail to our support.</summary>
internal static class SupportMail
{
    /// <summary>
    /// Null unless the language table holds one plain address: anything more could add recipients or headers to the draft.
    /// </summary>
    public static string? LinkFor(string playerId)
    {
        string text = LanguageUtility.GetDescription("CUSTOMERCENTER_MAIL_ADDRESS");
        if (!MailAddress.TryCreate(text, out var address) || address.Address != text) return null;
        if (Uri.CheckHostName(address.Host) != UriHostNameType.Dns) return null;

        string subject = LanguageUtility.GetDescriptionFormat("CUSTOMERCENTER_MAIL_TITLE", playerId);
        string body = LanguageUtility.GetDescription("CUSTOMERCENTER_MAIL_BODY_1") + LanguageUtility.GetDescriptionFormat(
            "CUSTOMERCENTER_MAIL_BODY_2",
            playerId, RuntimeInformation.OSDescription, RuntimeInformation.OSArchitecture, App.Version + "_GLOBAL_BUILD");

        return $"mailto:{Uri.EscapeDataString(address.User)}@{address.Host}"
            + $"?subject={CommonUtility.MyEscapeURL(subject)}&body={CommonUtility.MyEscapeURL(body.ReplaceLineEndings("\r\n"))}";
    }
}
