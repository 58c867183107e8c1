namespace Ruvo;

/// <summary>The songbird who speaks.</summary>
public enum NarratorType
{
    Guitar,
    Piano,
}

/// <summary>Where the speaker stands.</summary>
public enum NarratorPosType
{
    Default,
    Bottom,
}

/// <summary>What a step does besides speaking.</summary>
public enum TutorialEventType
{
    None,
    ObjectCopy,
    ObjectLoad,
    SpineCopy,
    Arrow,
    DestoryTower,
}

/// <summary>The moments at which a tutorial can start.</summary>
public enum CheckType
{
    Lobby,
    InGameStart,
    InGameResult,
}

/// <summary>The conditions on which a tutorial starts.</summary>
public enum TriggerType
{
    FristPlay,
    ClearPhase,
    EnoughGold,
    EnoughTicket,
    RemindTime,
    AutoSaveOn,
    AutoSaveOff,
    LogOut,
    LogIn,
    CompleteAllObject,
    NotEnoughTicket,
    TowerInteriorCheck,
    CompleteObject,
}

/// <summary>When a finished tutorial is recorded.</summary>
public enum SavePhaseTrigger
{
    Auto,
    AutoSaveOn,
}
