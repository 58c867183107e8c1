/*
 * Holds the pictures, effects and animations that the notes share. A note's builder fills the
 * renderer, frame and delay fields and calls Frame, which creates the nodes and collider that
 * StartNote relies on. After a hit, the note starts the Default animations as separate routines;
 * after a failure, StartBlink flashes whatever is in _notes. Both leave changed sprites or alpha
 * behind, so a note must go through ResetNotes and ShowNormalSprite before it is used again.
 */
namespace Ruvo;

public abstract partial class GuitarNoteBase
{
    /// <summary>The frames of the hit effect that go with one of a tap's pictures.</summary>
    public sealed record BaseEffect(int Key, Sprite?[] BaseEffect_SuccessAniSprites);

    private const float HitAlpha = 0.2f;
    private const int Blinks = 10;

    protected SpriteRenderer? _skinNote;
    protected float _fadeNoteTime = 0.22f;

    /// <summary>What blinks when the note fails.</summary>
    protected SpriteRenderer[] _notes = [];

    protected SpriteRenderer? _baseNote_Normal;
    protected Sprite? _baseNote_NormalSprite;
    protected Sprite?[] _baseNote_SuccessAniSprites = [];
    protected float[] _baseSuccessSpritesAniDelay = [];
    protected Sprite?[] _noteVariousSprites = [];
    protected SpriteRenderer? _baseEffect;
    protected Sprite?[] _baseEffect_SuccessAniSprites = [];
    protected List<BaseEffect> _baseEffect_SuccessAniSpriteList = [];
    protected float[] _baseEffectSpritesAniDelay = [];
    protected SpriteRenderer? _baseLightEffect;
    protected Sprite?[] _baseLightEffect_SuccessAniSprites = [];
    protected float[] _baseLightEffectSpritesAniDelay = [];
    protected int _skinIndex;

    /// <summary>It stands outside the moving group, so that sparks stay where they were struck.</summary>
    protected ParticleEmitter? _sparks;

    /// <summary>
    /// Initialize kills this tween, so that a fade from the last use cannot dim the note's next
    /// one.
    /// </summary>
    private Tween? _fade;
    private Routine? _blink;

    protected IEnumerator DefaultHitAnimation()
    {
        yield return null;
        // The fade runs alongside the frames below, since nothing here waits for it.
        _fade = _skinNote?.TweenAlpha(HitAlpha, _fadeNoteTime).From(1);
        if (_baseNote_Normal is not null)
            yield return ShowFrames(_baseNote_Normal, _baseNote_SuccessAniSprites, _baseSuccessSpritesAniDelay);
    }

    protected IEnumerator DefaultEffectAnimation() => ShowOnce(_baseEffect, EffectFrames(), _baseEffectSpritesAniDelay);

    protected IEnumerator DefaultLightEffectAnimation() =>
        ShowOnce(_baseLightEffect, _baseLightEffect_SuccessAniSprites, _baseLightEffectSpritesAniDelay);

    protected IEnumerator JudgeMentOutAnimation()
    {
        yield return null;
        // Needed for notes that are hidden until they fail, because alpha alone would not show a
        // disabled renderer.
        ShowNotes(true);
        for (var blink = 0; blink < Blinks; blink++)
        {
            // Even turns give alpha 0 and odd turns 1. Ten turns of 0.2 seconds take about 2
            // seconds and end on 1, so an odd count would leave the note invisible.
            SetAlpha(_notes, blink % 2);
            yield return WaitSecond.Get(0.2f);
        }
    }

    protected void StartBlink() => _blink = StartRoutine(JudgeMentOutAnimation());

    /// <summary>Ends a blink, and leaves what blinks either whole or hidden.</summary>
    protected void ResetNotes(bool shown)
    {
        // The blink has to stop first, or its next turn would overwrite the alpha set here.
        StopRoutine(_blink);
        ShowNotes(shown);
    }

    protected void Fade(SpriteRenderer[] renderers, float to, float seconds) =>
        _fade = Tween.Value(1, to, seconds, alpha => SetAlpha(renderers, alpha)).Link(this);

    /// <summary>
    /// The height is measured in world units from the group's lower edge, and the sum is divided
    /// into pixels for the emitter. A note without an emitter gives no sparks.
    /// </summary>
    protected void EmitSparks(int count, float height) =>
        _sparks?.Emit(count, (_noteGroup.LocalPosition + new Vector2(0, height)) / Screen.WorldUnitsPerPixel);

    /// <summary>
    /// A null replacement keeps the sprite already remembered. Calling it without one also undoes
    /// the last success frame, which ShowFrames leaves on the renderer.
    /// </summary>
    protected void ShowNormalSprite(Sprite? replacement = null)
    {
        _baseNote_NormalSprite = replacement ?? _baseNote_NormalSprite;
        if (_baseNote_NormalSprite is not null) _baseNote_Normal?.Sprite = _baseNote_NormalSprite;
    }

    protected static void SetAlpha(SpriteRenderer[] renderers, float alpha)
    {
        foreach (var renderer in renderers) renderer.Alpha = alpha;
    }

    /// <summary>The last frame stays. A frame without a time of its own is shown for one update.</summary>
    protected static IEnumerator ShowFrames(SpriteRenderer renderer, Sprite?[] frames, float[] times)
    {
        for (var i = 0; i < frames.Length; i++)
        {
            renderer.Sprite = frames[i];
            // Each time counts from the moment its frame appears, so a late update delays the
            // later frames instead of skipping them. With two frames and times [0.07], the first
            // lasts at least 0.07 seconds and the second one update.
            var due = Time.Now + (i < times.Length ? times[i] : 0);
            do yield return null;
            while (Time.Now < due);
        }
    }

    /// <summary>
    /// Puts the frame that every note has around its pictures: the moving group and the collider that fills its lane.
    /// </summary>
    protected IEnumerable<Node> Frame(IEnumerable<Node> stretched, params IEnumerable<Node> pictures)
    {
        _sortingGroup = Node.Add<SortingGroup>();
        // The box is one slot high and raised by half of that, so its lower edge lies on the
        // group's origin. Scaling the parent therefore lengthens it upwards only: two slots reach
        // from 0 to 6.44.
        _colliderObj = _collider = new Node("Touch") { Layer = Layers.NumberOf(GameModeInputManager.InputLayer) }
            .Add(new BoxCollider { Size = new Vector2(LaneWidth, SlotHeight), Offset = new Vector2(0, SlotHeight / 2) });
        _noteScalePositionGroup = new Node("Length").With(_collider).With(stretched);
        return [_noteGroup = new Node("Group").With(_noteScalePositionGroup).With(pictures)];
    }

    /// <summary>A picture in the world, that high above the note's lower edge.</summary>
    protected static SpriteRenderer Picture(Sprite? sprite, float y = 0) =>
        new Node(sprite?.Name ?? "Effect").Y(y).Add(new SpriteRenderer { Sprite = sprite });

    /// <summary>
    /// It has no sprite at first and draws nothing until ShowOnce gives it frames.
    /// </summary>
    protected static SpriteRenderer Light(Color color, float y = 0) =>
        new Node("Light").Y(y).Add(new SpriteRenderer { Color = color, Additive = true });

    protected Node Sparks(ParticleStyle style) => _sparks = ParticleEmitter.Create(style, playOnEnable: false);

    private static IEnumerator ShowOnce(SpriteRenderer? renderer, Sprite?[] frames, float[] times)
    {
        if (renderer is null) yield break;

        yield return ShowFrames(renderer, frames, times);
        // ShowFrames leaves its last frame up, so the effect has to be cleared here.
        renderer.Sprite = null;
    }

    private Sprite?[] EffectFrames()
    {
        // A single set of frames takes precedence over the list keyed by skin index. If neither
        // has a match, the empty result makes ShowOnce finish without showing a frame.
        if (_baseEffect_SuccessAniSprites.Length > 0) return _baseEffect_SuccessAniSprites;

        foreach (var effect in _baseEffect_SuccessAniSpriteList)
        {
            if (effect.Key == _skinIndex) return effect.BaseEffect_SuccessAniSprites;
        }

        return [];
    }

    private void ShowNotes(bool shown)
    {
        // Alpha returns to 1 even when hiding, so a note stopped in mid-blink is not transparent
        // when next shown.
        foreach (var renderer in _notes) (renderer.Enabled, renderer.Alpha) = (shown, 1);
    }
}
