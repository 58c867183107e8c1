namespace Ruvo.Desktop;

/// <summary>Sets the C library's allocator up for a program that frees and takes the same few megabytes every frame.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, MostArenas = -8;

    public static void Tune()
    {
        var set = (delegate* unmanaged<int, int, int>)CLibrary.Find("mallopt");
        if (set == null) return;

        // Software GL frees a frame's commands after each frame. Handed back to the system, they cost a page fault each time.
        set(TrimThreshold, 16 << 20);

        // Large rasters get pages of their own, so that dropping them leaves no holes.
        set(MapThreshold, 96 << 10);

        // Every thread that ever rasterised or compiled would keep its own spare memory.
        set(MostArenas, 1);
    }

    /// <summary>Hands the free pages back to the system.</summary>
    public static void Trim()
    {
        var trim = (delegate* unmanaged<nuint, int>)CLibrary.Find("malloc_trim");
        if (trim != null) trim(0);
    }
}
