/*
 * Shows the set of lanes that fits the song's instrument and makes guitar strings flash when they
 * are plucked. Init has to come first: it loads the song's data, makes room for one colour tween
 * per string and picks the set. Until then NoteLineUpdate does nothing.
 */
namespace Ruvo;

/// <summary>The lanes under the notes: strings that ring for a guitar, and keys for a piano. They carry no rules.</summary>
public sealed partial class NoteLineManager : CommonBehaviour
{
    private readonly Color _noteLineDefalutColor = Color.Hex(0xe9e0ff, 0.4f);
    private readonly Color _noteLineHitColor = Color.Hex(0xffe7a8);
    private readonly Ease _noteLineHitColorTweenType = Ease.Linear;
    private readonly float _noteLineHitColorDelayTime = 0.06f;
    private readonly float _noteLineHitColorTweenTime = 0.35f;

    /// <summary>By <see cref="InstrumentType"/>.</summary>
    private readonly List<Node> _noteLineObj = [];

    private readonly List<Skeleton> _noteLineSpine = [];
    private MusicInfoCSVData? _musicInfo;
    private Tween?[] _lineColorTweens = [];

    public void Init(int musicIndex)
    {
        _musicInfo = MusicInfoUtility.GetMusicInfoData(musicIndex);
        // For an unknown song the sets stay as they are, and later plucks are ignored because
        // _musicInfo is null.
        if (_musicInfo is null) return;

        _lineColorTweens = new Tween?[_noteLineSpine.Count];
        _noteLineSpine.ForEach(line => line.Color = _noteLineDefalutColor);
        for (var i = 0; i < _noteLineObj.Count; i++) _noteLineObj[i].SetActive(i == _musicInfo.instrumentType);
    }

    /// <summary>Plucks a lane's string.</summary>
    public void NoteLineUpdate(int index)
    {
        if (_musicInfo?.instrumentType != (int)InstrumentType.CLASSIC_GUITAR) return;
        if (index < 0 || index >= _lineColorTweens.Length) return;

        var line = _noteLineSpine[index];
        // The fade of the last pluck is finished first, or it would go on writing over the hit
        // colour.
        _lineColorTweens[index]?.Complete();
        line.Color = _noteLineHitColor;
        SpineUtility.SetAnimation(line, 0, "play", loop: false);
        // The string stays bright for 0.06 s and then fades for 0.35 s, so it is back at rest
        // after 0.41 s.
        _lineColorTweens[index] = line.TweenColor(_noteLineDefalutColor, _noteLineHitColorTweenTime)
            .Ease(_noteLineHitColorTweenType).Delay(_noteLineHitColorDelayTime);
    }

    public void DisableNoteLine(bool bSmooth)
    {
        // The smooth way fades the whole node, key caps and edge lines included; the other hides
        // only the instrument sets at once.
        if (bSmooth) Node.GetOrAdd<CanvasGroup>().TweenAlpha(0, _noteLineHitColorTweenTime);
        else CommonUtility.SetActive(_noteLineObj, false);
    }

    public void Clear()
    {
        foreach (var tween in _lineColorTweens) tween?.Kill();
    }

    protected override void OnDestroy() => Clear();
}
