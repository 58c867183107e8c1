/*
 * Loads a song's theme, shows its sky gradient and Spine skeleton, and moves both on with the
 * step. Init picks the theme, waits for its rig and lays step 0. SetStep then blends the sky and
 * either swaps the animation on track 0 or, for a layered theme, stacks the step's animations on
 * further tracks. Two indices carry that stack: _spineTranckIndex climbs as layers are laid, and
 * _ignoreLastIndex marks where ClearSpecialThemaAnimation starts to fade and where the stack
 * begins again.
 */
using AnchorType = Ruvo.MusicThemaInfoCSVData.AnchorType;
using AnimationType = Ruvo.MusicThemaInfoCSVData.AnimationType;

namespace Ruvo.GameMode;

/// <summary>The scene behind the lanes: a theme's sky and skeleton, which move on a step with each star.</summary>
public sealed partial class InGameThemaBGManager : CommonBehaviour
{
    private const int StepCount = 3;
    private const string EmptyLayer = "Empty", NoLayer = "0";

    /// <summary>Where <see cref="TestChange"/> goes.</summary>
    public int _testStep;

    private readonly float _changeTime = 0.5f, _bgSpineBlendTime = 1;
    private readonly AlphaKey[] _alphaKeys = [new(1, 0), new(1, 1)];
    private MusicThemaInfoCSVData? _currentThema;
    private Tween? _skyChange;

    /// <summary>The next free track of a layered theme.</summary>
    private int _spineTranckIndex;

    /// <summary>The first track of the step layers. Those below it hold the base, which plays throughout.</summary>
    private int _ignoreLastIndex;

    private bool IsLayered => _currentThema?.animationType == (int)AnimationType.Add;

    public IEnumerator Init(int musicIndex)
    {
        _useList.Clear();
        // Taken before anything can end the routine, so a theme on trial is spent even when the
        // song's own theme wins below.
        int chosen = TakeChosenThema();
        if (MusicInfoUtility.GetMusicInfoData(musicIndex) is null) yield break;

        int songsOwn = DataManager.PlayerInfo.MusicInfo.GetMusicInfo(musicIndex)?.ThemaIndex ?? 0;
        _currentThema = MusicThemaInfoUtility.GetThemaData(songsOwn > 0 ? songsOwn : chosen);
        if (_currentThema is not { } thema) yield break;

        // The rig may arrive as null, so the wait ends on a flag of its own.
        bool isLoaded = false;
        SkeletonData? rig = null;
        MusicThemaInfoUtility.Instance.GetIngameThema(thema.Index, loaded => (rig, isLoaded) = (loaded, true));
        while (!isLoaded) yield return null;

        ShowScenery(thema, rig);
        CommonUtility.SetActive(_stepBGObjects, false);
        ShowSky(SkyAt(thema, 0));
    }

    /// <summary>Moves to step 0, 1 or 2.</summary>
    public void SetStep(int step)
    {
        if (_currentThema is not { } thema || step is < 0 or >= StepCount) return;

        BlendSky(SkyAt(thema, step));
        if (!IsLayered)
        {
            PlayWhole(step);
            return;
        }

        // ShowScenery has already laid step 0 and left _ignoreLastIndex at 1 or more, so a later
        // return to step 0 lays no animation; only the sky and the track index move.
        if (step > 0 || _ignoreLastIndex == 0)
        {
            LayStep(thema, step);
            if (step == 0) _ignoreLastIndex = _spineTranckIndex + 1;
        }

        _spineTranckIndex++;
    }

    /// <summary>Fades out what the later steps of a layered theme have added.</summary>
    public void ClearSpecialThemaAnimation()
    {
        if (!IsLayered) return;

        // With one extra layer in step 0, the base holds tracks 0 and 1 and both indices stand at
        // 2. Step 1 with one layer takes 2 and 3 and leaves the index at 4, so tracks 2 to 4 blend
        // to Empty.
        for (int track = _ignoreLastIndex; track <= _spineTranckIndex; track++) Play(track, EmptyLayer);
        _spineTranckIndex = _ignoreLastIndex;
    }

    [Button(nameof(TestChange))]
    public void TestChange() => SetStep(_testStep);

    /// <summary>A theme that is only being tried is used up by this play.</summary>
    private static int TakeChosenThema()
    {
        // Zero means that no theme is set. The exchange hands over the index and clears it; a
        // special chance goes first and leaves a waiting preview untouched.
        if (DataManager.InGameInfo.IsSpecialChance && GlobalValueUtility.gSpecialChanceThemaIndex != 0)
            return Interlocked.Exchange(ref GlobalValueUtility.gSpecialChanceThemaIndex, 0);
        if (DataManager.InGameInfo.IsHighLightPlay && GlobalValueUtility.gPreviewThemaIndex != 0)
            return Interlocked.Exchange(ref GlobalValueUtility.gPreviewThemaIndex, 0);

        return DataManager.PlayerInfo.GlobalThemaIndex;
    }

    private static ColorKey[] SkyAt(MusicThemaInfoCSVData thema, int step) =>
        [.. thema.StepColorInfos[step].colorKeys.Select(key => new ColorKey(key.color, key.time))];

    /// <summary>
    /// Drops the "0" entries and prefixes the step counted from one: Glints and 0 at step 1 give
    /// just 2_Glints.
    /// </summary>
    private static IEnumerable<string> LayersOf(MusicThemaInfoCSVData thema, int step) =>
        (step switch { 0 => thema.AnimationPhase1, 1 => thema.AnimationPhase2, _ => thema.AnimationPhase3 })
        .Where(layer => layer != NoLayer).Select(layer => $"{step + 1}_{layer}");

    private void ShowScenery(MusicThemaInfoCSVData thema, SkeletonData? rig)
    {
        if (thema.anchorType == (int)AnchorType.Bottom) _bgSpine.Node.At(0, 0).Bottom(Screen.Height / 2f);
        else if (thema.anchorType == (int)AnchorType.Center) _bgSpine.Node.At(0, 0);

        _bgSpine.Node.SetActive(true);
        _bgSpine.Data = rig;
        _bgSpine.Initialize();
        _spineTranckIndex = 0;
        PlayWhole(0);
        if (!IsLayered) return;

        foreach (string layer in LayersOf(thema, 0)) Queue(++_spineTranckIndex, layer);
        _ignoreLastIndex = ++_spineTranckIndex;
    }

    // The steps of a theme share their clouds and petals, which would jump if each step began from its first frame.
    private void PlayWhole(int step)
    {
        Play(0, $"{step + 1}");
        SpineUtility.AnimationSync(_bgSpine);
    }

    private void LayStep(MusicThemaInfoCSVData thema, int step)
    {
        Replace(_spineTranckIndex, $"{step + 1}");
        foreach (string layer in LayersOf(thema, step)) Replace(++_spineTranckIndex, layer);

        // Empty goes first, so that the layer blends in from nothing and whatever the track held
        // is replaced.
        void Replace(int track, string layer)
        {
            Play(track, EmptyLayer);
            Queue(track, layer);
        }
    }

    private void Play(int track, string animation) =>
        SpineUtility.SetAnimation(_bgSpine, track, animation, loop: true, isBlend: true, _bgSpineBlendTime, isTrack: true);

    private void Queue(int track, string animation) =>
        SpineUtility.AddAnimation(_bgSpine, track, animation, loop: true, isBlend: true, _bgSpineBlendTime, isTrack: true);

    private void BlendSky(ColorKey[] target)
    {
        // Starting from the keys on show lets a blend that is cut short go on without a jump. The
        // new keys' times apply at once and only colours blend; Zip stops at the shorter list, so
        // both steps need equally many keys.
        var from = _bgGradient.EffectGradient.ColorKeys;
        _skyChange?.Kill();
        _skyChange = Tween.Value(0, 1, _changeTime, share =>
            ShowSky([.. from.Zip(target, (old, key) => key with { Color = Color.Lerp(old.Color, key.Color, share) })]))
            .Link(this);
    }

    private void ShowSky(ColorKey[] keys)
    {
        _bgGradient.EffectGradient.SetKeys(keys, _alphaKeys);
        _bgGradient.RefreshGradient();
    }
}
