/*
 * Builds one page of three boards for each time scope, all hidden, and a row of tabs that switch
 * them. Each tab hands its on or off state to its page's SetActive, and the tab whose scope equals
 * the one asked for starts on. Nothing is fetched later: every ranking is read from the given
 * boards while building.
 */
using System.Globalization;

namespace Ruvo;

/// <summary>The three leaderboards, each with the player's best days, under tabs for how far back to look.</summary>
public static class BoardsPage
{
    /// <summary>
    /// Medals is indexed by place, so it needs at least this many colours.
    /// </summary>
    private const int Places = 3;
    private const float Width = 568;

    private static readonly (TimeScope Scope, string Key)[] Scopes =
        [(TimeScope.Today, "BOARDS_TODAY"), (TimeScope.Week, "BOARDS_WEEK"), (TimeScope.AllTime, "BOARDS_ALL_TIME")];

    private static readonly (string Id, string Key, Icon Icon)[] Kinds =
    [
        (GameServiceManager.GLOBAL_LEADERBOARD_ID, "BOARD_STARS", Icon.Star),
        (GameServiceManager.GLOBAL_LEADERBOARD_ID_SCORE, "BOARD_SCORE", Icon.Crown),
        (GameServiceManager.GLOBAL_LEADERBOARD_ID_TOPFLOOR, "BOARD_FLOOR", Icon.Tower),
    ];

    private static readonly Color[] Medals = [Palette.Amber, Color.Hex(0xcfc8e6), Color.Hex(0xe5a877)];

    public static Node Build(IReadOnlyList<Leaderboard> boards, TimeScope shown)
    {
        var tabs = Kit.Group("Boards");
        var row = Kit.Row(10).High(68).Top(76);
        foreach (var (scope, key) in Scopes)
        {
            // A board missing from the list still gets its box, with an empty ranking.
            var page = Kit.Column(16, Kinds.Select(kind =>
                Board(kind.Key, kind.Icon, boards.FirstOrDefault(board => board.Id == kind.Id)?.Ranking(scope) ?? [])))
                    .Top(164).Hidden();
            tabs.With(page);
            row.With(Kit.Tab(key, 182, page.SetActive).Set<CommonToggle>(tab => tab.isOnDefault = scope == shown));
        }

        return tabs.With(row.Choice());
    }

    /// <summary>
    /// Three places of 52 with gaps of 6 take 168, which from 82 down ends at 250, inside the box's
    /// 264. With no scores a message takes their place. The scores keep the order they come in.
    /// </summary>
    private static Node Board(string key, Icon icon, IEnumerable<Score> ranking) =>
        Kit.Box(Width, 264, Palette.Sand, 24).Named(key).With(
            Kit.Picture(icon, 56).Left(18).Top(14),
            Kit.Label(key, 30, Palette.Ink, FontWeight.Black).Aligned(Alignment.Left).FillWidth(88, 20).Top(22),
            ranking.Take(Places).Select(Place).ToList() is [_, ..] places
                ? Kit.Column(6, places).Top(82)
                : Kit.Label("BOARD_EMPTY", 25, Palette.Muted, FontWeight.Medium).FillWidth(24).Y(-28));

    /// <summary>
    /// The place counts from 0, so the first row takes Medals[0] and reads 1. The invariant culture
    /// keeps dates and digit grouping the same on every device, as in 1,234,567.
    /// </summary>
    private static Node Place(Score score, int place) => Kit.Box(Width - 32, 52, Palette.Cream, 16).With(
        Kit.Disc(38, Medals[place]).Left(10).With(Kit.Number(22, Palette.Ink).Saying($"{place + 1}")),
        Kit.Label(25, Palette.Muted).Saying(score.Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
            .Aligned(Alignment.Left).Wide(220).Left(64),
        Kit.Number(30, Palette.Violet).Saying(score.Value.ToString("N0", CultureInfo.InvariantCulture))
            .Aligned(Alignment.Right).Wide(200).Right(18));
}
