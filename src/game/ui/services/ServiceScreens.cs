/*
 * Turns each request for a service's screen into a popup. The ad card goes to IntervalScreen, and
 * the rest open a ServicePopup whose contents are built here, with achievements and documents
 * inside a scrolling page. No state is kept between calls, so each call builds its screen anew.
 */
namespace Ruvo;

/// <summary>The screens that a phone's own services would draw.</summary>
public sealed class ServiceScreens : IServiceScreens
{
    private const float PageWidth = 548;

    public void ShowAdCard(AdCard card) => IntervalScreen.Show(card);

    public void ShowLeaderboards(IReadOnlyList<Leaderboard> boards, TimeScope scope) =>
        ServicePopup.Show("Leaderboards", "BOARDS_TITLE", 1040, null, BoardsPage.Build(boards, scope));

    public void ShowAchievements(IReadOnlyList<Achievement> achievements)
    {
        // The rows come from the game's own table, so an achievement that the service does not
        // list still shows, as not earned. A missing table gives an empty page.
        var rows = (CSVDataManager.Instance.GAMESERVICEINFO ?? [])
            .Select(row => AchievementRow(row, achievements.Any(entry => entry.Id == row.GlobalID && entry.IsCompleted)));
        ServicePopup.Show("Achievements", "ACHIEVEMENTS_TITLE", 660, null, Page(Kit.Column(12, rows)));
    }

    public void ShowDocument(Document document)
    {
        var (title, body) = document switch
        {
            Document.PrivacyPolicy => ("DOCUMENT_PRIVACY_TITLE", "DOCUMENT_PRIVACY"),
            Document.TermsOfService => ("DOCUMENT_TERMS_TITLE", "DOCUMENT_TERMS"),
            _ => ("DOCUMENT_PURCHASES_TITLE", "DOCUMENT_PURCHASES"),
        };
        // The text has to be in the label before its height can be measured, so the paragraph
        // starts empty and gets its height last.
        var text = Kit.Paragraph("", PageWidth, 0, 27).Aligned(Alignment.TopLeft).Bind(out CommonText label);
        label.Say(body);
        float height = label.PreferredHeight + 16;
        // Page keeps 116 free above and below, so 130 leaves a little room. A text 700 high gives
        // 716 and a popup of 846, which shows it whole; one of 1000 meets the limit of 1040 and
        // has to scroll.
        ServicePopup.Show("Document", title, MathF.Min(height + 130, 1040), null, Page(Kit.Column(0, text.High(height))));
    }

    /// <summary>
    /// A null path means that the picture was not saved: the sign and the text change, and the box
    /// for the path is built but hidden.
    /// </summary>
    public void ShowPictureSaved(string? path, Action onClosed) => ServicePopup.Show(
        "PictureSaved", "PICTURE_TITLE", 480, onClosed,
        Kit.Disc(120, path is null ? Palette.Coral : Palette.Teal).Top(80)
            .With(Kit.Picture(path is null ? Glyph.Alert : Glyph.Camera, 72)),
        Kit.Paragraph(path is null ? "PICTURE_NOT_SAVED" : "PICTURE_SAVED", PageWidth, 80).Top(212),
        Kit.Box(PageWidth, 124, Palette.Sand).Bottom(52).Set<Node>(well => well.SetActive(path is not null))
            .With(Kit.Paragraph("", 0, 0, 22).Named("Path").Fill(14).Saying(path ?? "")));

    private static Node Page(Node content) => Kit.Scroll(content).FillWidth(32).FillHeight(top: 76, bottom: 40);

    private static Node AchievementRow(GameServiceInfoCSVData row, bool isEarned)
    {
        // The tower is looked up by NumberofSteps; if none is found, the row's GlobalID serves as
        // the text key instead.
        var tower = TowerInfoUtility.GetTowerInfoData(row.NumberofSteps);
        string room = LanguageUtility.GetDescription(tower?.TowerName ?? row.GlobalID);
        return Kit.Box(PageWidth + 20, 120, Palette.Sand, 24).Named(row.GlobalID).With(
            Kit.Picture(Icon.Trophy, 84).Left(18).Faded(isEarned ? 1 : 0.45f).Set<Image>(cup => cup.Grey = !isEarned),
            Kit.Label(30, Palette.Ink, FontWeight.Black).Saying(room).Aligned(Alignment.Left).FillWidth(120, 92).Y(20),
            Kit.Label("ACHIEVEMENT_FINISH_ROOM", 23, Palette.Muted, FontWeight.Medium)
                .Aligned(Alignment.Left).FillWidth(120, 92).Y(-22),
            (isEarned ? Kit.Picture(Icon.Done, 56).Named("Earned") : Kit.Picture(Glyph.Lock, 56).Tinted(Palette.Lilac))
                .Right(22));
    }
}
