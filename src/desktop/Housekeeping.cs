namespace Ruvo.Desktop;

/// <summary>Collects garbage where nobody can tell, so that a song needs no full collection and memory stays level.</summary>
internal static class Housekeeping
{
    // A scene collects, builds and runs code for the first time for a few seconds after it opens, which stops the audio
    // thread too: for 10 to 30 ms at a time as the lobby or a song opens, and up to 83 ms for the full collection below.
    private static readonly TimeSpan Loading = TimeSpan.FromSeconds(3);

    private static Speakers? _speakers;

    public static void FollowScenes(Speakers? speakers)
    {
        _speakers = speakers;
        Scenes.Loaded.Add(OnSceneOpened);
        Scenes.Unloaded.Add(OnSceneLeft);
    }

    private static void OnSceneOpened(string scene)
    {
        _speakers?.Overlook(Loading);

        // The song's samples can take the lobby's place. The music still plays, so this must not stop the audio thread.
        if (scene == nameof(SceneType.Loading)) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    // At either end of a song the screen is dark and no music plays.
    private static void OnSceneLeft(string scene)
    {
        if (World.Current.IsQuitting || scene is not (nameof(SceneType.Loading) or nameof(SceneType.Ingame))) return;

        // The music and effects that are not playing go too, so that a song's samples never sit beside the lobby's music.
        Audio.Mixer.GiveBackSamples();
        _speakers?.Overlook(Loading);
        CollectAll();
    }

    /// <summary>Every collectable object, and the pages that the C library's heap no longer uses, go back to the system.</summary>
    public static void CollectAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
