namespace Ruvo.Services;

/// <summary>What a phone would draw itself. The game supplies these screens; their rules stay with the services.</summary>
public interface IServiceScreens
{
    /// <summary>Shows the card above everything, taking all input, until it raises <see cref="AdCard.Closed"/>.</summary>
    void ShowAdCard(AdCard card);

    void ShowLeaderboards(IReadOnlyList<Leaderboard> boards, TimeScope scope);

    /// <summary>The list holds only achievements that have been reported; the others are still locked.</summary>
    void ShowAchievements(IReadOnlyList<Achievement> achievements);

    void ShowDocument(Document document);

    /// <summary>Tells the player where the shared picture is, or, with no path, that it could not be saved.</summary>
    void ShowPictureSaved(string? path, Action onClosed);
}
