namespace Ruvo;

/// <summary>Clear mode plays a chart to its end for stars; challenge mode goes on while the energy lasts.</summary>
public enum GameModeType { ClearMode, ChallengeMode }

/// <summary>The backgrounds that a floor can have.</summary>
public enum FloorBgType { A, B, C }

/// <summary>How far an object of a floor has come.</summary>
public enum TowerInteriorState
{
    None,

    /// <summary>Under construction.</summary>
    Wait,

    /// <summary>Built, and waiting for the player's tap.</summary>
    WaitComplete,

    /// <summary>In its place.</summary>
    BatchComplete,
    End,
}
