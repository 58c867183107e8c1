namespace Ruvo;

/// <summary>The points of a finished hold, riding down the lane on its note.</summary>
public sealed class NoteScoreUI : CommonBehaviour
{
    private const float FadeTime = 0.5f;

    private readonly float _limitTime = 3;
    private readonly int _createCount = 15, _extendCreateCount = 2;
    private TextCountAnimation _noteScoreBaseObject = null!;
    private Node _poolParent = null!, _useParent = null!, _EndTransform = null!;
    private ObjectPool<TextCountAnimation> _pool = null!;
    private bool _isGamePlay;

    public static Node Build() => Kit.Screen<NoteScoreUI>(Depth.Page + 5, scores =>
    [
        Kit.Number(56, Palette.Amber).Named("NoteScore").Outlined(4).Hidden()
            .Having(scores._noteScoreBaseObject = new TextCountAnimation { _usePlusMark = true, _animationTime = 0.25f }),
        Kit.Group("Idle").Bind(out scores._poolParent),
        Kit.Group("Shown").Bind(out scores._useParent),
        new Node("EndLine").Bottom(-40).Bind(out scores._EndTransform),
    ]);

    public void SetGamePlay(bool value) => _isGamePlay = value;

    public void SetNoteScore(int score, Node trackingTarget)
    {
        var entry = _pool.Take();
        var label = entry.Value.Get<Text>()!;
        entry.Value.SetCount(score);
        label.Alpha = 1;
        label.Node.Position = trackingTarget.Position;
        StartRoutine(Track(entry, label, trackingTarget));
    }

    // Made anew with each play rather than kept for the next, as the notes are: all fifteen take about a tenth of a
    // millisecond, where a kept label would have to be stopped mid-fade and set back in count, colour and place.
    protected override void OnCreate() => _pool = new()
    {
        InitializeCreateCount = _createCount,
        ExpandCreateCount = _extendCreateCount,
        OnTake = Show,
        OnRelease = PutAway,
        OnObjectDestroy = number => number.Node.Destroy(),
        OnCreate = () => _noteScoreBaseObject.Node.Copy(_poolParent).Get<TextCountAnimation>()!,
    };

    protected override void OnDestroy() => _pool.Dispose();

    private void Show(TextCountAnimation number)
    {
        number.Node.SetParent(_useParent);
        number.Node.SetActive(true);
        number.Initialize();
    }

    private void PutAway(TextCountAnimation number)
    {
        number.Node.SetActive(false);
        number.Node.SetParent(_poolParent);
        number.Node.LocalPosition = Vector2.Zero;
    }

    private IEnumerator Track(ObjectPoolWrapper<TextCountAnimation> entry, Text label, Node note)
    {
        yield return null;
        for (float time = 0; IsAboveEnd(note) && time <= _limitTime && _isGamePlay; time += Time.Delta)
        {
            label.Node.Position = note.Position;
            yield return null;
        }

        if (IsAboveEnd(note)) yield return label.TweenAlpha(0, FadeTime);
        entry.Release();
    }

    // A note that is back in its pool has passed the end, wherever the pool keeps it.
    private bool IsAboveEnd(Node note) => note.IsActive && note.Position.Y > _EndTransform.Position.Y;
}
