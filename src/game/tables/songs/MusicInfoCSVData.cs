namespace Ruvo;

/// <summary>One song: where it belongs, what opens it, its tempos and its chart.</summary>
public sealed partial class MusicInfoCSVData
{
    [CSVColumn(primaryKey: true)] public int Index { get; init; }
    [CSVColumn] public bool Use { get; init; }

    /// <summary>An <see cref="Ruvo.eStageType"/>.</summary>
    [CSVColumn] public int StageType { get; init; }

    [CSVColumn] public int StageNum { get; init; }

    /// <summary>The tower that the song belongs to.</summary>
    [CSVColumn] public int Level { get; init; }

    /// <summary>The clear mode's starting tempo, then its tempo after each step.</summary>
    [CSVColumn] public float[] BpmStep { get; init; } = null!;

    [CSVColumn] public float ChallengeStartBpm { get; init; }

    /// <summary>The tempo that each further step adds in the challenge mode.</summary>
    [CSVColumn] public float AddBpm { get; init; }

    /// <summary>The highest score that the chart can give.</summary>
    [CSVColumn] public int TotalScore { get; init; }

    /// <summary>The chart's name; with "_prev" it names the preview.</summary>
    [CSVColumn] public string MusicFileName { get; init; } = null!;

    /// <summary>A <see cref="Ruvo.NoteMirrorType"/>.</summary>
    [CSVColumn] public int MirrorOption { get; init; }

    [CSVColumn] public string PrevMusicBundleName { get; init; } = null!;

    /// <summary>An <see cref="InstrumentType"/>.</summary>
    [CSVColumn("GuitarType")] public int instrumentType { get; init; }

    [CSVColumn] public int ExpLimit { get; init; }
    [CSVColumn] public int BonusTiles { get; init; }
    [CSVColumn] public int[] BonusBoxList { get; init; } = null!;

    /// <summary>A <see cref="Ruvo.MusicOptionType"/>.</summary>
    [CSVColumn] public int OptionType { get; init; }

    /// <summary>An <see cref="UnLockType"/>.</summary>
    [CSVColumn] public int UnlockType { get; init; }

    [CSVColumn] public int UnlockCount { get; init; }
    [CSVColumn] public int AlbumIndex { get; init; }
    [CSVColumn("Thema")] public int ThemaIndex { get; init; }

    public float StartBpm => BpmStep is [var first, ..] ? first : 0;
    public float StartChallengeModeBpm => ChallengeStartBpm;

    public string TitleWithStageNum() => StageType == (int)eStageType.Special ? $"S{StageNum}.{Title}" : $"{StageNum}.{Title}";
}
