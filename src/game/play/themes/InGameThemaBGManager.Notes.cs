/*
 * Keeps one pool per template, each made by its own coroutine, and sends notes out in waves of 20.
 * Both kinds share _useList, so fading and GameEnd act on them together.
 */
namespace Ruvo.GameMode;

// Waves of small notes and stars that drift across the sky.
public sealed partial class InGameThemaBGManager
{
    private const int PoolGrowth = 5;

    private readonly int _bgPhaseMaxCount = 20;
    private readonly List<PhaseBGNote> _useList = [];

    public ObjectPool<PhaseBGNote>? TowerNotePhase { get; private set; }

    public ObjectPool<PhaseBGNote>? LastStarPhase { get; private set; }

    public IEnumerator CreateTowerNotePool()
    {
        TowerNotePhase = PoolOf(_towerNoteTemplate);
        yield return null;
    }

    public IEnumerator CreateStarNotePool()
    {
        LastStarPhase = PoolOf(_starNoteTemplate);
        yield return null;
    }

    public void StartSecondPhase() => StartWave(TowerNotePhase);

    public void StartLastPhase() => StartWave(LastStarPhase);

    public void FadePrticle(bool fade)
    {
        foreach (var note in _useList)
        {
            if (fade) note.FadeIn(null);
            else note.FadeOut(null);
        }
    }

    public void GameEnd()
    {
        // Each note received its pool entry when taken, so it can be released here without asking
        // which pool it came from. The list must be emptied too, or its old notes would still
        // count against the limit in StartWave.
        foreach (var note in _useList) note.ReleaseWrapper();
        _useList.Clear();
    }

    protected override void OnDestroy()
    {
        TowerNotePhase?.Dispose();
        LastStarPhase?.Dispose();
    }

    private ObjectPool<PhaseBGNote> PoolOf(Node template) => new()
    {
        InitializeCreateCount = _bgPhaseMaxCount,
        ExpandCreateCount = PoolGrowth,
        OnTake = note => note.Node.SetActive(true),
        OnTakeWrapper = entry => entry.Value.SetPointWrapper(entry),
        OnRelease = note => note.Node.SetActive(false),
        OnObjectDestroy = note => note.Node.Destroy(),
        OnCreate = () => CreateNote(template),
    };

    private PhaseBGNote CreateNote(Node template)
    {
        var note = template.Copy(_phaseBgParent).Get<PhaseBGNote>()!;
        note.SetSrpite();
        // Start and end are read once, at creation, while the bend is handed over as the node
        // itself.
        note.SetTransform(_starTr.Position, _endTr.Position, _bezierTr);
        return note;
    }

    private void StartWave(ObjectPool<PhaseBGNote>? pool)
    {
        // The limit counts notes of both pools: 0 or 20 in use lets a wave of 20 start, 40 refuses
        // it.
        if (pool is null || _useList.Count >= 2 * _bgPhaseMaxCount) return;

        for (int i = 0; i < _bgPhaseMaxCount; i++)
        {
            var note = pool.Take().Value;
            note.Play(null);
            _useList.Add(note);
        }
    }
}
