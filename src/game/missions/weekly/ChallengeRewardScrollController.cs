/*
 * Lists what the week's prize holds: a row for each song of the current group, or a single ruby
 * row when no group is left. LoadData takes the group, its songs and their disc kinds from static
 * members of the challenge tab, so the list and the prize go by the same data. Each row then fills
 * itself from one record, or hides when it is given null.
 */
namespace Ruvo;

/// <summary>One part of the week's prize: a song, or with index 0 the rubies.</summary>
public sealed record ChallengeMissionRewardInfo(int index, string ItemName, string ItemDesc, Sprite? ItemSprite);

/// <summary>The list of what finishing the week earns.</summary>
public sealed class ChallengeRewardScrollController : TableViewController<ChallengeMissionRewardInfo>
{
    /// <summary>
    /// Matches the height of 112 that ChallengeMissionRewardItem.Build gives its row; change both
    /// together.
    /// </summary>
    private readonly float _baseitemHeight = 112;

    public static ChallengeRewardScrollController? Instance { get => field.OrNull(); private set; }

    public static Node Build() =>
        Kit.Scroll(new Node("Rows")).Listing(new ChallengeRewardScrollController(), ChallengeMissionRewardItem.Build());

    public override float CellHeightAtIndex(int index) => _baseitemHeight;

    public void LoadData()
    {
        CachedScrollRect.VerticalPosition = 1;
        // Emptied first, so that a second opening does not add the same rows again.
        _tableData.Clear();
        if (ChallengeMissionScrollController.Group is { } group)
            _tableData.AddRange(ChallengeMissionScrollController.SongsOf(group).Select(Describe));
        else
            _tableData.Add(new(0, "ruby", "ruby", Art.Of(GoodsType.Ruby)));
        UpdateContents();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    private static ChallengeMissionRewardInfo Describe(MusicInfoCSVData song) =>
        new(song.Index, song.Title, song.Artist, Art.Of(ChallengeMissionScrollController.DiscOf(song)));
}

/// <summary>The row of one part of the week's prize.</summary>
public sealed class ChallengeMissionRewardItem : TableViewCell<ChallengeMissionRewardInfo>
{
    private Node _group = null!;
    private Image _picture = null!;
    private CommonText _name = null!, _description = null!;

    public static Node Build() => Kit.Make<ChallengeMissionRewardItem>(row =>
    [
        Kit.Box(0, 0, Palette.Sand, 24).Fill().Bind(out row._group).With(
            Kit.Picture((Sprite?)null, 88).Left(14).Bind(out row._picture),
            Kit.Label(29, Palette.Ink, FontWeight.Black).FillWidth(left: 118, right: 16).Aligned(Alignment.Left).Y(18)
                .Bind(out row._name),
            Kit.Label(23, Palette.Muted).FillWidth(left: 118, right: 16).Aligned(Alignment.Left).Y(-20)
                .Bind(out row._description)),
    ]).Sized(540, 112);

    public override void UpdateContent(ChallengeMissionRewardInfo? currentData)
    {
        _group.SetActive(currentData is not null);
        // Taken apart by position: index, ItemName, ItemDesc, ItemSprite. Swapping the two strings
        // in the record would still compile and would put the artist in the name label.
        if (currentData is not null) (_, _name.text, _description.text, _picture.Sprite) = currentData;
    }

    public override void DisableContent() => UpdateContent(null);
}
