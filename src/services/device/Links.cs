namespace Ruvo.Services;

/// <summary>Opens web pages, mail drafts and our own documents.</summary>
public interface ILinks
{
    void Open(string url);
}

/// <summary>The texts that show inside the game instead of a browser.</summary>
public enum Document { PrivacyPolicy, TermsOfService, PurchaseTerms }

/// <summary>Links come from tables, which may be downloaded, so nothing that could start a program is ever passed on.</summary>
public sealed class LocalLinks(LocalServices services) : ILinks
{
    private static readonly Dictionary<string, Document> Documents = new()
    {
        ["ruvo://privacy-policy"] = Document.PrivacyPolicy,
        ["ruvo://terms-of-service"] = Document.TermsOfService,
        ["ruvo://purchase-terms"] = Document.PurchaseTerms,
    };

    public void Open(string url) => Later.Run(() =>
    {
        if (Documents.TryGetValue(url, out var document)) services.Screens.ShowDocument(document);
        else if (!TryOpenOutside(url)) services.Journal.Write("links", "NotOpened", [("Url", url)]);
    });

    private bool TryOpenOutside(string url) =>
        !services.IsDown(Outage.Links)
        && Uri.TryCreate(url, UriKind.Absolute, out var link)
        && link.Scheme is "https" or "http" or "mailto"
        && services.Desktop.OpenLink(link.AbsoluteUri);
}
