namespace Ruvo;

/// <summary>Whether a choice made in the collection holds for all songs or for one.</summary>
public enum CollectionOpenType { None, Global, Custom }

/// <summary>How far the player is from owning an item, and where an owned one is in use.</summary>
public enum CollectState
{
    None,

    /// <summary>Can be crafted now.</summary>
    CollectReady,
    CollectRuby,

    /// <summary>Its recipe has yet to be found.</summary>
    CollectLock,

    /// <summary>Some material is short.</summary>
    Collecting,
    CollectComplete,

    /// <summary>In use in all songs.</summary>
    CollectApplying,

    /// <summary>In use in the song that the collection was opened for.</summary>
    CollectCustomApplying,

    /// <summary>Comes with a package of the shop.</summary>
    CollectCash,
}

/// <summary>The orders that the sort button goes through.</summary>
public enum CollectSortType { OrderNumberAsc, OrderNumberDesc, StateAsc, StateDesc, Like, GradeAsc, GradeDesc, Max }
