namespace Ruvo;

/// <summary>The tuning of play. Times are seconds.</summary>
public sealed class GameModeSettingManager : CommonBehaviour
{
    internal int _musicRestartOffsetTiles = 3;
    internal int _musicEndOffsetTiles = 1;
    internal float _readyCountTime = 2;
    internal int _phaseChangeAddBpmCount = 3;
    internal int _speedUpChallengeModePhaseChangeAddBpmCount = 3;
    internal int _musicEndFirstAddBpmCount = 3;
    internal int _musicEndDefaultAddBpmCount = 3;
    internal int _eventChangeBpmTiles = 1;
    internal float _continueChangeBpmTime = 2;
    internal int _continueStartBpm = 100;
    internal float _reverseTweenTime = 0.5f;
    internal Ease _reverseTweenType = Ease.OutQuad;
    internal int _startReverseTick = 720;
    internal float _encorePlayTime = 2;
    internal float _encoreSpeedUpDelay = 0.5f;
    internal float _inflectStepBpm = 230;
    internal float _speedUpChallengeModeMaxAddBpm = 12;

    /// <summary>Slots between two passes, once a challenge has become endless.</summary>
    public int MusicRestartOffsetTiles => _musicRestartOffsetTiles;

    /// <summary>Slots of quiet after the last note or bonus tile.</summary>
    public int MusicEndOffsetTiles => _musicEndOffsetTiles;

    public float ReadyCountTime => _readyCountTime;
    public int ClearModePhaseChangeAddBpmCount => _phaseChangeAddBpmCount;
    public int SpeedUpChallengeModePhaseChangeAddBpmCount => _speedUpChallengeModePhaseChangeAddBpmCount;
    public int MusicEndFirstAddBpmCount => _musicEndFirstAddBpmCount;
    public int MusicEndDefaultAddBpmCount => _musicEndDefaultAddBpmCount;

    /// <summary>Slots over which a step's tempo is reached.</summary>
    public int EventChangeBpmTiles => _eventChangeBpmTiles;

    public float ContinueChangeBpmTime => _continueChangeBpmTime;

    /// <summary>The tempo from which a continued play climbs back.</summary>
    public int ContinueStartBpm => _continueStartBpm;

    public float ReverseTweenTime => _reverseTweenTime;
    public Ease ReverseTweenType => _reverseTweenType;

    /// <summary>The run-up to the next note at the start, after a continue and after a pause.</summary>
    public int StartReverseTick => _startReverseTick;

    public float EncorePlayTime => _encorePlayTime;
    public float EncoreSpeedUpDelay => _encoreSpeedUpDelay;

    /// <summary>The tempo from which each step adds less than the one before.</summary>
    public float InflectStepBpm => _inflectStepBpm;

    public float SpeedUpChallengeModeMaxAddBpm => _speedUpChallengeModeMaxAddBpm;
}
