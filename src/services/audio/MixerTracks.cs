/*
 * Keeps a pool of tracks, each of which drives one playback on the shared mixer. Initialize builds
 * the pool, Load wraps a clip as a sample, and a track's Play starts that sample. A track takes
 * its time from the playback while it sounds and from its stored resting time otherwise.
 */
namespace Ruvo.Services;

/// <summary>Native tracks played through the mixer. That is quick enough by itself, so it reports professional audio.</summary>
public sealed class MixerTracks : INativeAudio
{
    private Track[] _tracks = [];

    public AudioDeviceInfo Device { get; set; } =
        new(Mixer.SampleRate, Mixer.BlockFrames, LowLatency: true, ProAudio: true, [AudioOutputType.Speaker]);

    /// <summary>How many of the tracks really play; some devices hand out more than they have.</summary>
    public int WorkingTracks { get; set; } = int.MaxValue;

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<INativeTrack> Tracks => _tracks;

    public void Initialize(int trackCount, int bufferSize, bool keepWhileMinimised)
    {
        Dispose();
        // WorkingTracks counts only at this moment: with 2 of 4 working, tracks 2 and 3 exist but
        // stay silent.
        _tracks = [.. Enumerable.Range(0, trackCount).Select(index => new Track(index, works: index < WorkingTracks))];
        IsInitialized = true;
    }

    public NativeSample? Load(AudioClip clip)
    {
        Audio.Mixer.Preload(clip);
        return clip.Frames > 0 ? new(clip) : null;
    }

    public void Dispose()
    {
        foreach (var track in _tracks)
            track.Stop();
        (_tracks, IsInitialized) = ([], false);
    }

    private sealed class Track(int index, bool works) : INativeTrack
    {
        private NativeSample? _sample;
        private PlayOptions _options;
        private Playback _playback;

        /// <summary>The playback time whenever nothing sounds.</summary>
        private float _restingTime;

        public int Index => index;

        public float PlaybackTime
        {
            get => _playback.IsPlaying ? _playback.Time : _restingTime;
            set
            {
                // Seeking restarts the sample at the new offset. The sample goes in as an
                // argument, so it outlives the Stop that clears the field.
                if (_playback.IsPlaying)
                    Play(_sample!, _options with { Offset = value });
                else
                    _restingTime = value;
            }
        }

        /// <summary>
        /// The resting time is set to the length in advance, so a 2.5 second sample that plays out
        /// reads 2.5.
        /// </summary>
        public void Play(NativeSample sample, PlayOptions options)
        {
            Stop();
            if (!works || sample.Clip is null)
                return;

            (_sample, _options, _restingTime) = (sample, options, sample.Length);
            _playback = Audio.Mixer.Play(sample.Clip, options);
        }

        public void Pause()
        {
            // Must come before the stop, after which the getter would return the old resting time.
            _restingTime = PlaybackTime;
            _playback.Stop();
        }

        public void Stop()
        {
            _playback.Stop();
            (_sample, _restingTime) = (null, 0);
        }
    }
}
