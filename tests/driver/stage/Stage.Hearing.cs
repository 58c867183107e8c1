namespace Ruvo.Driver;

public static partial class Stage
{
    /// <summary>The names of the clips started since launch, or since the list was last cleared.</summary>
    public static List<string> Heard { get; } = [];

    /// <summary>Waits for a clip of that name to have started, and forgets everything heard up to it.</summary>
    public static void Hears(string clip, float seconds = Patience)
    {
        if (!Eventually(() => Heard.Contains(clip), seconds))
            throw Failure($"\"{clip}\" did not sound. Last heard: {string.Join(", ", Heard.TakeLast(MostListed))}");
        Heard.RemoveRange(0, Heard.IndexOf(clip) + 1);
    }

    /// <summary>The mixer's output, as interleaved stereo, over the frames that <paramref name="meanwhile"/> steps.</summary>
    public static float[] Record(Action meanwhile)
    {
        var samples = Audio.Recording = [];
        try
        {
            meanwhile();
            return [.. samples];
        }
        finally
        {
            Audio.Recording = null;
        }
    }
}
