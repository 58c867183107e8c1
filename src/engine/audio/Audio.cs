using System.Runtime.InteropServices;

namespace Ruvo.Engine;

/// <summary>The sound of the world.</summary>
public static class Audio
{
    public static Mixer Mixer => System.Mixer;

    /// <summary>While this is set and there is no device, each frame's sound is really mixed and appended to it.</summary>
    public static List<float>? Recording { get => System.Recording; set => System.Recording = value; }

    private static AudioSystem System => World.Current.Get<AudioSystem>();
}

/// <summary>Holds the mixer in the background, and moves it on when no device does, so that sounds still end.</summary>
internal sealed class AudioSystem : WorldSystem
{
    private double _framesOwed;

    public Mixer Mixer { get; } = new();
    public List<float>? Recording { get; set; }

    protected override void OnAppPause(bool paused) => Mixer.Paused = paused;

    protected override void OnEndOfFrame()
    {
        if (Mixer.HasDevice)
            return;

        _framesOwed += Time.UnscaledDelta * (double)Mixer.SampleRate;
        int frames = (int)_framesOwed;
        _framesOwed -= frames;
        if (Recording is null)
        {
            Mixer.Skip(frames);
            return;
        }

        int start = Recording.Count;
        CollectionsMarshal.SetCount(Recording, start + frames * Mixer.Channels);
        Mixer.RenderOffline(CollectionsMarshal.AsSpan(Recording)[start..]);
    }
}
