namespace Ruvo;

/// <summary>Stands in for the screens of the local services, and shows nothing.</summary>
public sealed class ServiceScreens : IServiceScreens
{
    public void ShowAdCard(AdCard card) { }

    public void ShowLeaderboards(IReadOnlyList<Leaderboard> boards, TimeScope scope) { }

    public void ShowAchievements(IReadOnlyList<Achievement> achievements) { }

    public void ShowDocument(Document document) { }

    public void ShowPictureSaved(string? path, Action onClosed) => onClosed();
}
