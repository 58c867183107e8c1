namespace Ruvo;

/// <summary>Which of the lobby's lists a song is in.</summary>
public enum eStageType
{
    None,
    Stage,
    Special,
}

/// <summary>How a song comes to the player: with its tower, for rewarded ads, or unlocked by itself.</summary>
public enum MusicOptionType
{
    None,
    Stage_Normal,
    Stage_Secret,
    Stage_Special,
}

/// <summary>What opens a song.</summary>
public enum UnLockType
{
    None,
    Star,
    Crown,
    Gold,
    Ruby,
}

/// <summary>How play moves a song's notes to other lanes.</summary>
public enum NoteMirrorType
{
    Note_Mirror_Shift,
    Note_Mirror_Reverse,
}

/// <summary>The orders of the song lists; points are the stars of both modes together.</summary>
public enum MusicSortType
{
    StageNumberAsc,
    StageNumberDesc,
    PointAsc,
    PointDesc,
    Max,
}
