namespace Ruvo;

/// <summary>
/// A hold. While the finger stays down it plays its sounds slot by slot; letting go early silences the rest and earns only what
/// was reached.
/// </summary>
public sealed partial class GuitarLongNote() : GuitarNoteBase(GuitarNoteType.Long)
{
    /// <summary>One slot of the hold, with the sounds that start in it.</summary>
    public sealed record JudgeMentGroupInfo(int Index, float StartTick, List<JudgeMentGroupSoundInfo> SoundInfos);

    /// <summary>A sound, and its tick inside its slot.</summary>
    public readonly record struct JudgeMentGroupSoundInfo(float GroupSoundStartTick, GuitarSoundInfo BaseSoundInfo);

    private const int PressPoints = 3;
    private const int Pulse = 20;

    private readonly List<JudgeMentGroupInfo> groupList = [];
    private bool _press;
    private float _longEndTime;

    /// <summary>The hold has been scored.</summary>
    private bool _longEnd;

    private int _longGetPoint;
    private float _touchOffSetPosY;
    private Vector2 _touchPos;
    private Routine? _soundCor;

    public override bool ValidInputUp => _press;
    public override bool ValidInputMove => ValidInputDown;
    public override bool ValidInputPressOutFocus => !_longEnd;

    public void StartLongNote(in NoteStart start)
    {
        StartNote(start with { PotionWeight = 0 });
        _longEndTime = _divideTickTime * _noteTickLength;
        SetHeight(_scorePointer, _noteHeight + _scorePointerOffsetY);
        BuildGroups();
        Shape();
    }

    public override void InputDown(Vector2 pos)
    {
        if (_press || !ValidInputDown) return;

        (_press, _touchPos) = (true, pos);
        _touchOffSetPosY = MathF.Abs(_noteGroup.Position.Y - pos.Y);
        Show(_touchInactiveList, false);
        TryHit(Pulse);
    }

    public override void InputUp()
    {
        if (!_press) return;

        _press = false;
        EndPressAction(false);
    }

    public override void Initialize()
    {
        base.Initialize();
        Unpress();
        groupList.Clear();
        ResetLooks();
    }

    public override void SetBpm(float bpm, bool isChange, in NoteTiming timing)
    {
        base.SetBpm(bpm, isChange, timing);
        _longEndTime = _noteTickLength * _divideTickTime;
    }

    public override void SetRestart()
    {
        base.SetRestart();
        Unpress();
    }

    public override void ReleaseWrapper()
    {
        ClearDots();
        StopRoutine(_soundCor);
        base.ReleaseWrapper();
    }

    public override void SetHitAction(JudgeMent judgeMent, bool judgeMentOut)
    {
        base.SetHitAction(judgeMent, judgeMentOut);
        if (judgeMentOut) StartBlink();
        if (judgeMentOut || judgeMent == JudgeMent.Miss) return;

        _longGetPoint += PressPoints;
        _soundCor = StartRoutine(PlayAction());
    }

    /// <summary>The hold itself. Once its top has reached the finger it plays on to its end, whatever the finger does.</summary>
    public IEnumerator PlayAction()
    {
        var (elapsed, nextGroup, nextDot, completed) = (0f, 0, 0, false);
        var pressedAt = Audio.Mixer.Now;
        var markerOffset = BeginPress();
        while ((_press || completed) && elapsed < _longEndTime)
        {
            elapsed += Time.Delta;
            for (; nextGroup < groupList.Count && groupList[nextGroup].StartTick * _divideTickTime <= elapsed; nextGroup++)
                PlayGroup(groupList[nextGroup], pressedAt);
            for (; nextDot < _centerDotList.Count && _centerDotList[nextDot].StartTick * _divideTickTime <= elapsed; nextDot++)
                ReachDot(_centerDotList[nextDot], completed);

            if (!completed && FollowFinger(markerOffset))
            {
                completed = true;
                EndPressAction(true);
            }

            yield return null;
        }

        // After a stall or a rise in tempo the time is up before the top has come down; the hold was kept all the same.
        if (_press) EndPressAction(true);
        _soundCor = null;
    }

    /// <summary>Scores the hold, once: in full, or what was reached before an early release.</summary>
    public void EndPressAction(bool success)
    {
        if (_longEnd) return;

        _longEnd = true;
        StopEffect(_noteEffectCor, _frontNoteEffectImage);
        SuccessAction();
        if (success)
        {
            EmitSparks(12, _noteHeight - _frontPressTopImageSize);
            Report(GuitarNoteType.LongEnd, add: true, _scorePoint, _scorePointer);
            return;
        }

        _longGetPoint = Math.Min(_scorePoint, _longGetPoint);
        Report(GuitarNoteType.LongMid, add: true, _longGetPoint, _scorePointer);
        StopRoutine(_soundCor);
    }

    private void Unpress()
    {
        (_press, _longEnd, _longGetPoint) = (false, false, 0);
        ResetNotes(shown: true);
    }

    private void BuildGroups()
    {
        for (var i = 0; i * Slot < _noteTickLength; i++) groupList.Add(new(i, i * Slot, []));
        if (_soundInfoList is null) return;

        foreach (var sound in _soundInfoList)
        {
            if (sound.StartTick >= 0 && sound.StartTick / Slot < groupList.Count)
                groupList[sound.StartTick / Slot].SoundInfos.Add(new(sound.StartTick % Slot, sound));
        }
    }

    private void PlayGroup(JudgeMentGroupInfo group, double pressedAt)
    {
        // The hold counts its first frame in full, so a slot is reached a little before the ear expects it.
        var now = Audio.Mixer.Now;
        var slot = now + Math.Clamp(pressedAt + group.StartTick * _divideTickTime - now, 0, Lookahead);
        foreach (var (tick, sound) in group.SoundInfos) Schedule(sound, slot + tick * _divideTickTime);
    }

    private void ReachDot(CenterDotInfo dot, bool completed)
    {
        if (_centerDotList.Count >= 2) FlashDot();
        if (dot.StartTick >= Slot && !completed) _longGetPoint++;
        Vibrate(Pulse);
        Report(GuitarNoteType.LongMid, add: false, 0, _scorePointer);
    }
}
