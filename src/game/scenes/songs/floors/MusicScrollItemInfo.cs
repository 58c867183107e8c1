namespace Ruvo;

/// <summary>One row of the list by floor or of the special list.</summary>
public sealed record MusicScrollItemInfo : IPreviewRow
{
    /// <summary>The floor's tower, or the order of the special group.</summary>
    public int GroupIndex { get; init; }
    public int MusicIndex => musicInfo?.Index ?? -1;
    public MusicListType Type => musicInfo?.Kind ?? MusicListType.Line;
    public GroupPositionType PositionType { get; init; } = GroupPositionType.Center;
    public int GroupCount { get; init; } = 1;
    public string towerName { get; init; } = "";

    /// <summary>The floor; for a tower that is not built, its place in the queue; 0 in the special list.</summary>
    public int towerLevel { get; init; }
    public MusicInfoCSVData? musicInfo { get; init; }

    /// <summary>Looked up each time, since liking a song makes its record while the list is open.</summary>
    public MusicInfo? playMusicInfo => musicInfo?.Record;
    public bool isPrevPlay { get; set; }

    /// <summary>The row's group is open to the player.</summary>
    public bool isUnLock { get; init; }
}

/// <summary>One floor of the short-cut strip.</summary>
public sealed record MusicScrollShortCutItemInfo(int TowerIndex, int TowerLevel, bool isUnLock)
{
    /// <summary>The floor's songs are the ones in view.</summary>
    public bool isSelect { get; set; }
}
