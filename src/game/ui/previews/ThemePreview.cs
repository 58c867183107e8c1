/*
 * Plays a theme's skeleton and sky colours in a scaled-down scene. Load has to finish first,
 * because SetStep does nothing without theme data; from then on each step brings on the next,
 * through the completion callback of a Default theme's animation or a five-second wait in an Add
 * theme. Default themes use track 0, while Add themes pile layers on tracks from 100 up, counted
 * by _spineTranckIndex. Release stops the tweens and drops the theme, so a later SetStep is
 * ignored.
 */
using AnimationType = Ruvo.MusicThemaInfoCSVData.AnimationType;

namespace Ruvo;

/// <summary>A window on a theme, which goes round its three steps until it is released.</summary>
public sealed class ThemePreview : CommonBehaviour
{
    private const int StepCount = 3, FirstLayerTrack = 100;
    private const string EmptyLayer = "Empty", NoLayer = "0";
    private const float LayerFadeTime = 0.25f;

    private readonly float _spineBlendTime = 1, _changeTime = 0.5f, _themaWaitTime = 5;
    private readonly AlphaKey[] _alphaKeys = [new(1, 0), new(1, 1)];

    private GradientImage _bgGradient = null!;
    private Skeleton _themaSpine = null!;
    private MusicThemaInfoCSVData? _themaData;
    private Tween? _chageTween, _stepWait;
    private int _currentStep;

    /// <summary>The next free track of a layered theme.</summary>
    private int _spineTranckIndex;

    /// <summary>The first track above the layers of step 0, which play throughout; 0 until those are laid.</summary>
    private int _ignoreLastIndex;

    public int CurrentStep => _currentStep;

    public bool HasScenery => _themaSpine.Data is not null;

    public bool HasChangedSky => _chageTween is not null;

    /// <summary>Shows the whole width of the theme, and as much of it from the ground up as the height allows.</summary>
    public static Node Build(float width, float height) => Kit.Make<ThemePreview>(preview =>
    [
        new Node("Scene").Sized(Screen.Width, Screen.Height).Pivoted(0.5f, 0).Bottom().Scaled(width / Screen.Width).With(
            Kit.Wash(Color.White).Named("Sky").Having(preview._bgGradient = new GradientImage
            {
                GradientType = GradientEffect.Type.Vertical,
                EffectGradient = new(
                    new(Palette.Violet, 0), new(Palette.Dusk, 0.35f), new(Palette.Night, 0.7f), new(Palette.Abyss, 1)),
            }),
            new Node("Scenery").Having(preview._themaSpine = new Skeleton())),
    ]).Sized(width, height).Clipped(28);

    /// <summary>Puts the theme's skeleton in place, at rest. <see cref="SetStep"/> starts it.</summary>
    public IEnumerator Load(MusicThemaInfoCSVData thema)
    {
        Release();
        // The rig may arrive as null, so the wait goes by this flag and not by the rig.
        bool isLoaded = false;
        SkeletonData? rig = null;
        MusicThemaInfoUtility.Instance.GetIngameThema(thema.Index, loaded => (rig, isLoaded) = (loaded, true));
        while (!isLoaded) yield return null;

        (_themaData, _spineTranckIndex, _ignoreLastIndex) = (thema, FirstLayerTrack, 0);
        _themaSpine.Data = rig;
        _themaSpine.Initialize();
    }

    /// <summary>Shows step 0, 1 or 2; the others follow by themselves.</summary>
    public void SetStep(int step, bool isBgDuration)
    {
        if (_themaData is not { } thema || step is < 0 or >= StepCount) return;

        _currentStep = step;
        // The first look can be immediate, with a blend of 0 seconds; steps that follow by
        // themselves take half a second.
        BlendSky(thema.StepColorInfos[step].colorKeys, isBgDuration ? _changeTime : 0);
        switch ((AnimationType)thema.animationType)
        {
            case AnimationType.Default:
                SpineUtility.SetAnimation(
                    _themaSpine, 0, $"{step + 1}", loop: true, isBlend: true, _spineBlendTime, complete: NextStep);
                break;
            case AnimationType.Add:
                // Step 0 is laid once for each Load. On later rounds its layers are still running,
                // so only steps 1 and 2 are laid again.
                if (step > 0 || _ignoreLastIndex == 0) LayStep(thema, step);
                // Only one wait may be pending, or a step set from outside would be cut short by
                // the wait of the step before it.
                _stepWait?.Kill();
                _stepWait = Tween.After(_themaWaitTime, NextLayeredStep).Link(this);
                _spineTranckIndex++;
                break;
        }
    }

    public void Release()
    {
        _chageTween?.Kill();
        _stepWait?.Kill();
        _themaData = null;
        _themaSpine.Data = null;
        _themaSpine.Initialize();
        _bgGradient.RefreshGradient();
    }

    private void NextStep() => SetStep((_currentStep + 1) % StepCount, isBgDuration: true);

    private void NextLayeredStep()
    {
        if (_currentStep == StepCount - 1)
        {
            // If step 0 took tracks 100 and 101, this empties from 102 up, and the counter goes
            // back to 102 for the next round. The counter already stands one past the last layer,
            // so the inclusive end also takes in one unused track.
            for (int track = _ignoreLastIndex; track <= _spineTranckIndex; track++) Empty(track, LayerFadeTime);
            _spineTranckIndex = _ignoreLastIndex;
        }

        NextStep();
    }

    private void LayStep(MusicThemaInfoCSVData thema, int step)
    {
        string[] layers = step switch { 0 => thema.AnimationPhase1, 1 => thema.AnimationPhase2, _ => thema.AnimationPhase3 };
        Lay(_spineTranckIndex, $"{step + 1}");
        // For step 0 with layers "0" and "2", animation "1" goes on track 100 and "1_2" on 101,
        // while "0" takes no track. _ignoreLastIndex becomes 102, and SetStep then moves the
        // counter to 102 as well.
        foreach (string layer in layers.Where(layer => layer != NoLayer)) Lay(++_spineTranckIndex, $"{step + 1}_{layer}");
        if (step == 0) _ignoreLastIndex = _spineTranckIndex + 1;
    }

    private void Lay(int track, string animation)
    {
        // The track is set to the empty animation before the real one is added, so that a layer
        // blends in from nothing.
        Empty(track, _spineBlendTime);
        SpineUtility.AddAnimation(_themaSpine, track, animation, loop: true, isBlend: true, _spineBlendTime, isTrack: true);
    }

    private void Empty(int track, float blendTime) =>
        SpineUtility.SetAnimation(_themaSpine, track, EmptyLayer, loop: true, isBlend: true, blendTime, isTrack: true);

    private void BlendSky(List<MusicThemaInfoCSVData.ColorKey> target, float seconds)
    {
        var from = _bgGradient.EffectGradient.ColorKeys;
        _chageTween?.Kill();
        _chageTween = Tween.Value(0, 1, seconds, share =>
        {
            // Zip stops at the shorter list, so the sky gets no more keys than the smaller of the
            // two has. Only colours blend; key positions are the target's from the first update.
            var keys = from.Zip(target, (old, key) => new ColorKey(Color.Lerp(old.Color, key.color, share), key.time));
            _bgGradient.EffectGradient.SetKeys([.. keys], _alphaKeys);
            _bgGradient.RefreshGradient();
        }).Link(this);
    }
}
