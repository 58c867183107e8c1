namespace Ruvo.Engine;

/// <summary>
/// What one skeleton is playing. Higher tracks override the channels they key; whatever no track keys is at rest. Notices are
/// only ever raised by the frame's update, so a handler attached straight after a play misses nothing. A copy plays on from the
/// same moment, with nobody listening.
/// </summary>
[CopiedByValue]
public sealed class AnimationState
{
    private readonly SkeletonData _data;
    private readonly Pose _rest;
    private readonly List<Track> _tracks = [];
    private readonly Pose _pose;

    // A pose that nobody reads need not be worked out: the frame only marks it as owed, and whoever reads it first works it
    // out as it was then. Until the state changes that is the state as it is; once it starts to change, each track remembers
    // what it showed, and the owed pose is worked out from that.
    private bool _isOwed, _isHeld;

    internal AnimationState(SkeletonData data) => (_data, _rest, _pose) = (data, data.RestPose(), data.RestPose());

    [field: NotCopied]
    public Signal<TrackEntry> Started => field ??= new();

    /// <summary>Raised at the end of a single run, and of every loop.</summary>
    [field: NotCopied]
    public Signal<TrackEntry> Completed => field ??= new();

    [field: NotCopied]
    public Signal<SkeletonEvent> EventPassed => field ??= new();

    /// <summary>The pose as the last update left it.</summary>
    internal Pose Pose
    {
        get
        {
            if (_isOwed) Settle();
            return _pose;
        }
    }

    public TrackEntry? Current(int track = 0) => _tracks.Find(candidate => candidate.Index == track)?.Current;

    /// <summary>Replaces what plays and waits on a track. An unknown name is reported and completes on the next update.</summary>
    public TrackEntry Play(string name, bool loop = false, bool reverse = false, int track = 0) =>
        Replace(TrackAt(track), new TrackEntry(this, track, Resolve(name), loop, reverse));

    /// <summary>Plays after the track's last entry has ended; a looping one gives way at the end of its loop.</summary>
    public TrackEntry Queue(string name, bool loop = false, bool reverse = false, int track = 0)
    {
        var layer = TrackAt(track);
        if (layer.Current is null)
            return Play(name, loop, reverse, track);

        var entry = new TrackEntry(this, track, Resolve(name), loop, reverse);
        entry.MixDuration = _data.MixBetween((layer.Waiting.LastOrDefault() ?? layer.Current).Animation, entry.Animation);
        layer.Waiting.Enqueue(entry);
        return entry;
    }

    /// <summary>Plays the empty animation: the track's bones go back to rest, and it completes like any other.</summary>
    public void Stop(int track = 0) =>
        Replace(TrackAt(track), new TrackEntry(this, track, Animation.Empty, loop: false, reverse: false));

    public void StopAll()
    {
        foreach (var track in _tracks.Where(track => (track.Current ?? track.Frozen) is not null))
            Stop(track.Index);
    }

    /// <summary>Empties a track without any notice; its bones stay as they are.</summary>
    public void Clear(int track)
    {
        Hold();
        TrackAt(track).Clear();
    }

    public void ClearAll()
    {
        Hold();
        _tracks.ForEach(track => track.Clear());
    }

    /// <summary>Lets go of the poses that cleared tracks left behind.</summary>
    internal void ResetPose()
    {
        Hold();
        _tracks.ForEach(track => track.Frozen = null);
    }

    internal void Advance(float seconds)
    {
        Hold();
        // Handlers may add tracks on the way, which shifts the later ones; each still gets one turn.
        for (int i = 0; i < _tracks.Count; i++)
        {
            var track = _tracks[i];
            Advance(track, seconds);
            i = _tracks.IndexOf(track);
        }
    }

    internal void UpdatePose()
    {
        (_isOwed, _isHeld) = (false, false);
        _pose.CopyFrom(_rest);
        foreach (var track in _tracks)
            track.Apply(track.Frozen, _pose);
        foreach (var track in _tracks)
            track.Apply(track.Current, _pose);
    }

    /// <summary>Has the pose worked out when it is next read, rather than now.</summary>
    internal void OwePose() => (_isOwed, _isHeld) = (true, false);

    /// <summary>Called before anything that changes the pose: keeps what an owed pose is to show.</summary>
    internal void Hold()
    {
        if (!_isOwed || _isHeld) return;

        _isHeld = true;
        foreach (var track in _tracks)
            track.Hold();
    }

    private void Settle()
    {
        if (!_isHeld)
        {
            UpdatePose();
            return;
        }

        (_isOwed, _isHeld) = (false, false);
        _pose.CopyFrom(_rest);
        foreach (var track in _tracks)
            track.ApplyHeld(frozen: true, _pose);
        foreach (var track in _tracks)
            track.ApplyHeld(frozen: false, _pose);
    }

    private void Advance(Track track, float seconds)
    {
        if (track.Current is { IsFinished: true } && track.Waiting.TryDequeue(out var overdue))
            track.Begin(overdue, Pose);
        if (track.Current is not { } entry)
            return;

        entry.Age += seconds;
        if (entry.IsFinished)
            return;

        entry.Time += seconds;
        if (!entry.HasStarted)
        {
            entry.HasStarted = true;
            Started.Raise(entry);
        }

        while (PassEvents(track, entry) && entry.Time >= entry.Animation.Length && !entry.IsFinished)
            EndRun(track, entry);
    }

    /// <summary>Raises the events that are due; false once a handler has taken the entry off its track.</summary>
    private bool PassEvents(Track track, TrackEntry entry)
    {
        while (track.Current == entry && entry.TryPassCue(out var passed))
            EventPassed.Raise(passed);
        return track.Current == entry;
    }

    private void EndRun(Track track, TrackEntry entry)
    {
        float beyond = entry.Time - entry.Animation.Length;
        if (entry.Loop && track.Waiting.Count == 0)
            (entry.Time, entry.CuesPassed) = (beyond, 0);
        else
            (entry.Time, entry.IsFinished) = (entry.Animation.Length, true);

        Completed.Raise(entry);
        if (track.Current != entry || !entry.IsFinished || !track.Waiting.TryDequeue(out var next))
            return;

        UpdatePose();
        next.Time = beyond;
        track.Begin(next, Pose);
    }

    private TrackEntry Replace(Track track, TrackEntry entry)
    {
        entry.MixDuration = _data.MixBetween(track.Current?.Animation, entry.Animation);
        track.Waiting.Clear();
        track.Begin(entry, Pose);
        return entry;
    }

    private Animation Resolve(string name)
    {
        if (_data.FindAnimation(name) is { } animation)
            return animation;

        string known = string.Join(", ", _data.Animations.Select(other => other.Name));
        Faults.Report($"Unknown animation \"{name}\"; this skeleton has: {known}");
        return Animation.Empty;
    }

    private Track TrackAt(int index)
    {
        int place = _tracks.FindLastIndex(track => track.Index <= index);
        if (place < 0 || _tracks[place].Index != index)
            _tracks.Insert(++place, new Track(index, _data.Bones.Count));
        return _tracks[place];
    }
}
