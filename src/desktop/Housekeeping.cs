namespace Ruvo.Desktop;

/// <summary>Collects garbage where nobody can tell, so that a song needs no full collection and memory stays level.</summary>
internal static class Housekeeping
{
    private static Speakers? _speakers;

    public static void FollowScenes(Speakers? speakers)
    {
        _speakers = speakers;
        Scenes.Loaded.Add(OnSceneOpened);
        Scenes.Unloaded.Add(OnSceneLeft);
    }

    private static void OnSceneOpened(string scene)
    {
        // The song's samples can take the lobby's place. The music still plays, so this must not stop the sound's thread.
        if (scene == nameof(SceneType.Loading)) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    // At either end of a song the screen is dark and no music plays.
    private static void OnSceneLeft(string scene)
    {
        if (World.Current.IsQuitting || scene is not (nameof(SceneType.Loading) or nameof(SceneType.Ingame))) return;

        // The music and effects that are not playing go too, so that a song's samples never sit beside the lobby's music.
        Audio.Mixer.GiveBackSamples();

        // The collection stops the thread that makes the sound as well, and the device plays on from what is queued.
        _speakers?.FillAhead();
        CollectAll();
    }

    /// <summary>Every collectable object, and the pages that the C library's heap no longer uses, go back to the system.</summary>
    public static void CollectAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
    }
}
